/*
 * Checks friends, news, inbox, clans and leagues through the API with scripted server replies.
 * Several tests turn on what the game keeps: they ask once, answer, and then use ExpectNothing, or
 * a call that completes without an answer, to show that a kept result was used. The local
 * functions bundle a call with its expected request and reply, because the helper around them
 * waits for the callback.
 */
using APIConnector;
using VeskKit.Models;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Api;

public class FacadeSocialTests : ScriptedTest
{
    [Fact]
    public void AFriendIsDroppedOnlyWhenTheServerAgrees()
    {
        Profile.friends = [new() { userId = "a" }, new() { userId = "b" }];
        Api.RemoveFriend("a", (_, _) => { });
        Api.RemoveFriend("b", (_, _) => { });
        Expect(EDIT_FRIENDS, """{ "add": false, "friendId": "a" }""");
        // Replies are taken in the order of the requests: a is refused and stays, b is agreed to
        // and goes.
        Refuse(EDIT_FRIENDS);
        Answer(EDIT_FRIENDS);

        Assert.Equal("a", Assert.Single(SavedProfile.friends!).userId);
    }

    [Fact]
    public void TheFriendListIsLoadedWhenAbsentOrOutdated()
    {
        // A missing list is fetched and a present one is used without a request, until the flag
        // set below makes it count as outdated.
        Api.GetFriends((_, _) => { });
        Expect(GET_FRIENDS);
        Answer(GET_FRIENDS, """[{ "userId": "a" }]""");
        Assert.True(Call<bool>(Api.GetFriends));
        ExpectNothing();
        Profile.hasAddedFriendInGame = true;
        Api.GetFriends((_, _) => { });
        Expect(GET_FRIENDS);
    }

    [Fact]
    public void StatusesAreCachedForTenSecondsWhileTheFriendsStayTheSame()
    {
        Assert.Empty(Call<Dictionary<string, FriendStatus>>(Api.GetFriendsOnlineStatus));
        Profile.friends = [new() { userId = "a" }];
        AskTheServer("""{ "a": "InGame" }""");
        // After 9 seconds the last answer still serves, and at 10 it has run out. Changing the
        // friend from a to b then forces a request at once, although the answer before it is
        // fresh.
        Pass(9);
        Assert.Equal(FriendStatus.InGame, Call<Dictionary<string, FriendStatus>>(Api.GetFriendsOnlineStatus)["a"]);
        ExpectNothing();
        Pass(1);
        AskTheServer("""{ "a": 0 }""");
        Profile.friends = [new() { userId = "b" }];
        AskTheServer("""{ "b": 1 }""");

        void AskTheServer(string answer)
        {
            Api.GetFriendsOnlineStatus((_, _) => { });
            Expect(CHECK_FRIEND_STATUS, "0");
            Answer(CHECK_FRIEND_STATUS, answer);
        }
    }

    [Fact]
    public void NewsUpToTheLastSeenItemIsRead()
    {
        Api.SetNewsRead(ApiConnector.CurrentUtc);
        var news = Call<List<News>>(done =>
        {
            Api.GetNews(done);
            // The bound is inclusive: news from the very moment marked as read counts as read,
            // news from one second later does not.
            Answer(NOTICES_NEWS, $$"""[{ "createdAt": {{InSeconds(1)}} }, { "createdAt": {{InSeconds(0)}} }]""");
        });

        Assert.Equal([false, true], news.Select(item => item.isRead));
    }

