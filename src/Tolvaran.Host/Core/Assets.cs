namespace Tolvaran.Host;

/// <summary>The files shipped with the program. Paths are relative to the assets folder and use "/".</summary>
public static class Assets
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? Text(string path) => Exists(path) ? File.ReadAllText(PathOf(path)) : null;

    /// <summary>The paths of a folder's files, in order of name.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.Exists(PathOf(folder))
            ? Directory.GetFiles(PathOf(folder), pattern)
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal)
            : [];
}
