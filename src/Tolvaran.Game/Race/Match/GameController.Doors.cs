using Tolvaran.Foundation;

namespace Tolvaran.Race;

// The doors cover the board until it is dressed, and close on it again when the player leaves.
public sealed partial class GameController
{
    /// <summary>The left leaf and the right one.</summary>
    public readonly TransformManager[] doors = new TransformManager[2];

    public Vector2[] originalDoorPos = new Vector2[2];
    public Node doorCanvas = null!;
    public Node whiteGlow = null!;
    public Node doorParticle = null!;
    public Particles doorDust = null!;
    public bool doorOpen;
    public Routine? openningDoorsRoutine;

    public IEnumerable<Wait> open()
    {
        doorParticle.FadeTo(0, DoorMotion.SlideSeconds / 2);
        yield return Wait.For(DoorMotion.Open(doors, originalDoorPos, whiteGlow, doorDust));
        (doorOpen, doorCanvas.Active) = (true, false);
    }

    /// <summary>Shuts the doors, then goes to the menu.</summary>
    public void close()
    {
        doorCanvas.Active = true;
        doorParticle.Active = whiteGlow.Active = false;
        DoorMotion.Close(doors, () =>
        {
            doorOpen = false;
            LoadMenu();
        });
    }
}
