using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Clans;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Messages;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rewards;
using Tolvaran.Backend.Rooms;
using Tolvaran.Backend.Shop;

namespace Tolvaran.Backend.Session;

/// <summary>
/// The initial data, gathered from all areas. The profile is spelled out here rather than built from the game's
/// UserProfile, which also holds what only the device knows (muted players, chat counts) and would overwrite that.
/// </summary>
internal sealed class PlayerSession(World world) : Area(world)
{
    public override void Map(Routes routes)
    {
        routes.On(MethodType.GET_INIT_DATA, InitialData);

        // There is no push service and no campaign to credit, so these are taken and forgotten.
        routes.On(MethodType.REGISTER_FCM_TOKEN, _ => { });
        routes.On(MethodType.TRACK_USER_DATA, _ => { });
    }

    private object InitialData(Request request)
    {
        var userId = request.UserId;
        var catalog = Get<GameCatalog>().Current;
        return new
        {
            profile = ProfileOf(Get<Roster>()[userId]),
            duvProfile = Get<Linking>().AccountOf(userId),
            serverTime = Now,
            notices = Get<Bulletin>().NoticesFor(request),
            catalog = request.Read<InitDataRequest>().catalogVersion == catalog.version ? null : catalog,
            BaseDownloadUrl = Get<Pictures>().BaseUrl,
            friendsLimit = FriendLists.Limit,
            events = Get<GameCatalog>().Events,
            ClanSetting = Get<ClanHall>().Setting,
            PendingRoomId = Get<RoomHub>().RoomOf(userId)?.Id,

            // Naming a region that the game does not have yet would change its language.
            Region = "",
        };
    }

    private JObject ProfileOf(Player player)
    {
        var userId = player.UserId;
        var (inventory, freeCoins) = (Get<Inventory>(), Get<FreeCoins>());
        var videos = freeCoins.VideoWindowOf(userId);
        var profile = (JObject)Wire.ToToken(player.ToProfile());
        profile.Merge(Wire.ToToken(new
        {
            createdAt = player.CreatedAt,
            clan_id = player.ClanId,
            coins = player.Coins,
            friendlyWins = player.FriendlyWins,
            friendlyLoses = player.FriendlyLoses,
            leaveCount = player.LeaveCount,
            totalPlayMinutes = player.TotalPlayMinutes,
            isPro = player.IsPro,
            proPrizeState = freeCoins.ProPrizeOf(player),
            tutorialStep = player.TutorialStep,
            nameChangesRemaining = player.NameChangesRemaining,
            usedReferral = freeCoins.HasUsedReferral(userId),
            referralCodeUseCount = freeCoins.ReferralsOf(userId),
            usedFreePackages = freeCoins.UsedPackagesOf(userId),
            videoAdCounter = videos.Watched,
            nextAvailableVideo = videos.End,
            wheelOfFortune = Get<Wheel>().StateOf(userId),
            ownedShapes = inventory.Owned(userId, ItemType.Shape),
            ownedSigils = inventory.Owned(userId, ItemType.Sigil),
            ownedGems = inventory.Owned(userId, ItemType.Gem),
            ownedDice = inventory.Owned(userId, ItemType.Die),
            ownedChatPackages = inventory.Owned(userId, ItemType.ChatPack),

            // A player card makes the game's absent list an empty one, which it then takes for the whole list.
            friends = Get<FriendLists>().Of(userId).Select(friend => friend.ToProfile()),
        }));
        return profile;
    }
}
