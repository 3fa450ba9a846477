namespace Tolvaran.Gallery;

/// <summary>The pictures of one tour in one language, and the doubtful texts that were seen on them.</summary>
internal sealed class Album(string folder, string tour, string language, string[] windows)
{
    private const string UsualWindow = "tall";

    public static readonly Dictionary<string, string> Windows = new()
    {
        [UsualWindow] = "540x960",
        ["wide"] = "1280x720",
        ["small"] = "320x520",
    };

    /// <summary>Each doubt, with the first screen that raised it.</summary>
    private readonly Dictionary<string, string> doubts = [];

    private int screens;

    public string Tour => tour;

    public string Language => language;

    public void Add(Player player, string screen)
    {
        screens++;
        foreach (var doubt in player.Ask("proofread"))
            doubts.TryAdd(doubt, screen);
        foreach (var window in windows)
        {
            var file = Path.GetFullPath(Path.Combine(folder, $"{language}-{window}", $"{tour}-{screens:00}-{screen}.png"));
            player.Do($"resize {Windows[window]}").Do($"shot {file}");
        }

        player.Do($"resize {Windows[UsualWindow]}");
    }

    public string Report() =>
        string.Join(
            "\n  ",
            doubts.Select(doubt => $"{doubt.Value}: {doubt.Key}").Prepend($"{tour} in {language}: {screens} screens"));
}
