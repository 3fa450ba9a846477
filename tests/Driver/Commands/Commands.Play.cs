using Tolvaran.Race;

namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    /// <summary>Long enough for every opponent of a table to let a turn run out.</summary>
    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(3);

    /// <summary>Plays the race game for the players at this device: to the match's end, or for a number of taps.</summary>
    private void PlayRace(int taps)
    {
        var match = GameController.Instance!;
        for (; taps > 0; taps--)
        {
            var approach = new Approach(() => Choices(match));
            stage.Until(() => IsOver() || approach.IsReady(), () => "there is nothing to throw or to move", LongestWaitForTurn);
            if (IsOver())
                return;
            TapAt(approach.Aim);
        }

        bool IsOver() => match.gameEnded || match.IsDestroyed;
    }

    private void Play(string taps)
    {
        stage.Until(() => GameController.Instance is not null, () => "no match is on screen");
        PlayRace(taps == "" ? int.MaxValue : int.Parse(taps));
    }

    private static IEnumerable<PointerTarget> Choices(GameController match) =>
        match.boardManager.teams.SelectMany(team => team.pieces).Select(piece => piece.touchCollider)
            .Append(match.die.touchCollider).Where(target => target.IsRunning);
}
