using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Accounts;

/// <summary>
/// A ready-made pro player with coins and friends. Anyone can take the account over through the game's recovery pages.
/// </summary>
internal sealed class ProAccount(World world) : Area(world)
{
    public override void Seed()
    {
        var seed = World.Seeds.Read<Account>("pro-account.json");
        var userId = Get<Roster>().Create(seed.Player);
        Get<Wallet>().Pay(userId, seed.Coins);
        Get<Linking>().Link(userId, Address.Parse(AddressKind.Email, seed.Email));
        Get<Linking>().Link(userId, Address.Parse(AddressKind.Phone, seed.Phone));
        foreach (var friend in seed.Friends.Select(Get<Roster>().FindByName).OfType<Player>())
        {
            Get<FriendLists>().Add(userId, friend.UserId);
        }
    }

    private sealed record Account(SeededPlayer Player, long Coins, string Email, string Phone, string[] Friends);
}
