/*
 * Holds the choices for an offline match and starts it if a ticket is left. Enabling the page
 * resets both choices, and OnUpdate keeps the ticket text and the look of the start button up to
 * date. StartGame checks for the tutorial first and for tickets second, then runs the transition,
 * whose callback spends the ticket and opens the match with the chosen values.
 */
using APIConnector;
using Legacy;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The menu page that sets up a match on this device, and spends one of the day's offline tickets on it.</summary>
public sealed class PlayOffline : Component
{
    public const int FewestPlayers = 2;
    private const int AgainstBots = 0;

    /// <summary>The marks of two, three and four players.</summary>
    public readonly Node[] radioSelections = new Node[3];

    /// <summary>The cards of the two kinds of opponent: bots, then people at this device.</summary>
    public readonly Graphic[] types = new Graphic[2];

    public readonly Graphic[] typesIcon = new Graphic[2];
    public int selectedNumberOfPlayers;
    public int selectedType;
    public Label remainingText = null!;
    public GrayoutEffect startOfflineGame = null!;
    public Label offlineStartText = null!;

    /// <summary>The games left and the whole seconds to the refill, as last shown.</summary>
    private (int Games, int Seconds)? shown;

    /// <summary>
    /// The start label's own colour, kept so that grey can be undone when games are available
    /// again.
    /// </summary>
    private Color? startTextColor;

    public void setRadio(int index)
    {
        foreach (var (i, mark) in radioSelections.Index())
            mark.Active = i == index;
        // Index 0 means 2 players and index 2 means 4.
        selectedNumberOfPlayers = index + FewestPlayers;
    }

    public void setType(int index)
    {
        for (var i = 0; i < types.Length; i++)
            types[i].Color = typesIcon[i].Color = i == index ? Color.White : Color.Grey;
        selectedType = index;
    }

    public void StartGame()
    {
        var menu = Menu.Instance!;
        // Someone with no online match and no tutorial step behind them is sent to the tutorial,
        // and no ticket is spent.
        if (UserProfile.instance.GetOnlineMatchCount(false) <= 0 && UserProfile.instance.tutorialStep <= 0)
        {
            menu.showTutorial();
            return;
        }

        if (Config.getRemainingOfflineGames() <= 0)
        {
            Dialog.OpenDefault(Localize.Get("Offline mode is not available"));
            return;
        }

        // Touches and the back key are blocked before the transition, so that the choices cannot
        // change, nor the page be left, before the callback reads them.
        OverlayCanvas.instance.touchBlocker.Active = true;
        menu.LockBack++;
        Node.Get<TransitionHelper>()?.transit(false);
        menu.emptyTransition.Node.Active = true;
        menu.emptyTransition.transit(true, null, () =>
        {
            // The ticket is spent only here, so a start that was turned away above costs nothing.
            Config.useOfflineGameTicket();
            menu.playOffline(selectedNumberOfPlayers, selectedType == AgainstBots);
        });
    }

    protected override void OnEnable()
    {
        setRadio(0);
        setType(AgainstBots);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var games = Config.getRemainingOfflineGames();
        var wait = games > 0 ? TimeSpan.Zero : Config.getNextOfflineAvailableTime();
        // Runs on each update, but the texts change only with the number of games or a whole
        // second: 59.9 and 59.2 seconds both count as 59. While games are left the wait is zero,
        // so only their number matters.
        if (shown == (games, (int)wait.TotalSeconds))
            return;
        shown = (games, (int)wait.TotalSeconds);
        startOfflineGame.GrayOut = games <= 0;
        // Read once, before the next line can turn the label grey; a later read could keep the
        // grey as the normal colour.
        startTextColor ??= offlineStartText.Color;
        offlineStartText.Color = games > 0 ? startTextColor.Value : Color.Grey;
        remainingText.Text = games > 0
            ? Localize.Get("{0} offline games remaining for today", games)
            : Localize.Get("Time remaining until next offline game:\n{0}", wait.ToFormattedString("HH:mm:ss"));
    }
}
