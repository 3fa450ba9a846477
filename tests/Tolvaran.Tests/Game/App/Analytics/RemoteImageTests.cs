/*
 * Exercises how a picture is fetched through the asset manager and kept as a file under the Assets
 * folder, against the backend of ConnectedTest. Get makes a new AssetManager for each request, so
 * repeated requests do not share one instance. The tests change what lies on disk or stop the
 * backend between requests, then compare the returned sprite and the folder's contents.
 */
using AssetLoader;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.App;

public class RemoteImageTests : ConnectedTest
{
    private const string Picture = "news/events.png";

    private string CacheFolder => Path.Combine(Folder, "Assets");

    /// <summary>
    /// The slash of the picture's path becomes a dash: news/events.png is kept as news-events.png.
    /// </summary>
    private string CacheFile => Path.Combine(CacheFolder, "news-events.png");

    [Fact]
    public void APictureIsDownloadedOnceAndADamagedCopyAgain()
    {
        var size = Get(Picture)!.Size;
        var whole = File.ReadAllBytes(CacheFile);
        // The copies are an empty file, the first half of the picture and plain text. Each must be
        // replaced by the whole picture.
        foreach (var damaged in (byte[][])[[], whole[..(whole.Length / 2)], "not a picture"u8.ToArray()])
        {
            File.WriteAllBytes(CacheFile, damaged);
            Assert.Equal(size, Get(Picture)?.Size);
            Assert.Equal(whole, File.ReadAllBytes(CacheFile));
        }

        // With the backend stopped, the picture has to come from the copy that the last round
        // restored.
        Await(Backend.StopAsync());
        Assert.Equal(size, Get(Picture)?.Size);
    }

    [Fact]
    public void AFailedOrCancelledDownloadLeavesNoFileAndAFailedSaveStillGivesThePicture()
    {
        Assert.Null(Get("news/missing.png"));
        Assert.Null(Get(Picture, new CancellationToken(canceled: true)));
        Assert.Empty(Directory.GetFiles(CacheFolder));

        // Tests of the backend run beside this one, and their rules may log errors of their own: these are the downloads'.
        Assert.Single(Logged, entry => entry.Level == Severity.Error && entry.Message.Contains("404"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("cancel", StringComparison.OrdinalIgnoreCase));

        // A directory in the file's place makes the save fail.
        Directory.CreateDirectory(CacheFile);
        Assert.NotNull(Get(Picture));
    }

    [Fact]
    public void NoNameLeavesTheCacheFolder()
    {
        Get(Picture);
        var texture = Await(new AssetCacher().LoadTexture(Picture, default)).Data!;
        string[] names = ["..", ".", "", "../up.png", @"..\down.png", "/tmp/root.png", @"C:\drive.png", "nul\0.png"];

        Assert.All(names, name => Assert.Null(Await(new AssetCacher().Save(texture, name, default)).Exception));
        // Eight names plus the picture already cached give nine files, so no two names may share a
        // file.
        Assert.Equal(names.Length + 1, Directory.GetFiles(CacheFolder).Length);
        Assert.DoesNotContain(Directory.GetFiles(CacheFolder), file => Path.GetFileName(file).IndexOfAny(['\\', ':']) >= 0);
    }

    [Fact]
    public void TheFacadeTakesOnlyRealPicturesFromWebAddresses()
    {
        // Caches the picture first, so the file addresses refused below point at a real picture.
        Get(Picture);
        Assert.NotNull(Call<Sprite>(done => Api.GetSpriteFromUrl(AssetDownloader.BASE_DOWNLOAD_URL + Picture, done)));
        Assert.All(
            [Backend.Endpoint.ApiUrl + "/core/general/utc", new Uri(CacheFile).AbsoluteUri, CacheFile, null],
            url => Assert.Equal("Unexpected Error", Outcome<Sprite>(done => Api.GetSpriteFromUrl(url, done)).Error?.Message));
    }

    private static Sprite? Get(string path, CancellationToken cancel = default) => Await(new AssetManager(cancel).Get(path));
}
