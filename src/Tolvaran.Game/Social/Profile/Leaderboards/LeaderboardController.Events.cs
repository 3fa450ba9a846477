/*
 * Runs the rankings of the event games on the shared controller. OpenEvents makes the tabs, hides
 * those without a ranking and opens the first that has one; initEventTab then sets the title,
 * prizes and countdown and leaves the rows to ShowBoard. A tab's index is its event's position in
 * the whole list and also its key in tabCaches. For a single event, initEventLeaderboard skips all
 * this and calls Fetch.
 */
using System.Globalization;
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Social;

// One tab for each event game, of which those with a ranking are shown.
public sealed partial class LeaderboardController
{
    private const int VipCoOpMatch = 1001;
    private const int QuickMatch = 1002;
    private const int ScoreMatch = (int)MatchId.scoreEvent;
    private const int DefaultPrize = 1000;

    public Node tabRow = null!;
    public Label eventTitle = null!, eventDescription = null!;

    private static List<EventGame> Events => EventGame.Manager.data;

    public void initEventTab(int tabIndex, int eventId)
    {
        ChooseTab(tabIndex);
        // First throws if the event has left the list since its tab was made.
        var game = Events.First(candidate => candidate.id == eventId);
        weeklyContainer.Active = true;
        var measure = game.matchId == ScoreMatch ? Localize.Get("score") : Localize.Get("win");
        eventTitle.Text = $"{Localize.Get("Leaderboard based on")} {measure}";
        eventDescription.Text = Localize.Get("At the end of this event top 3 will get rewarded");
        // Ranks start at 1 and the list at 0. With prizes of 500 and 300 the third rank shows 0,
        // while a missing or empty list shows DefaultPrize for all three.
        ShowPrizes(rank => game.prizes is { Count: > 0 } coins ? coins.ElementAtOrDefault(rank - 1) : DefaultPrize);
        // An event that is over gets a fixed text and no routine, since CountEventDown would end
        // at once without writing anything.
        if (ApiConnector.CurrentUtc < game.finishDate)
            countdown = Run(CountEventDown(game));
        else
            timerText.Text = Localize.Get("Event ended");
        ShowBoard(tabIndex, BoardOf(eventId));
    }

    /// <summary>Shows one event's ranking, without tabs or cache.</summary>
    public void initEventLeaderboard(int id)
    {
        leaderboardContainer.DestroyChildren();
        tabRow.Active = false;
        eventTitle.Text = Localize.Get("Wins in this event");
        Fetch(BoardOf(id), null);
    }

    /// <summary>
    /// The result goes into a request, so it is formatted alike in every language.
    /// </summary>
    private static string BoardOf(int eventId) => string.Create(CultureInfo.InvariantCulture, $"Event:{eventId}");

    private static (Sprite Icon, string Title) TabOf(EventGame game) => game.matchId switch
    {
        VipCoOpMatch => (Icons.People, Localize.Get("VIP CO-OP")),
        QuickMatch => (Icons.Clock, Localize.Get("Quick game")),
        ScoreMatch => (Icons.Star, Localize.Get("Score Game")),
        _ => (Icons.Trophy, ""),
    };

    private void OpenEvents()
    {
        tabRow.DestroyChildren();
        // Hidden tabs stay in the list, so that positions in tabs and Events agree. If the third
        // event is the first with a ranking, FindIndex gives 2 and tabs[2] is the one to choose.
        tabs = [.. Events.Select((game, position) =>
        {
            var (icon, title) = TabOf(game);
            var tab = RaisedTab.Stacked(icon, title, () => initEventTab(position, game.id));
            tabRow.Add(tab.Node.Hidden(!game.haveleaderBoard));
            return tab;
        })];

        var first = Events.FindIndex(game => game.haveleaderBoard);
        tabRow.Active = weeklyContainer.Active = first >= 0;
        if (first >= 0)
        {
            initEventTab(first, Events[first].id);
            return;
        }

        // ChooseTab, which normally clears the list, is not reached on this path.
        leaderboardContainer.DestroyChildren();
        leaderboardContainer.Add(States.Empty(Icons.Trophy, Localize.Get("No event has a ranking right now")));
    }

    private IEnumerable<Wait> CountEventDown(EventGame game)
    {
        while (ApiConnector.CurrentUtc is var now && now < game.finishDate)
        {
            // Counts to the start while the event has yet to begin, and to the finish from then
            // on. Parts of a day are dropped: one day and five hours reads as one day.
            var left = (now < game.startDate ? game.startDate : game.finishDate) - now;
            timerText.Text = left.Days switch
            {
                0 => left.ToString(Localize.Get("hh\\:mm\\:ss"), CultureInfo.InvariantCulture),
                1 => $"1 {Localize.Get("day")}",
                _ => $"{left.Days} {Localize.Get("days")}",
            };
            yield return Wait.Seconds(1);
        }
    }
}
