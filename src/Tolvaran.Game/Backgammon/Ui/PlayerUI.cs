using Backgammon.Logic;
using Tolvaran.Foundation;

namespace Backgammon.UI;

/// <summary>One side's picture, with its turn timer and a gem for each time-out it may still take.</summary>
public sealed class PlayerUI : Component
{
    public const int TOTAL_GEMS_COUNT = Player.TimeOutsAllowed;

    /// <summary>In the order in which they are lost.</summary>
    internal readonly Picture[] _gemsLeft = new Picture[TOTAL_GEMS_COUNT];

    /// <summary>The gems' sockets, which stay.</summary>
    internal readonly Node[] _gemsRectTransforms = new Node[TOTAL_GEMS_COUNT];

    internal PieceLook _look = null!;
    internal Particles _particleSystem = null!;
    internal Picture _timer = null!;
    internal Node _gemsContainer = null!;

    private int _gemsLeftCount = TOTAL_GEMS_COUNT;

    public CellColor CellColor { get; private set; }

    /// <summary>The next gem to be lost; null when none is left.</summary>
    public Node? NextGem => _gemsLeftCount > 0 ? _gemsLeft[TOTAL_GEMS_COUNT - _gemsLeftCount].Node : null;

    public void Initialize(int sigilId, int frameId, int? gemId, int side, IReadOnlyList<Vector2> gemPositions)
    {
        (_gemsLeftCount, CellColor) = (TOTAL_GEMS_COUNT, (CellColor)side);
        var colour = _timer.Color = _particleSystem.Color = ColorSetter.GetBackgammonTeamColor(side, light: true);
        var gemPicture = gemId is { } id ? ResourceManager.LoadGem(id) : null;
        _look.Dress(ResourceManager.LoadShape(frameId), ResourceManager.LoadSigil(sigilId), gemPicture, colour);
        foreach (var (gem, socket, position) in _gemsLeft.Zip(_gemsRectTransforms, gemPositions))
            (gem.Color, socket.Position) = (colour, position);
        _timer.Enabled = _gemsContainer.Active = false;
        Node.Active = true;
    }

    /// <summary>Goes there, at once for a time of 0, and then shows its gems.</summary>
    public IEnumerable<Wait> MoveToPosition(Vector2 position, float time)
    {
        if (time > 0)
            yield return Node.MoveTo(position, time).Ease(Ease.InOutQuad);
        Node.Position = position;
        _gemsContainer.Active = true;
    }

    public void SetTimerUI(float fill) => _timer.RadialFill = fill;

    public void RemoveGem()
    {
        if (NextGem is not { } gem)
            return;
        _gemsLeftCount--;
        gem.FadeTo(0, 0.5f).Then(() => gem.Active = false);
    }

    public void SetAllGemsActive()
    {
        _gemsLeftCount = TOTAL_GEMS_COUNT;
        foreach (var gem in _gemsLeft)
            gem.Node.Faded(1).Hidden(false).StopTweens();
    }

    public void SetStatus(int turn) => _look.ShowStatus((int)CellColor, turn == (int)CellColor);
}
