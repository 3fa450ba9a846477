/*
 * Runs the clan matchmaking popup from its slide in to its close. Init starts the teammate search
 * with two routines: a countdown in the top text and a timer that reveals the solo button.
 * TeammateFound or SoloMode ends that search; the wait for opponents is then counted in the bottom
 * text after a teammate was found, or in the top text when playing solo. The routines are kept in
 * fields so that a later step can stop them.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit;
using static APIConnector.BuyableItem;

namespace Tolvaran.Race;

/// <summary>The popup in which a clan match looks for a teammate, and then for opponents.</summary>
public sealed class TeamFinderPopupController : Component
{
    public static readonly Vector2 ShownAt = new(0, -170);
    public static readonly Vector2 HiddenAt = new(0, -1571);

    private const float SlideSeconds = 0.7f;

    /// <summary>Every countdown runs from this number to 0, however long it really takes.</summary>
    private const int CountFrom = 60;

    public Node Container = null!;
    public ClanBadge ClanBadge = null!;
    public Label ClanName = null!;
    public Label Player1Name = null!;
    public PieceStyler Player1Piece = null!;
    public Label Player2Name = null!;
    public PieceStyler Player2Piece = null!;
    public Button CancelButton = null!;
    public Button SoloButton = null!;
    public Label TopText = null!;
    public Label BottomText = null!;

    /// <summary>Turns in the teammate's place for as long as it is shown.</summary>
    public Node EmptyLogo = null!;

    public Node touchBlocker = null!;

    private Routine? soloButtonTimer;
    private Routine? topTextEnumerator;
    private Routine? bottomTextEnumerator;

    /// <summary>A desktop has no remote-settings service of its own; the host's preferences stand in for it.</summary>
    private static int SoloWaitSeconds => Preferences.GetInt("ClanSoloMatchWait", 30);

    public void Init(GamePlayUserProfile player1Profile, Dictionary<BuyableItemType, int> badgeItems, string clanName)
    {
        ClanBadge.SetStyle(badgeItems);
        ClanName.Text = clanName;
        Show(player1Profile, Player1Name, Player1Piece);
        Node.Active = touchBlocker.Active = true;
        Container.MoveTo(ShownAt, SlideSeconds).Delay(0.5f);
        // By default the button appears after 30 seconds, when the top text has counted about half
        // of its 60.
        soloButtonTimer = Run(Utils.DoDelayed(SoloWaitSeconds, () => SoloButton.Node.Active = true));
        topTextEnumerator = CountDown(CountFrom, left => TopText.Text = Localize.Get("Looking For Teammate {0}", left));
    }

    public void TeammateFound(GamePlayUserProfile player2Profile)
    {
        StopLookingForTeammate();
        Show(player2Profile, Player2Name, Player2Piece);
        TopText.Text = Localize.Get("Teammate found");
        CancelButton.Node.Active = false;
        // GotTrackerTimer does not show this text itself, so a count that it started earlier runs
        // unseen until here.
        BottomText.Node.Active = true;
    }

    public void SoloMode(DateTime timerEnd)
    {
        StopLookingForTeammate();
        // The count for opponents moves to the top text here, so one that GotTrackerTimer began in
        // the bottom text is ended.
        bottomTextEnumerator?.Stop();
        Player2Name.Node.Parent!.Active = false;
        topTextEnumerator = CountDownToOpponents(TopText, timerEnd);
    }

    public void GotTrackerTimer(DateTime timerEnd)
    {
        bottomTextEnumerator?.Stop();
        bottomTextEnumerator = CountDownToOpponents(BottomText, timerEnd);
    }

    public void Close()
    {
        touchBlocker.Active = false;
        // Drops an opening slide that is still waiting or moving, so that it cannot pull the card
        // back to ShownAt.
        Container.StopTweens();
        Container.MoveTo(HiddenAt, SlideSeconds).Then(() => Node.Active = false);
    }

    private static void Show(GamePlayUserProfile player, Label name, PieceStyler piece)
    {
        name.Text = player.username;
        piece.setStyle(player);
        piece.Node.Active = true;
    }

    private void StopLookingForTeammate()
    {
        topTextEnumerator?.Stop();
        // Without this the timer could turn the solo button on again after the next line has
        // hidden it.
        soloButtonTimer?.Stop();
        SoloButton.Node.Active = EmptyLogo.Active = false;
    }

    private Routine CountDownToOpponents(Label text, DateTime end) =>
        CountDown((int)(end - VeskClient.Utc).TotalSeconds, left => text.Text = Localize.Get("Looking for opponents {0}", left));

    /// <summary>
    /// Maps progress from 0 to 1 onto CountFrom down to 0, cut to a whole number: a quarter of the
    /// way shows 45. Over 30 real seconds the figure therefore falls by two a second.
    /// </summary>
    private Routine CountDown(int seconds, Action<int> show) =>
        Run(Utils.DoOverTime(seconds, progress => show((int)(CountFrom * (1 - progress)))));
}
