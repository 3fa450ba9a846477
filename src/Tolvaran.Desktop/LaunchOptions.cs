using System.CommandLine;
using VeskKit.Internal;

namespace Tolvaran.Desktop;

/// <summary>What the command line chose. The program and the test driver take the same options.</summary>
public sealed record LaunchOptions(string DataFolder, string BackendFolder, string Profile, string? ConfigFile, bool DevPanel)
{
    private static readonly Option<string> DataOption = new("--data")
    {
        HelpName = "DIR",
        Description = "The player's folder. Another folder is another player.",
    };

    private static readonly Option<string> BackendOption = new("--backend")
    {
        HelpName = "DIR",
        Description = "The local backend's folder. A backend running there is joined; otherwise one starts in this process.",
        Recursive = true,
    };

    private static readonly Option<string> ProfileOption = new("--profile")
    {
        HelpName = "KEY",
        Description = $"\"{Config.LocalProfileKey}\" is the local backend; any other profile uses its own servers.",
        DefaultValueFactory = _ => Config.LocalProfileKey,
    };

    private static readonly Option<FileInfo> ConfigOption = new Option<FileInfo>("--config")
    {
        HelpName = "FILE",
        Description = "Configuration profiles to use in place of the shipped ones.",
    }.AcceptExistingOnly();

    private static readonly Option<bool> DevPanelOption = new("--dev-panel")
    {
        Description = "Start on the developer environment panel.",
    };

    private static readonly Option<bool> OpenGlOption = new("--opengl")
    {
        Description = "Draw through OpenGL even where OpenGL is drawn by the processor.",
    };

    /// <summary>Off for backends that run side by side, so that no client strays to another.</summary>
    public bool StandardPorts { get; init; } = true;

    /// <summary>Whether the window draws through OpenGL even where OpenGL is drawn by the processor.</summary>
    public bool OpenGl { get; init; }

    public static RootCommand CreateCommand(string description) =>
        new(description) { DataOption, BackendOption, ProfileOption, ConfigOption, DevPanelOption, OpenGlOption };

    /// <summary>Reads the options. Folders that they do not name lie under <paramref name="home"/>.</summary>
    public static LaunchOptions From(ParseResult parsed, string home) => new(
        parsed.GetValue(DataOption) ?? Path.Combine(home, "player"),
        parsed.GetValue(BackendOption) ?? Path.Combine(home, "backend"),
        parsed.GetValue(ProfileOption) ?? Config.LocalProfileKey,
        parsed.GetValue(ConfigOption)?.FullName,
        parsed.GetValue(DevPanelOption))
    {
        OpenGl = parsed.GetValue(OpenGlOption),
    };
}
