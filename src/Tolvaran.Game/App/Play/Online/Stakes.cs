using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>How tables and event buttons show what a match costs and pays.</summary>
internal static class Stakes
{
    public static readonly Color TooDear = new(1, 0, 0);

    public static Color Normal => ColorSetter.GetColor(ColorPallete.UIText);

    public static string EntryText(Match match) => $"{Localize.Get("entry")} {match.entry}";

    public static string PrizeText(Match match) => $"{Localize.Get("prize")} {match.prize}";

    public static Color EntryColor(Match match) => UserProfile.instance.coins < match.entry ? TooDear : Normal;
}
