using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Backgammon.UI;

/// <summary>The doors that hide the board until a search has begun, and close on it when the player leaves.</summary>
public sealed class DoorsUI : Component
{
    private const float TrembleSeconds = 3;
    private const float Tremble = 11;
    private const float CloseSeconds = 0.5f;

    /// <summary>Each is shut at position zero and open at its path's first point.</summary>
    internal readonly TransformManager[] _doors = new TransformManager[2];

    internal Node _whiteGlow = null!, _doorsCanvas = null!;
    internal Particles _doorParticle = null!;

    private Routine? _openingDoorsRoutine;

    public void Open(Action? then)
    {
        _doorsCanvas.Active = true;
        _openingDoorsRoutine = Run(Opening(then));
    }

    public void Close(Action? then)
    {
        _openingDoorsRoutine?.Stop();
        _doorsCanvas.Active = true;
        _doorParticle.Node.Active = _whiteGlow.Active = false;
        AudioManager.PlayDoorsClosing();
        Array.ForEach(_doors, door => door.t.Enabled = false);
        _doors[0].Node.MoveTo(Vector2.Zero, CloseSeconds);
        _doors[1].Node.MoveTo(Vector2.Zero, CloseSeconds).Then(() => then?.Invoke());
    }

    private IEnumerable<Wait> Opening(Action? then)
    {
        AudioManager.PlayDoorsOpenning();
        Array.ForEach(_doors, door => door.SetMovement(0));
        _doorParticle.Play(TrembleSeconds / 4);
        _whiteGlow.FadeTo(0, Motion.Frames(50)).Ease(Ease.Linear);
        yield return Wait.For(Utils.DoOverTime(TrembleSeconds, _ => Lift(Motion.Jitter(Tremble)), () => Lift(0)));
        yield return Wait.Frame;
        _doorsCanvas.Active = false;
        then?.Invoke();
    }

    private void Lift(float y)
    {
        foreach (var door in _doors)
            door.Node.At(door.Node.Position.X, y);
    }
}
