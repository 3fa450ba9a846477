using Tolvaran.Foundation;

namespace Backgammon.UI;

/// <summary>
/// What surrounds the board. A <i>side</i> is a colour; a <i>place</i> is 0 for the local player below, 1 for the opponent above.
/// </summary>
public sealed class BoardUI : Component
{
    private const float _movePlayerToFinalPosDuration = 0.6f;
    private const int SparksPerGem = 22;

    /// <summary>By side.</summary>
    internal readonly PlayerUI[] _playerUis = new PlayerUI[2];

    /// <summary>By place.</summary>
    internal readonly Label[] _nameTexts = new Label[2];

    /// <summary>Shows each home in its owner's colour.</summary>
    internal Picture _boardPicture = null!;

    internal Vector2[] _playerFinalPositions = [], _bottomGemPositions = [], _topGemPositions = [];
    internal Vector2 _playerInitialPosition;
    internal TurnIndicatorUI _turnIndicatorUI = null!;
    internal Label _hintText = null!;
    internal Node _hintBox = null!, _moveInMask = null!;
    internal Particles _sparkParticle = null!;

    /// <summary>The player's piece in its own seat, while its panel waits over the board for the match to start.</summary>
    internal PieceLook _ownSeatLook = null!;

    internal Node _ownSeatPiece = null!;

    private bool _showsTips, _isHintUrgent;

    public void ShowPlayer(int sigilId, int frameId, int gemId, int side, int place)
    {
        _playerUis[side].Initialize(sigilId, frameId, gemId, side, place == 1 ? _topGemPositions : _bottomGemPositions);
        if (place != 0)
            return;
        _boardPicture.Sprite = Sprite.Load($"backgammon/board-{side}");
        var colour = ColorSetter.GetBackgammonTeamColor(side, light: true);
        _ownSeatLook.Dress(
            ResourceManager.LoadShape(frameId), ResourceManager.LoadSigil(sigilId), ResourceManager.LoadGem(gemId), colour);
        _ownSeatPiece.Active = true;
    }

    public void MovePlayerToInitialPos(int side) => _playerUis[side].Node.Position = _playerInitialPosition;

    public Routine MovePlayerToFinalPos(int side, int place) => Seat(side, place, _movePlayerToFinalPosDuration);

    public void MovePlayerToFinalPosInstant(int side, int place) => Seat(side, place, 0);

    /// <summary>The own seat's stand-in goes as soon as the panel sets off towards it.</summary>
    private Routine Seat(int side, int place, float time)
    {
        _ownSeatPiece.Active &= place != 0;
        return Run(_playerUis[side].MoveToPosition(_playerFinalPositions[place], time));
    }

    public void ShowPlayerParticle(int side, bool state) => _playerUis[side]._particleSystem.Emitting = state;

    public void ShowTimer(int side) => (_playerUis[1 - side]._timer.Enabled, _playerUis[side]._timer.Enabled) = (false, true);

    public void SetPlayerTimer(int side, float fill) => _playerUis[side].SetTimerUI(fill);

    public void SetPlayerText(string? name, int place) => _nameTexts[place].Text = name ?? "";

    public void RemoveGemFromPlayerUI(int side)
    {
        if (_playerUis[side].NextGem is not { } gem)
            return;
        _sparkParticle.Node.ScreenPosition = gem.ScreenPosition;
        _sparkParticle.Burst(SparksPerGem);
        _playerUis[side].RemoveGem();
    }

    public void SetAllPlayerUIGemsActive(int side) => _playerUis[side].SetAllGemsActive();

    public void StartTurnIndicator(int side, bool isMyTurn, bool hasStarted)
    {
        var (colour, direction) = (ColorSetter.GetBackgammonTeamColor(side, light: isMyTurn), isMyTurn ? 1 : -1);
        if (hasStarted)
            _turnIndicatorUI.ChangeAnimationDirection(colour, direction);
        else
            _turnIndicatorUI.StartAnimation(colour, direction);
    }

    public void SetPlayerUIStatus(int turn) => Array.ForEach(_playerUis, panel => panel.SetStatus(turn));

    /// <param name="isUrgent">Shows it even while tips are off.</param>
    public void SetHintText(string text, bool isUrgent = false)
    {
        (_hintText.Text, _isHintUrgent) = (text, isUrgent);
        ShowTips(_showsTips);
    }

    public void ShowTips(bool state)
    {
        _showsTips = state;
        _hintBox.Active = _hintText.Text != "" && (_showsTips || _isHintUrgent);
    }

    /// <summary>Dims all but the points on which a piece from the bar comes in.</summary>
    public void SetMoveInMaskActive(bool state) => _moveInMask.Active = state;
}
