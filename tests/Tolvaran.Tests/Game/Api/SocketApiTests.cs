/*
 * Exercises the request and reply sides of the socket API against each other with no socket
 * between them. ServerServices hands each envelope to a delegate that records it in sent and
 * returns the task in sending, which plays the state of the connection. Replies enter as text
 * through the client, which finds the waiting entry among the server's CallBacks and runs its
 * callback. The callbacks write to outcomes, so a test compares one ordered list of successes and
 * errors. Timeouts depend on the test clock and frames, which the tests move themselves.
 */
using System.Reflection;
using APIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Api;

public sealed class SocketApiTests : WireTest
{
    private readonly List<RestSocketModel> sent = [];
    private readonly List<string> outcomes = [];
    private readonly ServerServices server;
    private readonly ClientServices client;
    /// <summary>
    /// What the next request gets back from the channel: a completed task means sent, a faulted one
    /// dropped, and null that there was no channel.
    /// </summary>
    private Task? sending = Task.CompletedTask;

    public SocketApiTests()
    {
        // The lambda reads the field at the moment of each request, so a test changes the
        // connection by assigning sending before the call it should affect.
        server = new ServerServices(request =>
        {
            sent.Add(request);
            return sending;
        });
        client = new ClientServices(server);
    }

    [Fact]
    public void The_envelope_is_written_as_the_server_reads_it()
    {
        // Set before the requests because the language is written into the header of each
        // envelope.
        Localize.CurrentLanguage = Localize.Language.persian;
        server.BuyItem(new BuyItemRequest { type = BuyableItem.BuyableItemType.ChatPack, id = 7 }, () => { }, _ => { });
        server.GetFriendsOnline(_ => { }, _ => { }, 0);
        server.GetDices(_ => { }, _ => { });
        // Track puts nothing on the wire, so four calls leave three envelopes.
        server.Track();

        const string Header = """[{"Key":"Language","Value":"persian"},{"Key":"lang","Value":"persian"}]""";
        Assert.Equal(
            [
                $$"""{"type":"BUY_ITEM","header":{{Header}},"data":{"type":"ChatPack","id":7},"errorMessage":null}""",
                $$"""{"type":"CHECK_FRIEND_STATUS","header":{{Header}},"data":0,"errorMessage":null}""",
                $$"""{"type":"GET_DICES","header":{{Header}},"data":"","errorMessage":null}""",
            ],
            sent.Select(request => request.Serialize()));
        // The names above come from the enum converter in the defaults. Without it the same
        // request writes its code as the number 45. The base class restores the defaults
        // afterwards.
        JsonConvert.DefaultSettings = null;
        Assert.StartsWith("""{"type":45,""", sent[2].Serialize());
    }

    /// <summary>
    /// Walks the interface by reflection, so a sender added later is covered without a change here,
    /// provided it names its parameters callback and onError.
    /// </summary>
    [Fact]
    public void Every_sender_has_a_code_of_its_own_and_a_handler_that_gives_it_its_kind_of_result()
    {
        // Track sends nothing, and a reply to GetRoomURL does not run its callback, so neither
        // fits the loop.
        var senders = typeof(IServerServices).GetMethods().Where(sender => sender.Name is not ("Track" or "GetRoomURL")).ToList();
        foreach (var sender in senders)
        {
            outcomes.Clear();
            var resultType = Call(sender.Name, out var code);
            // A nullable result is sampled as the type it wraps, so a bool? is answered with true.
            Reply(code, Sample(Nullable.GetUnderlyingType(resultType) ?? resultType));
            Assert.True(outcomes is [var outcome] && !outcome.StartsWith("error"), sender.Name);
        }

        Assert.Empty(server.CallBacks);
        // Each call sent one request, so fewer distinct codes than senders would mean that two of
        // them share one.
        Assert.Equal(senders.Count, sent.DistinctBy(request => request.type).Count());

        // Gives the smallest data each result type can be read from. Text is quoted twice because
        // a string result is expected as a JSON string inside the data string.
        static string Sample(Type type) => type.Name switch
        {
            nameof(Boolean) => "true",
            nameof(Int32) or nameof(Int64) => "1",
            nameof(String) => """ "\"OK\"" """,
            nameof(DateTime) => """ "2030-01-01T00:00:00Z" """,
            "List`1" or "IEnumerable`1" => "[]",
            _ => "{}",
        };
    }

