using Tolvaran.Race;

namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    /// <summary>Long enough for every opponent of a table to let a turn run out.</summary>
    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(3);

    /// <summary>Waits a little for a turn, and takes it if it comes. Tells whether it did.</summary>
    public bool TryTurn()
    {
        for (var end = Clock.RealTime + 12; Clock.RealTime < end; stage.Frame())
        {
            var choices = GameController.Instance is { gameLogic: not null, gameEnded: false } race ? Choices(race)
                : BackgammonMatch is { HasEnded: false } match ? Choices(match, match.SelectedCell)
                : null;
            if (choices is null || Tolvaran.Foundation.Dialog.StackCount > 0)
                return false;
            if (!choices.Any())
                continue;
            if (choices.Select(Sight.AimAt).FirstOrDefault(aim => aim is not null) is not { } pixel)
                return false;
            TapAt(pixel);
            return true;
        }

        return false;
    }

    /// <summary>Plays for the players at this device: to the match's end, or for a number of taps.</summary>
    private void Play(string count)
    {
        var taps = count == "" ? int.MaxValue : int.Parse(count);
        stage.Until(() => GameController.Instance is not null || BackgammonMatch is not null, () => "no match is on screen");
        if (GameController.Instance is { } race)
            TapUntil(taps, () => Choices(race), () => race.gameEnded || race.IsDestroyed);
        else
            PlayBackgammon(BackgammonMatch!, taps);
    }

    private void TapUntil(int taps, Func<IEnumerable<PointerTarget>> choices, Func<bool> isOver)
    {
        for (; taps > 0; taps--)
        {
            var approach = new Approach(choices);
            stage.Until(() => isOver() || approach.IsReady(), () => "there is nothing to throw or to move", LongestWaitForTurn);
            if (isOver())
                return;
            TapAt(approach.Aim);
        }
    }

    /// <summary>None before the scene has laid its table, in the frames after it stands.</summary>
    private static IEnumerable<PointerTarget> Choices(GameController match) =>
        !match.TableLaid
            ? []
            : match.boardManager.teams.SelectMany(team => team.pieces).Select(piece => piece.touchCollider)
                .Append(match.die.touchCollider).Where(target => target.IsRunning);
}
