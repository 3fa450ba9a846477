using SkiaSharp;

namespace AssetLoader;

/// <summary>Downloaded pictures on disk: one PNG for each, with no index, no size limit and no expiry.</summary>
public sealed class AssetCacher
{
    public string SAVE_PATH { get; } = Folders.Data + "/Assets/";

    /// <summary>The server names the pictures, so whatever could lead out of the folder on any system becomes a hyphen.</summary>
    public static string FixName(string fileName)
    {
        var name = string.Concat(fileName.Select(c => char.IsControl(c) || @"/\:*?""<>|".Contains(c) ? '-' : c));
        return name.Trim('.', ' ').Length == 0 ? name.Replace('.', '-') + "-" : name;
    }

    /// <summary>A file that holds no picture counts as a miss, so that a download replaces it.</summary>
    public async Task<Result<SKImage>> LoadTexture(string fileName, CancellationToken token)
    {
        try
        {
            CheckToCreateAssetsDirectory();
            var path = SAVE_PATH + FixName(fileName);
            if (!File.Exists(path))
            {
                return new Result<SKImage>();
            }

            var texture = Sprite.DecodeImage(await File.ReadAllBytesAsync(path, token));
            if (texture is null)
            {
                Log.Warning("Error reading texture at " + path);
            }

            return new Result<SKImage> { Data = texture };
        }
        catch (Exception error) when (Folders.IsDiskFailure(error) || error is OperationCanceledException)
        {
            return new Result<SKImage> { Exception = error.Message };
        }
    }

    public async Task<Result> Save(SKImage texture, string fileName, CancellationToken token)
    {
        try
        {
            using var png = texture.Encode(SKEncodedImageFormat.Png, 100);
            await Task.Run(() => Folders.Replace(SAVE_PATH + FixName(fileName), png.ToArray()), token);
            return new Result();
        }
        catch (Exception error) when (Folders.IsDiskFailure(error) || error is OperationCanceledException)
        {
            return new Result { Exception = error.Message };
        }
    }

    public void CheckToCreateAssetsDirectory()
    {
        if (!Directory.Exists(SAVE_PATH))
        {
            CreateAssetsDirectory();
        }
    }

    public void CreateAssetsDirectory() => Directory.CreateDirectory(SAVE_PATH);
}
