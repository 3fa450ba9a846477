using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Clans;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Clans;

public sealed class ClanTests : BackendTest
{
    private const string NotAllowed = "Your role in the clan does not allow this";
    private const string HidingName = "A name cannot have invisible characters or line breaks";
    private const string HidingDescription = "A description cannot have invisible characters";

    private readonly List<WireClient> clients = [];

    public override Task DisposeAsync()
    {
        clients.ForEach(client => client.Dispose());
        return base.DisposeAsync();
    }

    [Fact]
    public async Task Founding_checks_everything_and_charges_once()
    {
        var founder = await PlayerAsync();
        Backend.With((Wallet wallet) => wallet.Charge(founder.UserId, wallet.Balance(founder.UserId) - 999));
        Assert.Equal("Not enough coins", await founder.RefusalAsync(CLANV2_CREATE, Plan()));
        Assert.Equal(0, (await founder.CallAsync<FullClanViewDTO>(CLANV2_GET_MINE)).MembersCount);

        Backend.With((Wallet wallet) => wallet.Pay(founder.UserId, 2001));
        object[] faulty =
        [
            Plan("Owls "), Plan(new string('x', 21)), Plan("golden FALCONS"), Plan("Two\nlines"),
            Plan(description: new string('x', 201)), Plan(badge: 99), Plan(type: (ClanType)7),
        ];
        foreach (var plan in faulty)
        {
            await founder.RefusalAsync(CLANV2_CREATE, plan);
        }

        // A name takes no letter that draws nothing, nor does a description, though it has lines: a line feed is its only break.
        (string, string)[] hiding =
        [
            ("Owls\u202E", ""), ("Night Owls", "Ring\u0007"), ("Night Owls", "\u202Eevil"), ("Night\u2028Owls", ""),
            ("Night\u200BOwls", ""), ("Night Owls", "Para\u2029Graph"), ("Night Owls", "soft\u00ADhyphen"),
            ("Night Owls", "\uFEFFfirst"), ("Night Owls", "two\r\nlines"), ("Night\uFE0F Owls", ""), ("\u3164Night Owls", ""),
            ("Night Owls", "grapheme\u034Fjoiner"), ("Night Owls", "variation\uFE0Fselector"),
        ];
        foreach (var (name, description) in hiding)
        {
            var refusal = await founder.RefusalAsync(CLANV2_CREATE, Plan(name, description: description));
            Assert.Equal(description == "" ? HidingName : HidingDescription, refusal);
        }

        var lines = $"{new string('x', 99)}\n{new string('x', 100)}";
        var clanId = await founder.CallAsync<int>(CLANV2_CREATE, Plan(new string('x', 20), description: lines));
        await founder.RefusalAsync(CLANV2_CREATE, Plan());

        Assert.Equal(2000, await founder.CoinsAsync());
        Assert.Equal(clanId, (int)(await founder.ProfileAsync())["clan_id"]!);
        Assert.Empty(founder.Pushes);
    }

    /// <summary>
    /// A description stored under older rules, with a mark that they took, is checked only when it changes, so that its
    /// clan can still change its type and badge; the joiners that Persian is written with are no such marks.
    /// </summary>
    [Fact]
    public async Task Only_a_description_that_changes_is_checked()
    {
        const string Stored = "Legacy\u202EOwls";
        var (leader, clanId) = await FoundAsync(ClanType.Private);
        Backend.World.Run(() => Backend.World.Db.Execute(
            "UPDATE clans SET description = @Stored WHERE id = @clanId", new { Stored, clanId }));
        async Task<(string?, ClanType, int)> Card()
        {
            var card = await leader.CallAsync<ClanCardViewDTO>(CLANV2_GET_CLAN_INFO, clanId);
            return (card.Description, card.Type, card.Shape);
        }

        await leader.CallAsync(CLANV2_EDIT, new { clanId, description = Stored, ClanType = "Public", badgeId = 7 });
        Assert.Equal((Stored, ClanType.Public, 7), await Card());

        var marked = new { clanId, description = "Legacy\u202EOwls of old", ClanType = "Public", badgeId = 7 };
        Assert.Equal(HidingDescription, await leader.RefusalAsync(CLANV2_EDIT, marked));
        const string Joined = "نیک\u200Cنام\nسام\u200Dپور";
        await leader.CallAsync(CLANV2_EDIT, new { clanId, description = Joined, ClanType = "Private", badgeId = 3 });
        Assert.Equal((Joined, ClanType.Private, 3), await Card());
    }