    /// <summary>
    /// Data may be the value itself or a string holding it, and 250 and "250" read alike. An empty
    /// string or null becomes null for some senders and an error for others. 5000000000 exceeds the
    /// int range, which UseGiftCode accepts and ClanCreate does not. Times are turned to UTC, so
    /// 03:30 at +03:30 is midnight. Keys match in either case, and a name that looks like a date
    /// stays text.
    /// </summary>
    [Theory]
    [InlineData("UseReferalCode", 7, "250", "250")]
    [InlineData("UseReferalCode", 7, "\"250\"", "250")]
    [InlineData("UseReferalCode", 7, "\"\"", "null")]
    [InlineData("UseGiftCode", 8, "5000000000", "5000000000")]
    [InlineData("ReportChat", 6, "null", "null")]
    [InlineData("ReportChat", 6, "\"true\"", "true")]
    [InlineData("BuyItem", 12, "null", "done")]
    [InlineData("GetUTC", 0, "\"2030-01-01T03:30:00+03:30\"", "\"2030-01-01T00:00:00Z\"")]
    [InlineData("FinalizeInvitation", 41, """ "\"OK\"" """, "\"OK\"")]
    [InlineData("GetFriendsOnline", 52, """{"a":2,"b":"Online"}""", """{"a":"InGame","b":"Online"}""")]
    [InlineData("EditName", 5, """ "{\"newName\":\"Sara\"}" """, """{"newName":"Sara","nameChangesRemaining":0}""")]
    [InlineData("EditName", 5, """{"NEWNAME":"2030-01-01T00:00:00.0+03:30"}""",
        """{"newName":"2030-01-01T00:00:00.0+03:30","nameChangesRemaining":0}""")]
    [InlineData("LeagueGetActive", 54, "null", "null")]
    [InlineData("FinalizeInvitation", 41, "\"OK\"", "error: Something went wrong")]
    [InlineData("GetStoreItems", 42, "{}", "error: Something went wrong")]
    [InlineData("GetStoreItems", 42, "null", "error: Something went wrong")]
    [InlineData("ClanJoin", 64, "\"\"", "error: Something went wrong")]
    [InlineData("ClanCreate", 66, "5000000000", "error: Something went wrong")]
    [InlineData("GetUTC", 0, "\"soon\"", "error: Something went wrong")]
    public void A_reply_is_read_or_fails_and_its_entry_is_gone(string sender, int code, string data, string expected)
    {
        Call(sender, out _);
        // Uses the number in the row rather than the code the sender just used, so a row also
        // fails if the enum's numbering moves.
        Reply((MethodType)code, data);

        Assert.Equal([expected], outcomes);
        Assert.Empty(server.CallBacks);
    }

    /// <summary>
    /// A missing message, null and a single space all count as errors even though the data says
    /// true; the reply in the other tests carries an empty string and succeeds.
    /// </summary>
    [Theory]
    [InlineData(""","errorMessage":"No room" """, "error: No room")]
    [InlineData(""","errorMessage":" " """, "error:  ")]
    [InlineData(""","errorMessage":null""", "error: ")]
    [InlineData("", "error: ")]
    public void Only_an_empty_error_message_is_a_success(string member, string expected)
    {
        Join("");
        // The code is given by name here and by number in Reply, and the client accepts both.
        client.DataRecived($$"""{"type":"CLANV2_JOIN","data":"true"{{member}}}""");

        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void Answers_go_to_the_oldest_request_of_their_code_and_strays_change_nothing()
    {
        Join("a");
        // Stands between the two joins, so the second join can be reached only by matching codes,
        // not by taking the next entry in line.
        server.ClanLeave(1, left => outcomes.Add($"left {left}"), Failed(""));
        Join("b");
        server.GetRoomURL("room", outcomes.Add, Failed(""));

        // Of these three replies the first two have no waiting request and are logged. The third
        // has one, but its callback is not run and its entry stays.
        Reply(MethodType.CHECK_FRIENDS_ONLINE, "{}");
        Reply(MethodType.CLANV2_DELETE, "true");
        Reply(MethodType.GET_ROOM_URL, "\"url\"");
        Reply(MethodType.CLANV2_JOIN, "true");
        Reply(MethodType.CLANV2_JOIN, "false");

        Assert.Equal(["a True", "b False"], outcomes);
        // The leave request was not answered, and the room request remains in spite of its reply.
        Assert.Equal([MethodType.CLANV2_LEAVE, MethodType.GET_ROOM_URL], server.CallBacks.Select(entry => entry.Type));
        AssertLogged("You didn't add callback for this response : CHECK_FRIENDS_ONLINE");
        AssertLogged("There is no suitable callback for this service. the service type is : CLANV2_DELETE");
    }

    [Fact]
    public void The_device_id_that_logs_a_guest_in_stays_out_of_the_log()
    {
        server.GetProfile(profile => outcomes.Add(profile.uuid!), Failed(""));
        // The profile comes as a string holding JSON, so its quotes are escaped in the raw reply.
        // The search below looks for the bare id and finds it in either form.
        Reply(MethodType.GET_PROFILE, """ "{\"uuid\":\"device-42\"}" """);

        Assert.Equal(["device-42"], outcomes);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("device-42"));
    }

    [Fact]
    public void A_callback_that_throws_does_not_take_the_next_answer()
    {
        server.ClanJoin(1, _ => throw new InvalidOperationException(), Failed(""));
        Join("b");

        // The exception passes through to the caller, but the entry must be gone by then.
        // Otherwise the next reply would go to the failed callback again instead of to b.
        Assert.Throws<InvalidOperationException>(() => Reply(MethodType.CLANV2_JOIN, "true"));
        Reply(MethodType.CLANV2_JOIN, "false");

        Assert.Equal(["b False"], outcomes);
    }

