using System.Runtime.Serialization;
using UI.Clan;
using VeskKit.Internal;

namespace APIConnector;

/// <summary>
/// The local player's own profile. This file is the plain record, which the backend also builds and writes on its own threads:
/// nothing here may reach for a singleton.
/// </summary>
public partial class UserProfile : BasicUserProfile
{
    public DateTime createdAt;
    public QuorbexGameCenter.DUVProfile? duvProfile;
    public long sequenceId;
    public int friendlyWins;
    public int friendlyLoses;
    public int leaveCount;
    public bool isPro;
    public ProPrizeState proPrizeState;
    public long totalPlayMinutes;

    /// <summary>0 without a clan. Takes the place of the base record's text under the same JSON key.</summary>
    public new long clan_id;

    public long coins;
    public int tickets;
    public DateTime last_ticket;
    public int tutorialStep;
    public bool banned;
    public bool usedReferral;
    public int referralCodeUseCount;
    public int nameChangesRemaining;
    public string? segment;
    public int videoAdCounter;

    /// <summary>The end of the 24-hour window in which <see cref="videoAdCounter"/> counts.</summary>
    public DateTime nextAvailableVideo;

    public List<int> ownedShapes = [];
    public List<int> ownedSigils = [];
    public List<int> ownedGems = [];
    public List<int> ownedClanShapes = [];
    public List<int> ownedClanSigils = [];
    public List<int> ownedClanGems = [];
    public List<int> ownedChatPackages = [];
    public List<int> ownedDice = [];
    public List<string> mutedUsers = [];
    public Dictionary<string, DateTime> reportedClanUsers = [];
    public Dictionary<string, DateTime> reportedGameUsers = [];
    public string? pendingRoomId;
    public int PendingVersion;
    public TimeSpan PendingRoomTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The cached <see cref="friends"/> are out of date and must be fetched again.</summary>
    public bool hasAddedFriendInGame;

    public UserWheelOfFortune wheelOfFortune = new();
    public List<Catalog.FreePackage> usedFreePackages = [];

    /// <summary>Null until first fetched.</summary>
    public List<BasicUserProfile>? friends;

    public ChatData ChatsUseDatas = new();

    public ClanViewModel? Clan { get; private set; }

    public ClanDTOs.ClanSetting? ClanSettings { get; private set; }

    public void SetMyClan(ClanViewModel? clanViewModel) => Clan = clanViewModel;

    public void SetClanSettings(ClanDTOs.ClanSetting? settings) => ClanSettings = settings;

    public BasicUserProfile GetBasicClone() => CopyAs<BasicUserProfile>();

    public int GetOnlineMatchCount(bool includeFriendlyMatches) =>
        wins + loses + (includeFriendlyMatches ? friendlyWins + friendlyLoses : 0);

    public bool IsFreePackageUsed(Catalog.FreePackage pack) => usedFreePackages.Contains(pack);

    public bool HasPiecePart(PiecePartType type, int id) => type switch
    {
        PiecePartType.Shape => ownedShapes.Contains(id),
        PiecePartType.Sigil => ownedSigils.Contains(id),
        PiecePartType.Gem => ownedGems.Contains(id),
        _ => type == PiecePartType.ClanShape,
    };

    public bool IsCurrentPiecePart(PiecePartType type, int id) => type switch
    {
        PiecePartType.Shape => id == shape,
        PiecePartType.Sigil => id == sigil,
        _ => id == gem,
    };

    public bool HasChatPackage(int id) => ownedChatPackages.Contains(id);

    public bool HasDie(int id) => ownedDice.Contains(id);

    public void MuteUser(string userId) => mutedUsers.Add(userId);

    public bool IsUserMuted(string userId) => mutedUsers.Contains(userId);

    /// <summary>A server may send null for an empty collection; readers should not have to care.</summary>
    [OnDeserialized]
    private void FillAbsentMembers(StreamingContext context)
    {
        ownedShapes ??= [];
        ownedSigils ??= [];
        ownedGems ??= [];
        ownedClanShapes ??= [];
        ownedClanSigils ??= [];
        ownedClanGems ??= [];
        ownedChatPackages ??= [];
        ownedDice ??= [];
        mutedUsers ??= [];
        reportedClanUsers ??= [];
        reportedGameUsers ??= [];
        usedFreePackages ??= [];
        wheelOfFortune ??= new();
        ChatsUseDatas ??= new();
    }
}

public enum ProPrizeState { NotReady, Ready, Claimed }
