using APIConnector;
using Tolvaran.Look;

namespace Tolvaran.App;

/// <summary>How the lists of friends show who is online.</summary>
public static class FriendItemSettings
{
    public const float PollSeconds = 3;

    /// <summary>By <see cref="FriendStatus"/>.</summary>
    public static readonly IReadOnlyList<Color> StatusColors = [Palette.Green, Color.Rgb(0x7C8A8D), Color.Rgb(0xFF9F2E)];
}
