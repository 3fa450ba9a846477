using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Backgammon.UI;

/// <summary>The doors that hide the board until a search has begun, and close on it when the player leaves.</summary>
public sealed class DoorsUI : Component
{
    internal readonly TransformManager[] _doorsLayoutElements = new TransformManager[2];

    internal Node _whiteGlow = null!, _doorsCanvas = null!;
    internal Particles _doorParticle = null!;

    private Routine? _openingDoorsRoutine;
    private bool _isOpen;

    /// <summary>From the end of the opening until they have shut again.</summary>
    public bool IsOpen => _isOpen;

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
        DoorMotion.Close(_doorsLayoutElements, () =>
        {
            _isOpen = false;
            then?.Invoke();
        });
    }

    private IEnumerable<Wait> Opening(Action? then)
    {
        var hangingAt = DoorMotion.PlacesOf(_doorsLayoutElements);
        yield return Wait.For(DoorMotion.Open(_doorsLayoutElements, hangingAt, _whiteGlow, _doorParticle));
        (_isOpen, _doorsCanvas.Active) = (true, false);
        then?.Invoke();
    }
}
