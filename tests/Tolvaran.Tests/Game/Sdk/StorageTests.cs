/*
 * Covers what the SDK keeps on disk: the enciphered player state in .vesk, the dump of a timed
 * cache and the configuration file. The state tests write or inspect the file themselves and go
 * through Reloaded, which drops the static instance so that the values they see come from the
 * disk.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Sdk;

public class StorageTests : SdkTest
{
    // {"userId":"u-17"} under the key 0, 1, ... 31, enciphered with OpenSSL's Blowfish.
    private static readonly byte[] Cipher = Convert.FromHexString("51483fc8f79b9d709fee4343c737b9f5a019dc4b57d0b84207");
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];

    private string StatePath => Path.Combine(Folder, ".vesk");

    [Fact]
    public void TheCipherAgreesWithOpenSsl()
    {
        Assert.Equal(Cipher, StateCipher.Encipher([.. """{"userId":"u-17"}"""u8], Key));
        // Blowfish works on blocks of 8 bytes. The 17 bytes of text above are filled up to 24 and
        // followed by one more byte, which makes 25; 16 bytes need no filling, so the result is 17
        // long and its last byte is 0.
        var wholeBlocks = StateCipher.Encipher(new byte[16], Key);
        Assert.Equal((17, 0), (wholeBlocks.Length, wholeBlocks[^1]));
    }

    [Fact]
    public void AFileThatCarriesItsKeyIsReadAndRewrittenWithoutIt()
    {
        // The layout is the key's length, the key, the cipher's length and the cipher. The text
        // after those 25 bytes must be passed over.
        File.WriteAllBytes(StatePath, [32, 0, 0, 0, .. Key, 25, 0, 0, 0, .. Cipher, .. "an older, longer file"u8]);

        VeskData.Load();

        Assert.Equal(("u-17", true), (VeskData.Instance.userId, VeskData.Instance.IsFirstOpenAfterUpdate()));
        // A key length of zero: the load itself has already rewritten the file without the key.
        Assert.Equal([0, 0, 0, 0], File.ReadAllBytes(StatePath)[..4]);
        // Names and order are both compared, so a member added to the stored state has to be added
        // here too.
        Assert.Equal(
            "userId token loginToken region isChatEnabled tokenExpiry remoteSettings remoteSettingsId clientVersion extra",
            string.Join(' ', JObject.Parse(StateFile.Read(StatePath)).Properties().Select(member => member.Name)));
        // Tuple elements are evaluated from left to right, so Reloaded has replaced the instance
        // before the second element asks it.
        Assert.Equal(("u-17", false), (Reloaded().userId, VeskData.Instance.IsFirstOpenAfterUpdate()));
    }

    [Fact]
    public void TheLoginIsKeptEncipheredAndALogoutLeavesNoTail()
    {
        VeskData.Load();
        // The size of a file without a login. Clearing must come back to it, which fails if a
        // shorter state is written over a longer one without cutting the rest off.
        var emptySize = new FileInfo(StatePath).Length;
        VeskData.Instance.loginToken = "a-long-lived-secret";
        VeskData.SetExtra("lucky", new[] { 3, 7 });
        VeskData.Save();

        Assert.DoesNotContain("secret", File.ReadAllText(StatePath, Encoding.Latin1));
        Assert.Equal("a-long-lived-secret", Reloaded().loginToken);
        Assert.Equal((7, 5), (VeskData.GetExtra<int[]>("lucky")![1], VeskData.GetExtra("other", 5)));
        var (had, removed) = (VeskData.HasExtra("lucky"), VeskData.RemoveExtra("lucky"));
        Assert.Equal((true, true, false, false), (had, removed, VeskData.HasExtra("lucky"), VeskData.RemoveExtra("lucky")));
        VeskData.Clear();
        Assert.Equal(emptySize, new FileInfo(StatePath).Length);
    }

    /// <summary>
    /// The cases are an empty file, key lengths that the file can't hold, a body of two bytes where
    /// 25 are stated, and a nine-byte body that ends in 0 or in 255.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ffffffff")]
    [InlineData("ffffff7f00")]
    [InlineData("00000000190000005148")]
    [InlineData("000000000900000051483fc8f79b9d7000")]
    [InlineData("000000000900000051483fc8f79b9d70ff")]
    public void AnUnreadableFileIsReplaced(string hex)
    {
        File.WriteAllBytes(StatePath, Convert.FromHexString(hex));
        Assert.Null(Reloaded().userId);
        // The first load has put a readable file in place, so this one adds no second entry to the
        // log.
        Reloaded();
        Assert.Single(Logged, entry => entry.Message.StartsWith("VeskData.Read: "));
    }

    [Fact]
    public void CachedEntriesExpireAndTheLivingOutlastARestart()
    {
        var cache = new TimedCache<string, int>("dump");
        cache.Set("brief", 1, TimeSpan.Zero);
        cache.Set("long", 2, TimeSpan.FromSeconds(90));
        cache.Restore();
        // A lifetime of zero still counts at the very instant it was set; the entry is gone once
        // the clock has moved.
        Assert.Equal(1, cache.GetOrDefault("brief"));

        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([new("long", 2)], cache.ToList());
        cache.Dump();
        Assert.Equal(
            ["long"],
            JObject.Parse(File.ReadAllText(Path.Combine(Folders.Cache, "dump"))).Properties().Select(member => member.Name));

        var restored = new TimedCache<string, int>("dump");
        restored.Restore();
        // The dump keeps the time left, not a fresh lifetime: 90 seconds less the one that has
        // passed.
        Assert.Equal((2, TimeSpan.FromSeconds(89)), (restored.GetOrDefault("long"), restored.GetTtl("long")));
        // Two minutes ahead is beyond the 89 seconds left, so the entry must vanish from the keys
        // as well.
        restored.OnGetUtc = () => Clock.UtcNow.AddMinutes(2);
        Assert.Null(restored.GetTtl("long"));
        Assert.Empty(restored.Keys);
    }

    /// <summary>
    /// With null content the file is never written. The others are broken JSON, an empty list of
    /// profiles, an ftp address, an index of 1 into a list of one, and a request for dev where the
    /// file has Dev.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("{", null)]
    [InlineData("""{"profiles":[]}""", null)]
    [InlineData("""{"profiles":[{"apiUrl":"ftp://x"}]}""", null)]
    [InlineData("""{"currentProfile":1,"profiles":[{}]}""", null)]
    [InlineData("""{"profiles":[{"key":"Dev"}]}""", "dev")]
    public void AConfigurationThatCannotBeUsedSaysWhichFile(string? content, string? profile)
    {
        var file = Path.Combine(Folder, "mine.json");
        if (content is not null)
            File.WriteAllText(file, content);
        Assert.Contains("mine.json", Assert.Throws<ConfigException>(() => Config.Load(file, profile)).Message);
    }

    private static VeskData Reloaded()
    {
        VeskData.Instance = new VeskData();
        VeskData.Load();
        return VeskData.Instance;
    }
}
