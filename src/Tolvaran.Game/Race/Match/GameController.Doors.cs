using Tolvaran.Foundation;

namespace Tolvaran.Race;

// The doors cover the board until it is dressed, and close on it again when the player leaves.
public sealed partial class GameController
{
    private const float DoorTravel = 560;
    private const float DoorSlideSeconds = 1.3f;
    private const float DoorShakeSeconds = 3;
    private const float DoorCloseSeconds = 0.5f;

    /// <summary>The left leaf and the right one. Each is shut at position zero.</summary>
    public Node[] doors = [];

    public Node doorCanvas = null!;
    public Node whiteGlow = null!;
    public Node doorParticle = null!;
    public Particles doorDust = null!;
    public bool doorOpen;
    public Routine? openningDoorsRoutine;

    public IEnumerable<Wait> open()
    {
        AudioManager.PlayDoorsOpenning();
        doorDust.Play(DoorSlideSeconds / 2);
        whiteGlow.Hidden(false).Faded(1).FadeTo(0, Motion.Frames(50)).Ease(Ease.Linear);
        yield return Wait.For(Utils.DoOverTime(DoorShakeSeconds, progress =>
        {
            var gap = DoorTravel * Ease.InOutCubic(Math.Min(1, progress * DoorShakeSeconds / DoorSlideSeconds));
            PlaceDoors(gap, gap < DoorTravel ? Motion.Jitter(10) : 0);
            doorParticle.Alpha = 1 - gap / DoorTravel;
        }));
        yield return Wait.Frame;
        (doorOpen, doorCanvas.Active) = (true, false);
    }

    /// <summary>Shuts the doors, then goes to the menu.</summary>
    public void close()
    {
        doorCanvas.Active = true;
        doorParticle.Active = whiteGlow.Active = false;
        AudioManager.PlayDoorsClosing();
        Tween.Value(DoorTravel, 0, DoorCloseSeconds, gap => PlaceDoors(gap, 0)).OwnedBy(Node).Then(() =>
        {
            doorOpen = false;
            LoadMenu();
        });
    }

    private void PlaceDoors(float gap, float y)
    {
        doors[0].At(-gap, y);
        doors[1].At(gap, y);
    }
}
