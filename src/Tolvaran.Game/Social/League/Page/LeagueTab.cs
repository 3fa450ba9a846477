/*
 * Ties one button of the tab strip to its tab type, so that LeagueTabController can find it, raise
 * or lower it, and show or hide it.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.League;

public sealed class LeagueTab(LeagueTab.LeagueTabType type, RaisedTab look) : Component
{
    public enum LeagueTabType
    {
        Groups,
        Members,
        Golden,
    }

    public LeagueTabType Type => type;

    public void Activate(bool chosen, ColorPallete ink, float height) => look.Show(chosen, height, ink);

    public void Enable(bool state) => Node.Active = state;
}