    /// <summary>
    /// A clan's name stored under an older key holds the name that it draws as: one from before names were filed under their
    /// key, and one filed under the key that kept the joiners.
    /// </summary>
    [Theory]
    [InlineData("Sea\u200B Eagles", "Sea Eagles", 1)]
    [InlineData("Sea\u200DEagles", "SeaEagles", 2)]
    public async Task A_clan_name_stored_under_an_older_key_holds_the_name_it_draws_as(string stored, string lookAlike, int steps)
    {
        var (_, clanId) = await FoundAsync(ClanType.Public, "Old name");
        Backend.World.Run(() => Backend.World.Db.Execute(
            "UPDATE clans SET name = @stored, nameKey = lower(@stored) WHERE id = @clanId", new { stored, clanId }));
        Backend.AsIfRanOnly<ClanHall>(steps);
        await Backend.RestartAsync();

        var founder = await PlayerAsync();
        Assert.Equal("This name is already taken", await founder.RefusalAsync(CLANV2_CREATE, Plan(lookAlike)));
        Assert.Equal(stored, (await founder.CallAsync<ClanCardViewDTO>(CLANV2_GET_CLAN_INFO, clanId)).Name);
    }

    [Fact]
    public async Task Each_change_is_pushed_to_those_it_concerns()
    {
        var (leader, clanId) = await FoundAsync(ClanType.Private);
        var asker = await PlayerAsync();
        async Task Expect(string toLeader, string toAsker) =>
            Assert.Equal((toLeader, toAsker), (await PushedAsync(leader), await PushedAsync(asker)));
        const string News = "UpdateClanMembers UpdateClanChatMessages";

        await asker.CallAsync(CLANV2_JOIN, clanId);
        Assert.Equal(clanId, (int)(await asker.PushAsync("ClanMessage"))["Data"]!["Id"]!);
        await leader.CallAsync(CLANV2_REJECT_OR_CONFIRM_JOIN, new { Status = "Reject", clanId, RequestedId = asker.UserId });
        Assert.Equal(0, (int)(await asker.PushAsync("ClanMessage"))["Data"]!["Id"]!);
        await Expect("UpdateClanRequests UpdateClanRequests", "");

        await asker.CallAsync(CLANV2_JOIN, clanId);
        await Expect("UpdateClanRequests", "UpdateUserRequests");
        await leader.CallAsync(CLANV2_REJECT_OR_CONFIRM_JOIN, new { Status = "Confirm", clanId, RequestedId = asker.UserId });
        await Expect($"UpdateClanRequests {News}", $"UpdateUserRequests JoinedClan {News}");
        await leader.CallAsync(CLANV2_CHANGE_MEMBER_ACCESS, new { clanId, clanRole = "CoLeader", asker.UserId });
        await Expect(News, News);
        await asker.CallAsync(CLANV2_EDIT, new { clanId, description = "New", ClanType = "Private", badgeId = 7 });
        await Expect("UpdateClanInfo", "UpdateClanInfo");
        await leader.CallAsync(CLANV2_KICK_MEMBER, new { clanId, asker.UserId });
        await Expect(News, "KickMember");

        var history = await leader.CallAsync(CLANV2_GET_CHAT, clanId);
        Assert.Equal(["AddByRequest", "Promote", "Kick"], history.Select(line => (string?)line["Type"]));
        Assert.Equal(0, (int)(await asker.ProfileAsync())["clan_id"]!);

        await asker.CallAsync(CLANV2_JOIN, clanId);
        await leader.CallAsync(CLANV2_DELETE, clanId);
        await Expect("UpdateClanRequests DeleteClan", "UpdateUserRequests UpdateUserRequests");
        Assert.Null((await asker.CallAsync<DefaultClansSceneDTO>(CLANV2_GET_CLANS)).PendingRequest);
        await leader.RefusalAsync(CLANV2_GET_CLAN_INFO, clanId);
    }

