/*
 * Builds the list of areas that make up the backend, handing the same World to each. The order
 * matters while seeding: ProAccount creates its player through Roster, pays it through Wallet,
 * links its addresses through Linking and adds friends through FriendLists, so it stands below all
 * four. Handling a request is not bound by the order, as when Logins, on a request, asks for
 * Linking and General, which both stand below it.
 */
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Clans;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Leaderboards;
using Tolvaran.Backend.Leagues;
using Tolvaran.Backend.Matches;
using Tolvaran.Backend.Matches.Invitations;
using Tolvaran.Backend.Messages;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rewards;
using Tolvaran.Backend.Rooms;
using Tolvaran.Backend.Session;
using Tolvaran.Backend.Shop;

namespace Tolvaran.Backend;

/// <summary>
/// A new area has to be listed here, below those whose seeds its own start relies on.
/// </summary>
internal static class Areas
{
    /// <summary>
    /// Everything the backend answers for. Areas start in this order, so each can rely on the seeds of those above it.
    /// </summary>
    public static Area[] Create(World world) =>
    [
        new GameCatalog(world),
        new Roster(world),
        new Wallet(world),
        new Inventory(world),
        new Tokens(world),
        new Codes(world),
        new Logins(world),
        new Linking(world),
        new BrowserSignIn(world),
        new Presence(world),
        new RoomHub(world),
        new FriendLists(world),
        new Residents(world),
        new ProAccount(world),
        new General(world),
        new PlayerSession(world),
        new Pictures(world),
        new Inbox(world),
        new Bulletin(world),
        new Store(world),
        new FreeCoins(world),
        new Wheel(world),
        new MatchHall(world),
        new Matchmaking(world),
        new FriendlyInvitations(world),
        new CoOpInvitations(world),
        new ClanHall(world),
        new ClanChat(world),
        new ResidentClans(world),
        new LeagueSeasons(world),
        new Rounds(world),
        new Rankings(world),
    ];
}
