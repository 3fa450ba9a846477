/*
 * Checks the clan rules that need no open screen: ages and dates as text, the order of members,
 * role conversion, the older clan service and its row components. Most tests make one direct call
 * and compare the result. The row tests build a component and read its fields, and the last one
 * also puts the rows on screen so that destroying a node can be observed.
 */
using System.Globalization;
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Social;
using Tolvaran.Tests.Game.Api;
using UI.Clan;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Social;

public sealed class ClanModelTests : FacadeTest
{
    private static ClanServices Services => ClanServices.Instance;

    /// <summary>
    /// Ages are given as days.hours:minutes:seconds and rounded down, so 2:10:00 is 2 hours. A
    /// message from slightly in the future, as when clocks differ, counts as new, and five seconds
    /// is the last age that does.
    /// </summary>
    [Theory]
    [InlineData("-0:00:10", "Just now")]
    [InlineData("0:00:05", "Just now")]
    [InlineData("0:00:06", "Moments ago")]
    [InlineData("0:59:59", "59 Minutes ago")]
    [InlineData("2:10:00", "2 Hours ago")]
    [InlineData("1.00:00:00", "1 Days ago")]
    [InlineData("3.05:00:00", "3 Days ago")]
    public void A_message_tells_its_age(string age, string text) =>
        Assert.Equal(
            text, Services.GetChatCreatedDate(ApiConnector.CurrentUtc - TimeSpan.Parse(age, CultureInfo.InvariantCulture)));

    /// <summary>
    /// 21 March 2023 is the first day of the Persian year 1402. In year 1 that date lies before the
    /// Persian calendar begins, so the text falls back to the ordinary form instead of failing.
    /// </summary>
    [Theory]
    [InlineData(Localize.Language.persian, 2023, "1402-1-1")]
    [InlineData(Localize.Language.Arabic, 2023, "2023-03-21")]
    [InlineData(Localize.Language.persian, 1, "0001-03-21")]
    public void A_founding_date_follows_the_languages_calendar(Localize.Language language, int year, string text)
    {
        Localize.CurrentLanguage = language;

        Assert.Equal(text, Services.GetClanCreatedDate(new DateTime(year, 3, 21)));
    }

    [Fact]
    public void Members_are_ordered_by_status_role_rising_participation_and_name()
    {
        // Each key counts only when those before it tie. The co-leader with 99 comes before the
        // member with 3 because role precedes participation, and the leader is last because he is
        // offline. "bob" before "Carol" shows that case is ignored, as capitals would otherwise
        // sort first.
        MemberItemViewModel[] ordered =
        [
            new() { Role = ClanRole.CoLeader, Participation = 99 },
            new() { Role = ClanRole.Member, Participation = 3, Username = "zed" },
            new() { Role = ClanRole.Member, Participation = 10, Username = "bob" },
            new() { Role = ClanRole.Member, Participation = 10, Username = "Carol" },
            new() { Role = ClanRole.CoLeader, Status = FriendStatus.InGame },
            new() { Role = ClanRole.Leader, Status = FriendStatus.Offline },
        ];

        Assert.Equal(ordered, ordered.Reverse().Order(new MemberItemViewModelComparer()));
    }

    [Fact]
    public void An_unknown_role_gives_no_rights()
    {
        // The cast makes a value outside the enum. The two directions have different fallbacks,
        // NoClan for the game and Member for the server, and each logs once.
        Assert.Equal(ClanRole.NoClan, Services.ConvertClanRole((ClanDTOs.ClanRole)(-1)));
        Assert.Equal(ClanDTOs.ClanRole.Member, Services.ConvertClanRole(ClanRole.NoClan));
        Assert.Equal(2, Logged.Count(entry => entry.Message.StartsWith("Clan member type is set wrong")));
    }

    [Fact]
    public void The_older_service_fails_at_once_so_that_nobody_waits_for_it()
    {
        List<ApiException?> errors = [];

        // Every callback adds its error to one list, and a success would add null. No time passes
        // before the count, so a call that answered later, or not at all, would make it fall short
        // of 20.
        var older = ClanManager.Instance;
        older.GetClanLeaderboard((error, _) => errors.Add(error));
        older.RequestClanMatch(errors.Add, _ => { });
        older.CreateClan(new(), (error, _) => errors.Add(error));
        older.SearchClan("Owls", (error, _) => errors.Add(error));
        older.SendClanMessage(new(), (error, _) => errors.Add(error));
        older.LeaveClan((error, _) => errors.Add(error));
        older.GetClanList((error, _) => errors.Add(error));
        older.GetClanLight("7", (error, _) => errors.Add(error));
        older.GetClanFull(7, (error, _) => errors.Add(error));
        older.GetOnlineMembers((error, _) => errors.Add(error));
        older.RespondToJoinRequest("bob", 7, true, (error, _) => errors.Add(error));
        older.PromoteUser("bob", Clan.ClanRoleEnum.Leader, (error, _) => errors.Add(error));
        older.UpdateClan(new(), (error, _) => errors.Add(error));
        older.RemoveClan(7, (error, _) => errors.Add(error));
        older.KickUser("bob", (error, _) => errors.Add(error));
        older.GetJoinRequests((error, _) => errors.Add(error));
        older.BuyClanItem(PiecePartType.ClanShape, 1, 7, (error, _) => errors.Add(error));
        older.CancelClanMatch((error, _) => errors.Add(error));
        older.ClaimTicket((error, _) => errors.Add(error));
        older.RequestSoloMatch((error, _) => errors.Add(error));

        Assert.Equal(20, errors.Count(error => error?.Message == "This clan feature is not available"));
    }

    /// <summary>
    /// The level picks the trophy and is held between 0 and 2, so -1 gives the first one and 9 the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(9, 2, true)]
    public void An_older_member_row_shows_the_trophy_of_its_level_and_whether_it_is_online(
        int level, int trophy, bool online)
    {
        var row = MemberListItem.Build();
        row.SetTrophy(level);
        row.SetOnline(online);

        Assert.Equal(
            (row.Trophies[trophy], online ? new Color(0, 1, 0) : Color.Grey), (row.Trophy.Sprite, row.OnlineBadge.Color));
    }

    [Fact]
    public void An_older_member_row_leaves_its_map_when_it_is_destroyed()
    {
        Dictionary<string, MemberListItem> rows = [];
        var (row, request) = (MemberListItem.Build(), JoinRequestItem.Build());
        Show(Nodes.Column(0, row.Node, request.Node));
        // Register stores the row in the caller's dictionary under this name, so the row itself
        // has to take the entry out when its node is destroyed.
        row.Register("bob", rows);
        request.SetBadge(new UserProfile { shape = 3 });
        // The profile sets a shape and no gem, so the badge's gem image is switched off.
        Assert.Equal((row, 3, false), (rows["bob"], request.Badge.currentStyle.shape, request.Badge.gem!.Enabled));

        row.Node.Destroy();

        Assert.Empty(rows);
    }
}