    [Fact]
    public async Task Forged_requests_are_refused_whatever_they_claim()
    {
        var (leader, clanId) = await FoundAsync(ClanType.Public);
        var (stranger, _) = await FoundAsync(ClanType.Public, "Other Clan");
        var (deputy, peer, member) = (await JoinAsync(clanId), await JoinAsync(clanId), await JoinAsync(clanId));
        object Role(WireClient target, string clanRole) => new { clanId, clanRole, target.UserId };
        object Kick(WireClient target) => new { clanId, target.UserId };
        await leader.CallAsync(CLANV2_CHANGE_MEMBER_ACCESS, Role(deputy, "CoLeader"));
        await leader.CallAsync(CLANV2_CHANGE_MEMBER_ACCESS, Role(peer, "CoLeader"));
        var before = await leader.CallAsync(CLANV2_GET_MINE);

        (MethodType, object)[] forLeaders =
        [
            (CLANV2_KICK_MEMBER, Kick(member)), (CLANV2_CHANGE_MEMBER_ACCESS, Role(member, "CoLeader")), (CLANV2_DELETE, clanId),
            (CLANV2_EDIT, new { clanId }), (CLANV2_GET_JOIN_REQUESTS, clanId), (CLANV2_PURCHASE_SHAPE, new { clanId }),
            (CLANV2_REJECT_OR_CONFIRM_JOIN, new { clanId, RequestedId = stranger.UserId }),
        ];
        foreach (var (operation, data) in forLeaders)
        {
            Assert.Equal(NotAllowed, await member.RefusalAsync(operation, data));
            Assert.Equal("You are not a member of this clan", await stranger.RefusalAsync(operation, data));
        }

        (WireClient, MethodType, object)[] others =
        [
            (deputy, CLANV2_KICK_MEMBER, Kick(peer)), (deputy, CLANV2_KICK_MEMBER, Kick(leader)), (deputy, CLANV2_DELETE, clanId),
            (deputy, CLANV2_CHANGE_MEMBER_ACCESS, Role(member, "CoLeader")), (leader, CLANV2_LEAVE, clanId),
            (leader, CLANV2_CHANGE_MEMBER_ACCESS, Role(member, "Owner")),
            (leader, CLANV2_CHANGE_MEMBER_ACCESS, Role(leader, "Member")),
            (leader, CLANV2_KICK_MEMBER, Kick(leader)), (leader, CLANV2_KICK_MEMBER, Kick(stranger)),
            (leader, CLANV2_REJECT_OR_CONFIRM_JOIN, new { clanId, RequestedId = (await PlayerAsync()).UserId }),
            (stranger, CLANV2_GET_CHAT, clanId), (stranger, CLANV2_GET_MEMBERS_STATUS, clanId), (stranger, CLANV2_JOIN, clanId),
            (stranger, CLANV2_SEND_CHAT_MESSAGE, new { clanId, Text = "Hi" }),
        ];
        foreach (var (asker, operation, data) in others)
        {
            await asker.RefusalAsync(operation, data);
        }

        Assert.True(JToken.DeepEquals(before, await leader.CallAsync(CLANV2_GET_MINE)));
        await deputy.CallAsync(CLANV2_KICK_MEMBER, Kick(member));
    }

    [Fact]
    public async Task The_chat_takes_only_the_text_from_its_sender_and_keeps_the_latest_entries()
    {
        var (leader, clanId) = await FoundAsync(ClanType.Public);
        var member = await JoinAsync(clanId);
        object Forged(string text) => new { clanId, text, Type = "Kick", Role = "Owner", UserProfile = new { leader.UserId } };
        await member.RefusalAsync(CLANV2_SEND_CHAT_MESSAGE, Forged("  "));
        await member.RefusalAsync(CLANV2_SEND_CHAT_MESSAGE, Forged(new string('x', ClanChat.LongestMessage + 1)));
        for (var i = 0; i <= ClanChat.EntriesKept; i++)
        {
            await member.CallAsync(CLANV2_SEND_CHAT_MESSAGE, Forged($"سلام {i}"));
        }

        var history = await leader.CallAsync<List<ClanDTOs.Chat>>(CLANV2_GET_CHAT, clanId);

        Assert.Equal(Enumerable.Range(1, ClanChat.EntriesKept).Select(i => $"سلام {i}"), history.Select(entry => entry.Text));
        Assert.Equal(
            (ChatMessageType.Chat, ClanRole.Member, member.UserId),
            (history[0].Type, history[0].Role, history[0].UserProfile!.UserId));
    }

    [Fact]
    public async Task A_full_clan_takes_nobody_and_one_that_turns_public_releases_those_who_wait()
    {
        var (leader, clanId) = await FoundAsync(ClanType.Private);
        var asker = await PlayerAsync();
        await asker.CallAsync(CLANV2_JOIN, clanId);
        Assert.Equal("You already have a request waiting", await asker.RefusalAsync(CLANV2_JOIN, 1));
        for (var size = 1; size < ClanHall.MaxSize; size++)
        {
            Backend.With((ClanHall hall) => hall.Enrol(Backend.World.Get<Roster>().Create(), clanId, ClanRole.Member));
        }

        Assert.Equal(
            "This clan is full",
            await leader.RefusalAsync(CLANV2_REJECT_OR_CONFIRM_JOIN, new { clanId, RequestedId = asker.UserId }));
        await leader.CallAsync(CLANV2_EDIT, new { clanId, ClanType = "Public" });
        Assert.Equal("This clan is full", await asker.RefusalAsync(CLANV2_JOIN, clanId));
    }

