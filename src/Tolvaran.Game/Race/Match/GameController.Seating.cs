using APIConnector;
using Tolvaran.Foundation;
using UI.CoOpFriendly;

namespace Tolvaran.Race;

// Showing who will play: on the board and, in a co-op match, on the panel of the two sides.
public sealed partial class GameController
{
    // The co-op panel's seats, by team index.
    public readonly PieceStyler[] coOpPlayers = new PieceStyler[GameLogic.TeamCount];
    public readonly Label[] coOpDisplayNames = new Label[GameLogic.TeamCount];
    public readonly Label[] coOpPlayerHints = new Label[GameLogic.TeamCount];

    // One for each side: first that of teams 0 and 2, then that of teams 1 and 3.
    public readonly Label[] flagTexts = new Label[2];
    public readonly Sprite[] pieceCoOpFlags = [Sprite.Load("race/flag-0"), Sprite.Load("race/flag-1")];

    /// <summary>Seats exactly these players, so that one who has left the search is gone from the board too.</summary>
    public void OnUsersInfoChanged(List<GamePlayUserProfile> profiles)
    {
        for (var team = 0; team < GameLogic.TeamCount; team++)
        {
            var player = Setup.teams[team] = profiles.FindLast(candidate => candidate.teamIndex == team);
            boardManager.SetTeamActive(team, player is not null);
            if (player is null)
                continue;
            boardManager.SetTeamStyle(player);
            boardManager.teams[team].clanBadge.Node.Active = Setup.isClanMatch;
            if (Setup.isClanMatch)
                boardManager.teams[team].clanBadge.SetStyle(player.clanBadgeItems);
        }

        if (Setup.IsCoOpFriendly)
            IntroduceOpponents(profiles);
        if (Setup.IsCoOp)
        {
            FillCoOpPanel();
            RaiseCoOpFlags();
        }
        else if (Setup.localTeamIndex >= 0)
        {
            // The player's seat shows its piece like the others while the match is awaited; only the flight into it hides it.
            initStartGamePiece(Setup.localTeamIndex);
        }
    }

    /// <summary>Seats a list from the server, in which nothing marks the local player.</summary>
    private void SeatAroundLocalPlayer(List<GamePlayUserProfile> participants)
    {
        var localPlayer = participants.Find(player => player.isCurrentProfile());
        localPlayer?.local = true;
        Setup.localTeamIndex = localPlayer?.teamIndex ?? 0;
        OnUsersInfoChanged(participants);
    }

    private void IntroduceOpponents(List<GamePlayUserProfile> profiles)
    {
        var opponents = profiles.FindAll(player => !_coOpMatchMaker.Players.ContainsValue(player.displayName));
        if (profiles.Count < 3 || opponents.Count != 2)
            return;
        try
        {
            _coOpMatchMaker.OpponentsJoined(opponents.ConvertAll(InvitationUserProfile.Of), profiles);
        }
        catch
        {
            // The reader of the search's pushes swallows what is thrown here.
            Log.Error("SOMETHING BAD HAS GONE DOWN");
            throw;
        }
    }

    private void FillCoOpPanel()
    {
        var (own, mate) = (Setup.localTeamIndex, GameLogic.getTeamMate(Setup.localTeamIndex));
        foreach (var (side, flagText) in flagTexts.Index())
            flagText.Text = side == own % 2 ? Localize.Get("Your team") : Localize.Get("Opponent's team");

        foreach (var (team, player) in Setup.teams.Index())
        {
            coOpPlayerHints[team].Text =
                team == own ? Localize.Get("You") : team == mate ? Localize.Get("Teammate") : Localize.Get("Opponent");
            coOpDisplayNames[team].Text =
                player?.displayName ?? (team == mate ? Localize.Get("Finding a teammate") : Localize.Get("Finding opponents..."));
            coOpPlayers[team].Node.Active = player is not null;
            if (player is not null)
                coOpPlayers[team].setStyle(player);
        }
    }

    /// <summary>Every seat and every piece carries its side's flag.</summary>
    private void RaiseCoOpFlags()
    {
        var size = cellManager.PieceSize;
        foreach (var team in boardManager.teams)
        {
            var flag = pieceCoOpFlags[team.teamIndex % 2];
            (team.coOpFlag.Sprite, team.coOpFlag.Node.Active) = (flag, true);
            foreach (var styler in team.pieces.Select(piece => piece.styler))
            {
                styler.coOpFlag?.Destroy();
                styler.Node.Add(styler.coOpFlag = Nodes.Art(flag, size / 2).Floating().At(size * 0.33f, size * 0.3f));
            }
        }
    }
}
