using APIConnector;
using KivAPIConnector;
using Tolvaran.Race;

namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    /// <summary>Breaks the connection to the match's room without a word, as a failing network would.</summary>
    private static void CutRoom()
    {
        var client = (NetworkHandler.instance as KivNetworkHandler)?.Client ?? throw new DriverFailure("the game is in no room");
        client.ForceClose();
    }

    private void AwaitTurn() =>
        stage.Until(
            () => GameController.Instance is { } race && Choices(race).Any(),
            () => "it is not the player's turn",
            LongestWaitForTurn);

    /// <summary>
    /// Waits until every piece of the race game is drawn where the rules have it, and prints their steps by team.
    /// </summary>
    private void PrintBoard()
    {
        stage.Until(IsRaceBoardSettled, () => "the pieces are not on their cells");
        Console.WriteLine(string.Join(
            Protocol.Separator, Teams().Select(team => string.Join(' ', team.pieces.Select(piece => piece.Step)))));
    }

    private static IEnumerable<GameLogic.Team> Teams() => GameController.Instance!.gameLogic!.teams.OfType<GameLogic.Team>();

    private static bool IsRaceBoardSettled() =>
        GameController.Instance is { gameLogic: not null } match && Teams().SelectMany(team => team.pieces).All(piece =>
            match.boardManager.ViewOf(piece).Node.Position
                == match.cellManager.GetCellPosition(piece.team.teamIndex, piece.currentCell));
}