    [Fact]
    public async Task Residents_answer_a_request_even_after_a_restart_and_wins_then_count_for_their_clan()
    {
        using var player = await Backend.ConnectAsync("device");
        var clan = Assert.Single(await player.CallAsync<List<ClanRowViewDTO>>(CLANV2_SEARCH, "شيران"));
        await player.CallAsync(CLANV2_JOIN, clan.Id);
        await Backend.RestartAsync();
        using var again = await Backend.ConnectAsync("device");

        Backend.Time.Advance(ResidentClans.AnswerDelay);
        var joined = await again.CallAsync<FullClanViewDTO>(CLANV2_GET_MINE);
        Backend.Time.Advance(ResidentClans.GreetingDelay);
        foreach (var (match, outcome) in new[] { (1, Outcome.Won), (1, Outcome.Lost), ((int)MatchId.friendly, Outcome.Won) })
        {
            Backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, match, outcome, TimeSpan.Zero)));
        }

        var later = await again.CallAsync<FullClanViewDTO>(CLANV2_GET_MINE);
        var me = later.Members![^1];
        Assert.Equal((clan.Id, joined.Trophy + 1, 1), (later.ClanId, later.Trophy, me.Participation));
        Assert.Contains(me.UserProfile!.Username!, (string?)(await again.CallAsync(CLANV2_GET_CHAT, clan.Id)).Last()["Text"]);
    }

    /// <summary>The answer is tried again while the disk refuses it, and comes once there is room.</summary>
    [Theory]
    [InlineData(DiskRefuses.AtAStatement)]
    [InlineData(DiskRefuses.AtTheCommit)]
    public async Task A_residents_answer_that_the_disk_refuses_comes_once_there_is_room_again(DiskRefuses refused)
    {
        using var player = await Backend.ConnectAsync();
        var clan = Assert.Single(await player.CallAsync<List<ClanRowViewDTO>>(CLANV2_SEARCH, "شيران"));
        await player.CallAsync(CLANV2_JOIN, clan.Id);

        Backend.RefuseWrites(refused);
        Backend.Time.Advance(ResidentClans.AnswerDelay);
        Backend.Time.Advance(World.RetryPause);
        Backend.RefuseWrites(refused, false);
        Assert.Equal("You already have a request waiting", await player.RefusalAsync(CLANV2_JOIN, 1));

        Backend.Time.Advance(World.RetryPause);
        Assert.Equal(clan.Id, (await player.CallAsync<FullClanViewDTO>(CLANV2_GET_MINE)).ClanId);
    }

    [Fact]
    public async Task Residents_come_to_a_new_clan_and_wait_for_its_leader()
    {
        var (leader, clanId) = await FoundAsync(ClanType.Private);

        Backend.Time.Advance(ResidentClans.Visits[^1]);
        Backend.Time.Advance(ResidentClans.AnswerDelay);

        Assert.Equal(ResidentClans.Visits.Length, (await leader.CallAsync(CLANV2_GET_JOIN_REQUESTS, clanId)).Count());
    }

    private static CreatClanRequestDTO Plan(
        string name = "Night Owls", ClanType type = ClanType.Public, string description = "", int badge = 3) =>
        new() { ClanName = name, Type = type, Description = description, ClanBadge = badge };

    /// <summary>The kinds of the clan messages that a player has been sent since the last look.</summary>
    private static async Task<string> PushedAsync(WireClient player)
    {
        await player.CallAsync(CLANV2_GET_CLAN_SETTING);
        var kinds = string.Join(' ', player.Pushes.Select(push => push.Body["MessageType"]));
        player.Pushes.Clear();
        return kinds;
    }

    private async Task<WireClient> PlayerAsync()
    {
        var player = await Backend.ConnectAsync();
        Backend.With((Wallet wallet) => wallet.Pay(player.UserId, 1000));
        clients.Add(player);
        return player;
    }

    private async Task<(WireClient Leader, int ClanId)> FoundAsync(ClanType type, string name = "Night Owls")
    {
        var leader = await PlayerAsync();
        return (leader, await leader.CallAsync<int>(CLANV2_CREATE, Plan(name, type)));
    }

    private async Task<WireClient> JoinAsync(int clanId)
    {
        var player = await PlayerAsync();
        await player.CallAsync(CLANV2_JOIN, clanId);
        return player;
    }
}
