using Tolvaran.Foundation;
using static UI.League.LeagueTab;

namespace UI.League;

public sealed class LeagueTabController : Component
{
    internal const float _activeHeight = 112;
    private const float _inactiveHeight = 94;

    internal readonly List<LeagueTab> _leagueTabs = [];

    public void DeactivateAll()
    {
        var dim = ColorSetter.GetColor(ColorPallete.UITextDisable);
        _leagueTabs.ForEach(tab => tab.Activate(dim, dim, _inactiveHeight));
    }

    public void ActivateTab(LeagueTabType type)
    {
        DeactivateAll();
        var text = ColorSetter.GetColor(type == LeagueTabType.Golden ? ColorPallete.frameWhite : ColorPallete.UIText);
        Tab(type).Activate(Color.White, text, _activeHeight);
    }

    public void EnableTab(LeagueTabType type, bool state) => Tab(type).Enable(state);

    private LeagueTab Tab(LeagueTabType type) => _leagueTabs.First(tab => tab.Type == type);
}
