/*
 * Keeps one tab of the strip raised by lowering them all before raising the chosen one.
 */
using Tolvaran.Foundation;
using static UI.League.LeagueTab;

namespace UI.League;

public sealed class LeagueTabController : Component
{
    internal const float _activeHeight = 100;
    private const float _inactiveHeight = 84;

    internal readonly List<LeagueTab> _leagueTabs = [];

    public void DeactivateAll() => _leagueTabs.ForEach(tab => tab.Activate(false, ColorPallete.UITextDisable, _inactiveHeight));

    public void ActivateTab(LeagueTabType type)
    {
        DeactivateAll();
        Tab(type).Activate(true, type == LeagueTabType.Golden ? ColorPallete.frameWhite : ColorPallete.UIText, _activeHeight);
    }

    public void EnableTab(LeagueTabType type, bool state) => Tab(type).Enable(state);

    /// <summary>
    /// First throws when no tab of that type is registered, so LeagueLayout has to fill the list
    /// before a tab is activated or enabled.
    /// </summary>
    private LeagueTab Tab(LeagueTabType type) => _leagueTabs.First(tab => tab.Type == type);
}