    /// <summary>
    /// Milliseconds are cut to whole seconds: 999 becomes 0 and 1999 becomes 1. The zero one
    /// therefore fails as soon as time moves and the other after one second.
    /// </summary>
    [Fact]
    public void Time_outs_count_whole_seconds_and_are_stopped_by_the_answer()
    {
        server.ClanJoin(1, _ => { }, Failed("zero "), true, 999);
        server.ClanLeave(1, _ => { }, Failed("one "), true, 1999);
        server.ClanDelete(1, _ => { }, Failed("answered "), true, 1000);
        // Outlives the 1000 it is given, so its entry is the one left at the end.
        server.GetDices(_ => { }, Failed("untimed "), true, 1000);
        // Even a limit of zero seconds does not fail inside the call itself.
        Assert.Empty(outcomes);

        Seconds(0.9);
        Reply(MethodType.CLANV2_DELETE, "true");
        Assert.Equal(["zero error: Request timed out"], outcomes);

        // Brings the total to 1.1 seconds. The delete request had the same one second but was
        // answered at 0.9, so it adds no error.
        Seconds(0.2);
        Assert.Equal(["zero error: Request timed out", "one error: Request timed out"], outcomes);
        Assert.IsType<GetDicesCallBack>(Assert.Single(server.CallBacks));
    }

    [Fact]
    public void A_dropped_request_fails_and_leaves_later_answers_to_their_owners()
    {
        Join("before");
        var connection = new TaskCompletionSource();
        // Still pending when the request goes out, so the failure arrives later, as it would from
        // a lost connection.
        sending = connection.Task;
        Join("dropped ");
        connection.SetException(new TimeoutException());
        // Lets the waiting code see the exception before the next request is sent.
        Frames();
        sending = Task.CompletedTask;
        Join("after");

        // If the dropped entry were still queued, it would take the second answer and the last
        // request would get none.
        Reply(MethodType.CLANV2_JOIN, "true");
        Reply(MethodType.CLANV2_JOIN, "false");

        Assert.Equal(["dropped error: Request timed out", "before True", "after False"], outcomes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_whose_connection_ended_or_never_was_fails_after_twenty_seconds(bool hadChannel)
    {
        sending = hadChannel ? Task.CompletedTask : null;
        Join("lost ");
        // Applies to what is already waiting; the two requests sent after it belong to the new
        // connection.
        server.ConnectionEnded();
        sending = Task.CompletedTask;
        Join("fresh");
        Join("slow");
        // Goes to "fresh" although "lost" is older, because a lost request no longer takes
        // answers.
        Reply(MethodType.CLANV2_JOIN, "true");

        Seconds(19.9);
        Assert.Equal(["fresh True"], outcomes);
        // At 20.1 seconds the lost request fails, while "slow" is still waiting and gets its
        // answer, so the limit does not apply to requests on a live connection.
        Seconds(0.2);
        Reply(MethodType.CLANV2_JOIN, "false");
        Assert.Equal(["fresh True", "lost error: Request timed out", "slow False"], outcomes);
    }

    /// <summary>
    /// Joins the name and the word error without a space, so callers that want one put it at the
    /// end of the name.
    /// </summary>
    private Action<string?> Failed(string who) => text => outcomes.Add($"{who}error: {text}");

    private void Join(string who) => server.ClanJoin(1, joined => outcomes.Add($"{who} {joined}"), Failed(who));

    /// <summary>
    /// The data is spliced in as raw JSON, so a text value has to bring its own quotes. The empty
    /// error message marks the reply as a success.
    /// </summary>
    private void Reply(MethodType code, string data) =>
        client.DataRecived($$"""{"type":{{(int)code}},"data":{{data}},"errorMessage":""}""");

    /// <summary>
    /// Found by name through reflection in Call and closed over the result type there. Writing
    /// results as JSON lets values of different types be compared as text.
    /// </summary>
    private void Note<T>(T result) => outcomes.Add(JsonConvert.SerializeObject(result));

    /// <summary>Calls a sender with no payload and callbacks that note the outcome; returns its result type.</summary>
    private Type Call(string senderName, out MethodType code)
    {
        var sender = typeof(IServerServices).GetMethod(senderName)!;
        var callbackType = sender.GetParameters().Single(parameter => parameter.Name == "callback").ParameterType;
        // An Action<T> callback has one type argument, the result; a plain Action has none, which
        // leads to the "done" outcome and a result type of void.
        var resultType = callbackType.GenericTypeArguments.SingleOrDefault();
        var note = GetType().GetMethod(nameof(Note), BindingFlags.Instance | BindingFlags.NonPublic)!;
        var callback = resultType is null
            ? () => outcomes.Add("done")
            : note.MakeGenericMethod(resultType).CreateDelegate(callbackType, this);
        // Arguments are matched by parameter name. Reflection turns null into the default for
        // value types, so numbers arrive as 0 and flags as false rather than as declared optional
        // values.
        sender.Invoke(server, [.. sender.GetParameters().Select(parameter => parameter.Name switch
        {
            "callback" => callback,
            "onError" => Failed(""),
            _ => null,
        })]);
        code = sent[^1].type;
        return resultType ?? typeof(void);
    }
}
