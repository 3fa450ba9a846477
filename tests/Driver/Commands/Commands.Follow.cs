/*
 * Plays the local player's turns in an online match of either game, tapping only when the board on
 * screen matches the one in the backend's room. Before each tap, Follow polls IsDue, which
 * compares the text from AwaitedBoard with that from ShownBoard. Both come from the same Describe
 * overload for a game, so any change to its format applies to both sides.
 */
using APIConnector;
using KivAPIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Matches.Backgammon;
using Tolvaran.Backend.Matches.Race;
using Tolvaran.Backend.Rooms;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.Driver;

// Playing an online match while holding it against the room's own state.
internal sealed partial class Commands
{
    /// <summary>Longer than any animation, and shorter than a turn.</summary>
    private const double SecondsToCatchUp = 10;

    /// <summary>A co-op invitation waits five minutes for its answer.</summary>
    private static readonly TimeSpan LongestLobby = TimeSpan.FromMinutes(6);

    private static Backgammon.GameController? BackgammonMatch => Scenes.Find<Backgammon.GameController>();

    /// <summary>
    /// An open dialog counts as the end, and so does having no match of either kind.
    /// </summary>
    private static bool IsMatchOver =>
        Dialog.StackCount > 0
        || (GameController.Instance is not { gameEnded: false } && BackgammonMatch is not { HasEnded: false });

    /// <summary>
    /// Without a relay only the connection counts; with one, its room must be calm too.
    /// </summary>
    private bool IsLineSound =>
        NetworkHandler.instance is KivNetworkHandler { Client.IsConnected: true } && stage.Relay?.Room.Calm.IsCompleted != false;

    /// <summary>Taps only while the game shows the room's board. Prints how often, and whether the match is over.</summary>
    private void Follow(int taps)
    {
        var made = 0;
        for (; made < taps; made++)
        {
            var approach = new Approach(() =>
                GameController.Instance is { } race ? Choices(race) : Choices(BackgammonMatch!, BackgammonMatch!.SelectedCell));
            // Starts afresh for each tap.
            var keptWaitingSince = Clock.RealTime;
            stage.Until(IsDue, () => "the match neither goes on nor ends", LongestLobby);
            // IsDue also ends the wait when the match is over, so this must be asked again before
            // tapping.
            if (IsMatchOver)
                break;
            TapAt(approach.Aim);

            bool IsDue()
            {
                // Comes first because the boards and choices below need a match to exist.
                if (IsMatchOver)
                    return true;

                var theirs = AwaitedBoard();
                // Only unbroken waiting counts: if the line drops after 9 seconds, the count
                // restarts. It runs on even while the boards agree but nothing can be tapped yet.
                if (theirs is null || !IsLineSound)
                    keptWaitingSince = Clock.RealTime;
                else if (Clock.RealTime - keptWaitingSince > SecondsToCatchUp)
                    throw new DriverFailure($"the room waits for the player at\n{theirs}\nbut the game has\n{ShownBoard()}");
                return theirs is not null && theirs == ShownBoard() && approach.IsReady();
            }
        }

        Console.WriteLine($"{made} {(IsMatchOver ? "over" : "running")}");
    }

    /// <summary>The board in the backend, if it is the player's turn there.</summary>
    private string? AwaitedBoard()
    {
        var (world, userId) = (stage.World, UserProfile.instance.userId!);
        // The room is described inside Run, so only a string leaves it. No room, one not started,
        // or another player's turn gives null.
        return world.Run(() => world.Get<RoomHub>().RoomOf(userId) switch
        {
            RaceRoom { IsStarted: true } race when race.Current.userId == userId => Describe(race.Snapshot()),
            BackgammonRoom { IsStarted: true } room when room.OnTurn.userId == userId => Describe(room.State),
            _ => null,
        });
    }

    /// <summary>
    /// While pieces are still moving, the result is a phrase that equals no described board, so no
    /// tap is made and a failure message shows the reason.
    /// </summary>
    private static string ShownBoard() =>
        GameController.Instance is { } race
            ? IsRaceBoardSettled() ? Describe(race.gameLogic!.GetSync()) : "pieces that are not on their cells"
            : BackgammonMatch!.IsBoardInStep ? Describe(BackgammonMatch.State) : "pieces that are not on their points";

    /// <summary>
    /// In state 0 the die is written as 0, so dice that differ then do not count as a mismatch.
    /// </summary>
    private static string Describe(NetworkHandler.GameSync race) =>
        Wire.Write(new { race.pieces, race.turn, race.state, race.warnings, die = race.state == 0 ? 0 : race.die });

    private static string Describe(Backgammon.Logic.GameLogic match)
    {
        // The legal moves are part of the text, so two sides with equal pieces but different moves
        // to play still differ.
        var board = match.GameBoard;
        var points = board.Cells.Select(cell => $"{cell.CellOwnerColor}{cell.NumberOfPieces}");
        return $"{string.Join(' ', points)}, bar {Wire.Write(board.GameHitBar)}, off {board.RedPlayerPiecesOutNum} "
            + $"{board.BlackPlayerPiecesOutNum}, side {match.PlayerTurnIndex} may play {string.Concat(match.GetLegalMoves())}";
    }
}