    [Fact]
    public void TheInboxIsFetchedOnceFollowsPushesAndIsForgottenAtLogout()
    {
        // A null answer is an error and is not kept, which is why the next Fetch finds a new
        // request.
        Assert.Equal("unknown-error", Fetch("null").Error?.Name);
        Fetch("""[{ "id": "old" }]""");
        Push("NewInboxMessage", """{ "id": "new" }""");
        // A message whose id is already in the list is not added twice.
        Push("NewInboxMessage", """{ "id": "old" }""");
        Api.AddLocalInboxMessage(new InboxMessage { id = "local.note" });
        Assert.Equal(["local.note", "old", "new"], Call<List<InboxMessage>>(Api.GetInboxMessages).Select(message => message.id));

        Api.Logout(null, keepClient: true);
        Assert.Empty(Fetch("[]").Result!);

        (ApiException? Error, List<InboxMessage>? Result) Fetch(string answer) => Outcome<List<InboxMessage>>(done =>
        {
            Api.GetInboxMessages(done);
            Expect(GET_INBOX_MESSAGES);
            Answer(GET_INBOX_MESSAGES, answer);
        });
    }

    [Fact]
    public void ARefusalCarriesTheOperationsNameAndItsEmptyResult()
    {
        Profile.clan_id = 42;
        // A refused LeagueJoin gives -1, whereas the other operations here give the default of
        // their result type.
        Refused<int>(Api.LeagueJoin, LEAGUE_JOIN, "\"\"", "LeagueJoin", -1);
        Refused<TolvaranLeaderboard>(
            done => Api.GetLeaderboard("Event:7", done), GET_LEADERBOARD, """{ "name": "Event:7" }""", "getlkeaderBoard");
        Refused<int>(done => Api.ClanCreate(new(), done), CLANV2_CREATE, null, "ClanCreate");
        Refused<List<ClanDTOs.ClanMemberStatus>>(
            Api.ClanGetMembersStatus, CLANV2_GET_MEMBERS_STATUS, "42", "ClanGetMembersStatus");
        Refused<bool>(Api.CancelCoFriendlyMatchmaking, COFRIENDLY_CANCEL_MATCHMAKING, "null", "CancelCoFriendlyMatchmaking");
        Refused<bool>(
            done => Api.ReportPlayer("me", "a", "room", ApiConnector.CurrentUtc, done),
            CHAT_REPORT,
            $$"""{ "userId": "me", "reportedUserId": "a", "roomId": "room", "reportOn": {{InSeconds(0)}} }""",
            "reportChat");

        void Refused<T>(
            Action<Action<ApiException?, T?>> operation, MethodType type, string? data, string name, T? empty = default)
        {
            var (error, result) = Outcome<T>(done =>
            {
                operation(done);
                Expect(type, data);
                Refuse(type, "Not now");
            });
            Assert.Equal((400, name, "Not now", empty), (error?.StatusCode, error?.Name, error?.Message, result));
        }
    }

    [Fact]
    public void TheOlderLeagueInterfaceCreditsItsPrizesAndKeepsTheLastLeague()
    {
        Api.GetCLeaguesData((_, _) => { });
        Api.GetCLeaguesData((_, _) => { });
        Api.CLeagueClaimGoldenPrize((_, _) => { });
        Api.claimCLeagueData("first", (_, _) => { });
        Answer(CLEAGUE_REQUEST, """{ "cLeagues": [{ "id": "first" }, { "id": "second" }] }""");
        Answer(CLEAGUE_REQUEST, """{ "cLeagues": [] }""");
        Answer(CLEAGUE_CLAIM_GOLDEN_PRIZE, """{ "AddedCoin": 200 }""");
        Answer(CLEAQUE_PRIZE_CLAIM, """{ "addedCoin": 30 }""");

        // 1000 plus 200 plus 30 makes 1230 in memory, while the saved profile holds the 200 but
        // not the 30. The second, empty answer does not displace the league from the first.
        Assert.Equal(("first", 1230, 1200), (Api.ll?.id, Profile.coins, SavedProfile.coins));
        // The stub supplies its sample without a request, so no answer is scripted; its groups
        // must follow the order of those in its config.
        var sample = Assert.Single(Call<CLeagueResult>(Api.GetCLeagueDataStub).cLeagues!);
        Assert.Equal(sample.config!.groups!.Select(group => group.id), sample.groups!.Select(group => group.id));
    }
}
