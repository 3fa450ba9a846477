using Backgammon.Logic;
using Tolvaran.Foundation;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Backgammon;

/// <summary>The two dice. Each side throws its own pair, and a die is big while its value is still to be used.</summary>
public sealed class DiceManager : Component
{
    private const float DieSize = 156;
    private const float ResizeSeconds = 0.5f;

    internal readonly float _diceNormalScaleMultiplier = 0.7f, _diceSelectScaleMultiplier = 1, _fakeRollDiceDuration = 0.55f;

    internal Picture _glowSpriteRenderer = null!;
    internal TapArea _selectCollider = null!;
    internal Particles _turnParticle = null!, _turnCrispyParticle = null!;

    /// <summary>The two places, each of which holds one die of either side.</summary>
    internal Node _firstDiceContainer = null!, _secondDiceContainer = null!;

    private DieController[] _playerDices = [], _opponentDices = [];
    private Tween? _fakeRoll;

    /// <summary>The opponent's dice are spinning, and have yet to show what was thrown.</summary>
    public bool IsFakeRolling => _fakeRoll is { IsRunning: true };

    private Node[] Places => [_firstDiceContainer, _secondDiceContainer];

    public void Initialize(BackgammonNetworkPlayer player, BackgammonNetworkPlayer opponent)
    {
        (_playerDices, _opponentDices) = (CreateDice(player), CreateDice(opponent));
        ShowDices(player.IsMyTurn);
        SetTouchable(player.IsMyTurn, (player.IsMyTurn ? player : opponent).PlayerIndex);
    }

    public void SetTouchable(bool state, int playerIndex)
    {
        _selectCollider.Enabled = state;
        UpdateVisuals(state, playerIndex);
    }

    public void DisableControl() => _selectCollider.Enabled = false;

    public void ShowDices(bool isMyTurn)
    {
        Array.ForEach(_playerDices, die => die.Node.Active = isMyTurn);
        Array.ForEach(_opponentDices, die => die.Node.Active = !isMyTurn);
    }

    public void RollDices(bool isMyTurn)
    {
        Log.Info($"Is my turn => {isMyTurn}");
        AudioManager.PlayDieRoll();
        Array.ForEach(DiceOf(isMyTurn), die => die.startRoll());
    }

    /// <summary>The local dice have been spinning since the tap; the opponent's first spin for a moment.</summary>
    public void StopRolling(int first, int second, bool isMyTurn)
    {
        if (isMyTurn)
        {
            SetDiceValues(_playerDices, first, second);
            return;
        }

        RollDices(isMyTurn: false);
        _fakeRoll = Tween.After(_fakeRollDiceDuration, () => SetDiceValues(_opponentDices, first, second)).OwnedBy(Node);
    }

    public void SetDiceValues(DieController[] dice, int first, int second)
    {
        dice[0].setRollValue(first);
        dice[1].setRollValue(second);
        UpdateDicesToBigSize();
    }

    /// <summary>
    /// Brings all dice to rest, those of the side on turn on the values still to be used: the throw may never have been seen.
    /// </summary>
    public void Settle(Dice left, bool isMyTurn)
    {
        _fakeRoll?.Stop();
        foreach (var die in _playerDices.Concat(_opponentDices))
            die.setRollValue(die.rolledValue);
        Show(DiceOf(isMyTurn)[0], left.FirstDice, left.SecondDice);
        Show(DiceOf(isMyTurn)[1], left.SecondDice, left.FirstDice);

        static void Show(DieController die, int value, int other)
        {
            if (value > 0)
                die.TurnTo(value);
            else if (other > 0 && (die.rolledValue == 0 || die.rolledValue == other))
                die.TurnTo(other % Dice.Faces + 1);
        }
    }

    public void UpdateDicesToBigSize() => Array.ForEach(Places, place => Resize(place, big: true));

    public void UpdateDicesToSmallSize() => Array.ForEach(Places, place => Resize(place, big: false));

    /// <summary>Shrinks the die that a move has used.</summary>
    public void RemoveDice(int value, bool isMyTurn, bool rolledDouble, int movesLeft) =>
        Spend(die => die.rolledValue == value, isMyTurn, rolledDouble, movesLeft);

    /// <summary>Shrinks the die that does not show the value still to be used.</summary>
    public void RemoveOtherDice(int value, bool isMyTurn, bool rolledDouble, int movesLeft) =>
        Spend(die => die.rolledValue != value && die.rolledValue != 0, isMyTurn, rolledDouble, movesLeft);

    private void Spend(Predicate<DieController> isUsed, bool isMyTurn, bool rolledDouble, int movesLeft)
    {
        if (movesLeft == 0)
        {
            UpdateDicesToSmallSize();
        }
        else if (rolledDouble)
        {
            Resize(Places[movesLeft % 2], big: false);
            Resize(Places[(movesLeft + 1) % 2], big: true);
        }
        else if (Array.FindIndex(DiceOf(isMyTurn), isUsed) is >= 0 and var used)
        {
            Resize(Places[used], big: false);
        }
    }

    private void UpdateVisuals(bool state, int playerIndex)
    {
        if (playerIndex >= 0)
            _glowSpriteRenderer.Color = _turnParticle.Color = ColorSetter.GetBackgammonTeamColor(playerIndex, light: state);
        _turnParticle.Emitting = _turnCrispyParticle.Emitting = _glowSpriteRenderer.Enabled = state;
        foreach (var place in Places)
            place.Scaled(_diceNormalScaleMultiplier).StopTweens();
    }

    private void Resize(Node place, bool big)
    {
        place.StopTweens();
        place.ScaleTo(big ? _diceSelectScaleMultiplier : _diceNormalScaleMultiplier, ResizeSeconds);
    }

    private DieController[] DiceOf(bool isMyTurn) => isMyTurn ? _playerDices : _opponentDices;

    private DieController[] CreateDice(BackgammonNetworkPlayer owner) => Array.ConvertAll(Places, place =>
    {
        var die = DieController.Create(owner.DiceId, DieSize);
        die.appear(BoardLayout.RaceTeamOf(owner.PlayerIndex));
        place.Add(die.Node);
        return die;
    });
}
