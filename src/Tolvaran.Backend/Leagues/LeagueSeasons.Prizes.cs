/*
 * Lets a player collect the group prize and the golden prize of the current season. Both claims
 * work out the player's place from the standings and go through RecordClaim, which refuses early
 * or repeated requests and stores the claim, before anything is handed over. StateOf derives what
 * may be claimed from the stored claims and the season's times, so no separate status has to be
 * kept up to date.
 */
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Shop;
using static APIConnector.LeagueDTOs;

namespace Tolvaran.Backend.Leagues;

// The two prizes, which can be claimed once each between a season's end and its expiry.
internal sealed partial class LeagueSeasons
{
    /// <summary>
    /// Part of what identifies a claim, so taking one prize leaves the other open.
    /// </summary>
    private enum PrizeKind
    {
        Group,
        Golden,
    }

    private LeaguePrizeClaimResult ClaimGroupPrize(Request request)
    {
        var season = Current;
        var standings = StandingsOf(season);
        var group = standings.Groups.First(group => group.Id == standings[request.UserId].GroupId);
        // Throws unless the claim is allowed, so no coins are paid for a second or an early
        // request.
        RecordClaim(season, request.UserId, PrizeKind.Group);

        // For coins, the prize's Id is the amount and not an item's number.
        var coins = group.Prize!.Id;
        Get<Wallet>().Pay(request.UserId, coins);
        return new LeaguePrizeClaimResult
        {
            LeagueId = season.Id,
            AddedCoin = coins,
            Description = request.Text("Your group finished in place {0}. Your prize is {1} coins!", group.Rank, coins),
        };
    }

    private LeagueGoldenClaimPrize ClaimGoldenPrize(Request request)
    {
        var season = Current;
        var standings = StandingsOf(season);
        // The list is in order of place, so index 0 is place 1.
        var rank = standings.Players.IndexOf(standings[request.UserId]) + 1;
        RecordClaim(season, request.UserId, PrizeKind.Golden);
        Refusal.If(rank > Plan.GoldenPrizes.Length, "Your place has no golden prize");

        // The check above keeps the index in range: with five prizes, place 5 reads index 4 and
        // place 6 has been refused.
        Hand(request.UserId, Plan.GoldenPrizes[rank - 1]);
        return new LeagueGoldenClaimPrize
        {
            Rank = rank,
            Description = request.Text("You finished in place {0} of the whole league!", rank),
        };
    }

    /// <summary>The game adds claimed coins by itself, but has to be told of an item.</summary>
    private void Hand(string userId, LeaguePlan.Award award)
    {
        if (award.Item == ItemType.Coin)
        {
            Get<Wallet>().Pay(userId, award.Id);
            return;
        }

        var inventory = Get<Inventory>();
        inventory.Give(userId, award.Item, award.Id);
        // Pushed after Give, so that the lists already contain the new item.
        Get<Presence>().PushProfile(userId, new
        {
            ownedShapes = inventory.Owned(userId, ItemType.Shape),
            ownedSigils = inventory.Owned(userId, ItemType.Sigil),
            ownedGems = inventory.Owned(userId, ItemType.Gem),
            ownedDice = inventory.Owned(userId, ItemType.Die),
        });
    }

    private void RecordClaim(Season season, string userId, PrizeKind prize)
    {
        var state = StateOf(season, userId, prize);
        // Must come before the next check: a claimed prize is not Closed either, and its owner
        // would be told that the league is still running.
        Refusal.If(state == State.Claimed, "You have already claimed this reward");
        Refusal.If(state != State.Closed, "The league has not ended yet");
        Db.Execute("INSERT INTO leagueClaims VALUES (@Id, @userId, @prize)", new { season.Id, userId, prize });
    }

    private State StateOf(Season season, string userId, PrizeKind prize)
    {
        var claimed = Db.Any(
            "SELECT 1 FROM leagueClaims WHERE season = @Id AND userId = @userId AND prize = @prize",
            new { season.Id, userId, prize });
        // A stored claim outweighs the clock. Otherwise the times decide, and from the exact
        // moment of End the prize is Closed, the one state in which it can be claimed.
        return claimed ? State.Claimed : Now < season.Start ? State.Pending : Now < season.End ? State.Running : State.Closed;
    }
}
