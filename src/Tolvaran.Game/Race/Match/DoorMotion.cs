using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>How the doors of both games move. A door is shut at position zero and open at its path's first point.</summary>
internal static class DoorMotion
{
    public const float SlideSeconds = 1.3f;

    private const float TrembleSeconds = 3;
    private const float Tremble = 11;
    private const float CloseSeconds = 0.5f;

    /// <summary>The doors tremble about the heights at which they hang, for longer than they take to slide apart.</summary>
    public static IEnumerable<Wait> Open(TransformManager[] doors, Vector2[] hangingAt, Node glow, Particles dust)
    {
        AudioManager.PlayDoorsOpenning();
        Array.ForEach(doors, door => door.SetMovement(0));
        dust.Play(SlideSeconds / 2);
        glow.Hidden(false).FadeTo(0, Motion.Frames(50)).Ease(Ease.Linear);
        yield return Wait.For(Utils.DoOverTime(TrembleSeconds, _ => Lift(Motion.Jitter(Tremble)), () => Lift(0)));
        yield return Wait.Frame;

        void Lift(float by)
        {
            foreach (var (door, place) in doors.Zip(hangingAt))
                door.Node.At(door.Node.Position.X, place.Y + by);
        }
    }

    public static void Close(TransformManager[] doors, Action onShut)
    {
        AudioManager.PlayDoorsClosing();
        Array.ForEach(doors, door => door.t.Enabled = false);
        doors[0].Node.MoveTo(Vector2.Zero, CloseSeconds);
        doors[1].Node.MoveTo(Vector2.Zero, CloseSeconds).Then(onShut);
    }

    public static Vector2[] PlacesOf(TransformManager[] doors) => Array.ConvertAll(doors, door => door.Node.Position);
}
