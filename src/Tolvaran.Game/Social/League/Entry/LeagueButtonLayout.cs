using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

internal static class LeagueButtonLayout
{
    /// <summary>The main page's way to the league. It is hidden until the initializer has a league to show.</summary>
    public static Node Build(LeagueInitializer league)
    {
        var timer = new Label("", Texts.CaptionStyle with { Size = 25 }) { Wrap = true, MaxLines = 2 };
        league._leagueTimers.Add(timer);
        return Column(2,
                Art(ResourceManager.LoadLeagueIcon(0), 156, 156).Take(out league._leagueIcon),
                Texts.Heading().FontSize(31).FillWidth().Take(out league._leagueNameText),
                new Node().FillWidth().With(timer))
            .Named("league").Tappable(league.LeagueButtonOnClick).Hidden().As(out league._leagueButton);
    }
}
