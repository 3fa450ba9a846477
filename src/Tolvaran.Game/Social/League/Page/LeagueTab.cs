namespace UI.League;

public sealed class LeagueTab(LeagueTab.LeagueTabType type) : Component
{
    internal Label _text = null!;
    internal Box _tabImage = null!;
    internal Picture _icon = null!;

    public enum LeagueTabType
    {
        Groups,
        Members,
        Golden,
    }

    public LeagueTabType Type => type;

    public void Activate(Color backColor, Color textColor, float height) =>
        (_tabImage.Color, _text.Color, _icon.Color, Node.Height) = (backColor, textColor, textColor, height);

    public void Enable(bool state) => Node.Active = state;
}
