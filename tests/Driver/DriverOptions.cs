/*
 * Defines the driver's own options and reads their values. CreateCommand adds them to the game's
 * command, and an instance then wraps the result of parsing it. The static option objects serve
 * both steps, since a value is looked up by the very object that was added.
 */
using System.CommandLine;
using SkiaSharp;
using Tolvaran.Desktop;
using Tolvaran.Foundation;

namespace Tolvaran.Driver;

/// <summary>What the driver's command line adds to the game's.</summary>
internal sealed class DriverOptions(ParseResult parsed)
{
    private static readonly Option<bool> WindowOption = new("--window") { Description = "Run in the real window." };
    /// <summary>
    /// Counts only where --speed is absent: alone it gives an infinite Speed and an IdleSpeed of 1,
    /// but with --speed 4 both are 4.
    /// </summary>
    private static readonly Option<bool> FastOption = new("--fast") { Description = "Let time run as fast as it safely can." };
    private static readonly Option<bool> RelayOption = new("--relay") { Description = "Reach the backend through a relay." };
    private static readonly Option<double?> SpeedOption = new("--speed") { Description = "Run time this many times as fast." };
    /// <summary>
    /// Nullable, so that a seed of 0 differs from none given.
    /// </summary>
    private static readonly Option<int?> SeedOption = new("--seed") { Description = "Make chance repeat." };
    private static readonly Option<string> SizeOption = new("--size") { Description = "Width and height, as in 540x960." };
    private static readonly Option<string> AdvanceOption = new("--advance") { Description = "Start the clock ahead, as in 3d." };
    private static readonly Option<Localize.Language?> LanguageOption =
        new("--language") { Description = "Preset the language." };

    public bool Window => parsed.GetValue(WindowOption);

    /// <summary>How many times as fast as real time the game runs during a command.</summary>
    public double Speed => parsed.GetValue(SpeedOption) ?? (parsed.GetValue(FastOption) ? double.PositiveInfinity : 1);

    /// <summary>The same between commands. A set speed holds throughout, so that two games keep in step.</summary>
    public double IdleSpeed => parsed.GetValue(SpeedOption) ?? 1;

    public bool Relay => parsed.GetValue(RelayOption);

    public int? Seed => parsed.GetValue(SeedOption);

    /// <summary>
    /// The text is parsed here at each read, not with the command line, so a malformed size shows
    /// only when it is asked for. Advance works likewise.
    /// </summary>
    public SKSizeI Size => Arguments.Size(parsed.GetValue(SizeOption) ?? "540x960");

    public TimeSpan Advance => Arguments.Duration(parsed.GetValue(AdvanceOption) ?? "0");

    public Localize.Language? Language => parsed.GetValue(LanguageOption);

    public static RootCommand CreateCommand()
    {
        var command = LaunchOptions.CreateCommand("Works the game as a player would, one command for each line of input.");
        Option[] options =
            [WindowOption, RelayOption, FastOption, SpeedOption, SeedOption, SizeOption, AdvanceOption, LanguageOption];
        // An option declared above but left out of this list would be unknown to the parser.
        Array.ForEach(options, command.Add);
        return command;
    }
}
