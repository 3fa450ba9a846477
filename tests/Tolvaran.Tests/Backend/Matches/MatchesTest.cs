/*
 * Gives the match tests their players and their way of passing time. ProsAsync builds the usual
 * cast by connecting players and running each through TurnProAsync, Register and Befriend, which
 * write to the backend's own services and not through the wire. A search then goes out with
 * SearchAsync, Pass lets the backend's timers run, and FormedAsync takes the push with the match.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Players;

namespace Tolvaran.Tests.Backend.Matches;

public abstract class MatchesTest : BackendTest
{
    /// <summary>
    /// The balance a player still has after ProsAsync, since the losses recorded there cost no
    /// coins.
    /// </summary>
    protected const int StartingCoins = 2000;

    /// <summary>In small steps, so that timers set by timers ring too.</summary>
    protected void Pass(double seconds)
    {
        // Each step is a tenth of a second and a fraction is rounded up, so 3.1 takes 31 steps and
        // 0.25 takes three. Zero or less passes no time.
        for (var step = 0; step < seconds * 10; step++)
            Backend.Time.Advance(TimeSpan.FromSeconds(0.1));
    }

    /// <summary>Connected pro players with a linked address, each a friend of the first.</summary>
    protected async Task<WireClient[]> ProsAsync(int count)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Backend.ConnectAsync()));
        foreach (var player in players)
        {
            await TurnProAsync(player);
            Register(player);
            if (player != players[0])
                Befriend(players[0], player);
        }

        return players;
    }

    protected async Task TurnProAsync(WireClient player)
    {
        var loss = new MatchResult(player.UserId, 0, Outcome.Lost, TimeSpan.Zero);
        for (var played = 0; played < Roster.MatchesToTurnPro; played++)
            Backend.With((Roster roster) => roster.Record(loss));
        // Taking this push waits for the promotion and keeps it out of the lists that PushedAsync
        // returns later. The player must be connected for it to arrive.
        await player.PushAsync("profileUpdate");
    }

    /// <summary>Links an e-mail address to the player's account.</summary>
    protected void Register(WireClient player) => Backend.With((Linking linking) =>
        linking.Link(player.UserId, new Address(AddressKind.Email, $"{player.UserId}@example.invalid")));

    protected void Befriend(WireClient player, WireClient friend) =>
        Backend.With((FriendLists friends) => friends.Add(player.UserId, friend.UserId));

    protected string ResidentFriendOf(WireClient player)
    {
        // The friendship is recorded directly, since a resident has no client to accept it with.
        var userId = Backend.With((Residents residents) => residents.Pick(1)[0].UserId);
        Backend.With((FriendLists friends) => friends.Add(player.UserId, userId));
        return userId;
    }

    /// <summary>
    /// The answer only confirms the search; the match itself comes later as a push, once time has
    /// passed.
    /// </summary>
    protected static Task<JToken> SearchAsync(WireClient player, int matchId) =>
        player.CallAsync(MethodType.REQUEST_MATCH, new { matchId });

    protected static async Task<NetworkMatch> FormedAsync(WireClient player) =>
        Wire.Read<NetworkMatch>(await player.PushAsync("RequestMatchResult"));

    /// <summary>The types of all pushes sent so far and not taken.</summary>
    protected static async Task<List<string>> PushedAsync(WireClient player)
    {
        // The call is made for its round trip: pushes sent before its answer have arrived by the
        // time the list is read. Reading leaves them in place.
        await player.CallAsync(MethodType.CHECK_FRIEND_STATUS);
        return player.Pushes.ConvertAll(push => push.Type);
    }
}
