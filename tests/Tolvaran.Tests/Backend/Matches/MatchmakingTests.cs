/*
 * Checks how searching players are brought to a table: who is seated together, when a search can
 * still be left and which tables refuse a player. Each test sends its requests and then passes
 * enough time for residents to take the free seats, after which the match arrives as a push.
 * Because FormedAsync takes that push, any "RequestMatchResult" still listed afterwards would be a
 * second match.
 */
using APIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using VeskKit.Models;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Matches;

public class MatchmakingTests : MatchesTest
{
    [Fact]
    public async Task People_who_search_together_share_a_table_and_residents_fill_it()
    {
        var players = await ProsAsync(3);
        // The answer to the request already names the player's seat, before any match is pushed.
        // The last check makes sure the formed match keeps that seat.
        var tracker = Wire.Read<TolvaranMatchMakingTracker>(await SearchAsync(players[0], 0));
        Assert.Empty(players[0].Pushes);
        await SearchAsync(players[1], 0);
        await SearchAsync(players[2], 1);
        Pass(7);

        var formed = await FormedAsync(players[0]);
        Assert.Equal(formed.roomId, (await FormedAsync(players[1])).roomId);
        // The third player asked for match 1, and searches for different matches do not share a
        // table.
        Assert.NotEqual(formed.roomId, (await FormedAsync(players[2])).roomId);
        Assert.Equal([0, 1, 2, 3], formed.participants.Select(player => player.teamIndex));
        Assert.Equal(4, formed.participants.DistinctBy(player => player.userId).Count());
        // Residents fill the free seats, but the people at the table are not told which players
        // they are.
        Assert.DoesNotContain(formed.participants, player => player.cpu || player.local);
        Assert.Equal(Assert.Single(tracker.participants!).metaData!.teamIndex, formed.GetTeamIndex(players[0].UserId));
    }

    [Fact]
    public async Task A_search_can_be_left_until_its_match_is_formed()
    {
        var players = await ProsAsync(2);
        // Leaving succeeds even when there is no search to leave. It gives false only once the
        // match is formed, as the last line shows.
        Assert.True((bool)await players[0].CallAsync(CANCEL_MATCHMAKING));
        await SearchAsync(players[0], 0);
        await SearchAsync(players[1], 0);
        Assert.True((bool)await players[0].CallAsync(CANCEL_MATCHMAKING));
        Pass(7);

        // GetTeamIndex gives -1 for somebody who is not in the match.
        Assert.Equal(-1, (await FormedAsync(players[1])).GetTeamIndex(players[0].UserId));
        Assert.DoesNotContain("RequestMatchResult", await PushedAsync(players[0]));
        Assert.False((bool)await players[1].CallAsync(CANCEL_MATCHMAKING));
    }

    [Fact]
    public async Task Asking_again_replaces_the_earlier_search()
    {
        var player = (await ProsAsync(1))[0];
        await SearchAsync(player, 0);
        await SearchAsync(player, 1);
        Pass(7);

        Assert.Equal(1, (await FormedAsync(player)).match.id);
        Assert.DoesNotContain("RequestMatchResult", await PushedAsync(player));
    }

    /// <summary>
    /// A step of a search whose turn a fault undid is not run again: the table lives in memory, which keeps the resident that
    /// the undone step seated, and a second run would seat another where no seat is left.
    /// </summary>
    [Fact]
    public async Task A_search_step_that_a_fault_undid_is_not_run_again()
    {
        var player = (await ProsAsync(1))[0];
        await SearchAsync(player, Backgammon.GameController.MatchId);
        Backend.Clock.Refuse(TimeSpan.FromSeconds(0.7));
        // The extra minute leaves ample time for a repeated step to show itself. There must be
        // exactly one fault, the one provoked above.
        Pass(3 + 60);
        Assert.IsType<InvalidOperationException>(Assert.Single(Backend.TakeFaults()));
    }

    [Theory]
    [InlineData(false, 1, "You are not yet a pro player")]
    [InlineData(true, 3, "Not enough coins")]
    [InlineData(true, 100, "This table is closed")]
    [InlineData(true, 55, "This table is closed")]
    [InlineData(true, 7070, "You need a teammate for this match")]
    public async Task A_table_that_is_not_for_the_player_is_refused(bool pro, int matchId, string refusal)
    {
        var player = pro ? (await ProsAsync(1))[0] : await Backend.ConnectAsync();
        // Charging 1001 of the 2000 coins leaves a pro with 999, which is too little for match 3.
        // The other rows must name their own reason and not the lack of coins.
        Backend.With((Wallet wallet) => wallet.Charge(player.UserId, StartingCoins - 999));

        Assert.Equal(refusal, await player.RefusalAsync(REQUEST_MATCH, new { matchId }));
    }
}
