using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

// A clan's own life: founded, edited, deleted.
internal sealed partial class ClanHall
{
    private const int ShortestName = 5;
    private const int LongestName = 20;
    private const int LongestDescription = 200;

    /// <summary>Raised with the id of a clan that a player has paid for.</summary>
    public event Action<int>? Founded;

    /// <summary>Enters a clan in the books, still without members, and gives its id.</summary>
    public int Register(CreatClanRequestDTO clan, DateTime createdAt)
    {
        var (name, description) = (clan.ClanName?.Trim() ?? "", clan.Description?.Trim() ?? "");
        var key = Written.KeyOf(name);
        Refusal.If(
            name.Length is < ShortestName or > LongestName, "A clan's name has {0} to {1} characters", ShortestName, LongestName);
        Written.CheckName(name);
        Refusal.If(Db.Any("SELECT 1 FROM clans WHERE nameKey = @key", new { key }), "This name is already taken");
        CheckDescription(description);
        CheckLook(clan.Type, clan.ClanBadge);
        return (int)Db.Insert(
            """
            INSERT INTO clans (name, nameKey, description, type, badge, createdAt)
            VALUES (@name, @key, @description, @Type, @ClanBadge, @createdAt)
            """,
            new { name, key, description, clan.Type, clan.ClanBadge, createdAt });
    }

    private int Create(string userId, CreatClanRequestDTO clan)
    {
        Refusal.If(MemberOf(userId) is not null, "You are already in a clan");
        var clanId = Register(clan, Now);
        Get<Wallet>().Charge(userId, Setting.CreatePrice);
        DropRequest(userId);
        Enrol(userId, clanId, ClanRole.Owner);
        Founded?.Invoke(clanId);
        return clanId;
    }

    private void Edit(Request request)
    {
        var edit = request.Read<ClanEditRequest>();
        Asker(request, edit.clanId, ClanRole.CoLeader);
        edit.description = edit.description?.Trim() ?? "";

        // A description stored under older rules, which its owner keeps, does not stand in the way of a new badge or type.
        if (edit.description != Existing(edit.clanId).Description)
        {
            CheckDescription(edit.description);
        }

        CheckLook(edit.ClanType, edit.badgeId);
        Db.Execute(
            "UPDATE clans SET description = @description, type = @ClanType, badge = @badgeId WHERE id = @clanId",
            new { edit.description, edit.ClanType, edit.badgeId, edit.clanId });

        // A public clan has no page on which to answer requests, and a waiting player cannot join anything.
        if (edit.ClanType == ClanType.Public)
        {
            Applicants(edit.clanId).ForEach(DropRequest);
        }

        PushToClan(edit.clanId, ClanMessageType.UpdateClanInfo, edit);
    }

    /// <summary>The game offers every badge of the catalog to every clan, so there is nothing to charge or to record.</summary>
    private void PurchaseBadge(Request request)
    {
        var purchase = request.Read<ClanPurchaseShapeRequest>();
        Asker(request, purchase.clanId, ClanRole.CoLeader);
        CheckBadge(purchase.badgeId);
    }

    private void Delete(Request request)
    {
        var clanId = Asker(request, request.Read<int>(), ClanRole.Owner).ClanId;
        PushToClan(clanId, ClanMessageType.DeleteClan);
        Members(clanId).ForEach(Remove);
        Applicants(clanId).ForEach(DropRequest);
        Db.Execute("DELETE FROM clans WHERE id = @clanId", new { clanId });
    }

    private static void CheckDescription(string description)
    {
        Refusal.If(description.Length > LongestDescription, "A description has at most {0} characters", LongestDescription);
        Written.CheckDescription(description);
    }

    private void CheckLook(ClanType type, int badge)
    {
        Refusal.If(!Enum.IsDefined(type), "The request could not be understood");
        CheckBadge(badge);
    }

    private void CheckBadge(int badge) =>
        Refusal.If(!Get<GameCatalog>().Current.clanShapes.ContainsKey(badge), "This is not available");
}
