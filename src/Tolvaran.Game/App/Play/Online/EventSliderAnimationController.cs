using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>
/// The switch between the tables and the event games: its knob slides across, and the doors and the bar turn purple.
/// </summary>
public sealed class EventSliderAnimationController : Component
{
    /// <summary>How far the ranking button rises to come into view.</summary>
    internal const float LeaderboardRise = 334;

    private const float LeaderboardOvershoot = 430;
    private const float Seconds = 0.5f;

    public Label EventGameSliderText = null!;
    public GrayoutEffect EventGamesGrayOut = null!;
    public Picture[] DoorsMaterial = new Picture[2];
    public Color DoorsPurpleColor;
    public Graphic BottomBarRenderer = null!;

    /// <summary>For the tables, and for the event games.</summary>
    public Color[] BottomBarColors = [];

    public Node LeaderboardButton = null!;

    /// <summary>Poses the switch for a point of its slide, from 0 at the tables to 1 at the event games.</summary>
    public Action<float> EventGameSliderAnimator = null!;

    private bool _isOnEventMenu;
    private float slid;
    private Sequence? change;

    public void ToggleSlider()
    {
        _isOnEventMenu = !_isOnEventMenu;
        change?.Stop();
        change = Tween.Sequence()
            .Append(Slide(_isOnEventMenu ? 1 : 0))
            .Join(BottomBarRenderer.TintTo(BottomBarColors[_isOnEventMenu ? 1 : 0], Seconds))
            .Insert(Seconds / 2, Tween.After(0, ChangeText));
        change.OwnedBy(Node);

        foreach (var door in DoorsMaterial)
        {
            if (_isOnEventMenu)
                change.Insert(0, door.TintTo(DoorsPurpleColor, Seconds));
            else
                change.Insert(Seconds / 2, door.TintTo(Color.White, Seconds / 2).Ease(Ease.Linear));
        }

        if (EventGame.Manager.data.Exists(game => game.haveleaderBoard))
            change.Insert(0, _isOnEventMenu ? RaiseLeaderboardButton() : LeaderboardButton.MoveTo(Vector2.Zero, Seconds));
    }

    public void SetGrayOut(bool value) => EventGamesGrayOut.GrayOut = value;

    public void ChangeText() =>
        EventGameSliderText.Text = _isOnEventMenu ? Localize.Get("Main Games") : Localize.Get("Event Games");

    /// <summary>From where it stands, so that a second tap turns it round on its way.</summary>
    private Tween Slide(float to) =>
        Tween.Value(slid, to, Seconds * Math.Abs(to - slid), point => EventGameSliderAnimator(slid = point));

    private Sequence RaiseLeaderboardButton() => Tween.Sequence()
        .Append(LeaderboardButton.MoveTo(new Vector2(0, -LeaderboardOvershoot), 0.3f).Ease(Ease.Linear))
        .Append(LeaderboardButton.MoveTo(new Vector2(0, -LeaderboardRise), 0.2f).Ease(Ease.Linear));
}
