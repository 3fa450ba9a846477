/*
 * Drives a room's message handler without a network and pins what it sends and what its listeners
 * hear. The constructor sets up a match with two seats and subscribes to each event type; Receive
 * then feeds in parsed packets, heard collects the raised events in order, and the handler's Sent
 * list holds what would have gone out. The tests that settle a match also use the saved profile
 * and the test clock, so they initialize ApiConnector and save a profile before the first message.
 */
using APIConnector;
using Kiv.Common;
using KivAPIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Api;

public sealed class RoomProtocolTests : WireTest
{
    /// <summary>
    /// Filled by the listeners from the constructor. AssertHeard expects a single entry, so a test
    /// that raises events while preparing has to clear this first.
    /// </summary>
    private readonly List<(GameEvent Type, BaseEventParams Parameters)> heard = [];
    private readonly RecordingHandler handler;

    public RoomProtocolTests()
    {
        // "me" takes the default seat 0 and the rival seat 2, with seat 1 empty, so a seat number
        // cannot be confused with a position in the list. The entry of 100 is the fee the
        // settlement tests count with.
        Create<RecordingHandler>(new NetworkMatch
        {
            match = new Match { id = 1, entry = 100 },
            participants = [new() { userId = "me" }, new() { userId = "rival", teamIndex = 2 }],
        });
        handler = (RecordingHandler)instance!;
        // Listening to each type means an event raised under the wrong type, or in addition to the
        // right one, is noticed too.
        foreach (var type in Enum.GetValues<GameEvent>())
        {
            handler.AddListener(type, (raised, parameters) => heard.Add((raised, parameters)));
        }
    }

    [Fact]
    public void Messages_echo_the_last_turn_id_that_was_not_a_chats()
    {
        Receive("""{"cmd":"Sync","turnId":7}""");
        // The chat carries turn 99, but the messages sent afterwards still say 7, the turn of the
        // Sync before it.
        Receive("""{"cmd":"Chat","turnId":99,"meta":"Hi"}""");

        handler.HandleMove(3);
        handler.HandleChat("Hi");
        handler.RequestRecover();
        // Pausing and resuming together add one Sync to what is sent.
        Engine.Pause(true);
        Engine.Pause(false);

        // The shared tail of the four messages. In the chat line below, the literal ends in a
        // space that TrimEnd removes, because a raw string cannot have a quote directly before its
        // closing quotes.
        const string Rest = ""","sync":null,"senderId":null,"targetId":null,"moduleMessages":null,"bSync":null}""";
        Assert.Equal(
            [
                ("""{"time":0.0,"turnId":7,"cmd":"Move","meta":3""" + Rest, true),
                ("""{"time":0.0,"turnId":7,"cmd":"Chat","meta":"Hi" """.TrimEnd() + Rest, true),
                ("""{"time":0.0,"turnId":7,"cmd":"Recover","meta":null""" + Rest, false),
                ("""{"time":0.0,"turnId":7,"cmd":"Sync","meta":null""" + Rest, true),
            ],
            handler.Sent);
    }

    /// <summary>
    /// For most rows the seat comes from senderId: rival is 2, me is 0 and a stranger -1. Kick
    /// instead names its team in meta, as a number or as text. StartGame takes its teams from meta
    /// but the turn from sync, and fills in 3 warnings and a turn time of 15 when they are missing.
    /// A module message of an unknown type arrives as the plain base record with a null Type.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":1,"meta":6,"senderId":"rival"}""", "DieRollParams", """{"teamIndex":2,"dieNumber":6}""")]
    [InlineData("""{"cmd":"Move","meta":3,"senderId":"me"}""", "MoveParams", """{"teamIndex":0,"pieceIndex":3}""")]
    [InlineData("""{"cmd":"Timeout","senderId":"stranger"}""", "TeamBasedParams", """{"teamIndex":-1}""")]
    [InlineData("""{"cmd":"Chat","meta":"Hi","senderId":"rival"}""", "ChatReceivedParams", """{"teamIndex":2,"message":"Hi"}""")]
    [InlineData("""{"cmd":"Kick","meta":"2"}""", "TeamLeftParams", """{"teamIndex":2}""")]
    [InlineData("""{"cmd":"Kick","meta":2}""", "TeamLeftParams", """{"teamIndex":2}""")]
    [InlineData("""{"cmd":"GameCancelled","meta":"Alone"}""", "GameCancelledParams", """{"message":"Alone"}""")]
    [InlineData("""{"cmd":"StartGame","meta":{"teams":[0,2]},"sync":{"turn":2}}""", "StartGameParams",
        """{"maxWarnings":3,"turnTimeMs":15,"teams":[0,2],"turn":2,"startDelayMs":0}""")]
    [InlineData("""{"cmd":"ModuleMessage","meta":{"Type":"Other"}}""", "ModuleMessage", """{"Type":null}""")]
    [InlineData("""{"cmd":"ModuleMessage","meta":{"Type":"ScoreModule","Amount":5,"TeamScores":{"me":5}}}""",
        "GameScoreModuleMessage", """{"Amount":5,"TeamScores":{"me":5}}""")]
    [InlineData("""
        {"cmd":"Recover","sync":{"version":1,"pieces":[[-1,4]],"die":6,"turn":2,"state":1,"tries":2,
         "timeout":900,"warnings":[1],"winner":-1}}
        """, "RecoverParams", """
        {"Sync":{"version":1,"pieces":[[-1,4]],"die":6,"turn":2,"state":1,"tries":2,
         "timeout":900,"warnings":[1],"winner":-1}}
        """)]
    public void A_race_message_reaches_the_listeners_of_its_command(string message, string record, string members)
    {
        Receive(message);

        // The expected event is read from the message itself, so a numeric cmd and a named one go
        // through the same check.
        AssertHeard(Read<NetworkMessage>(message).cmd, record, members);
    }

    /// <summary>
    /// The payload may be an object or a string that itself contains JSON, as in the DieRoll row,
    /// while the error text is taken as it is. The empty members of the Sync row leave the record's
    /// type as the thing checked.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"Error","meta":"Not now"}""", "ErrorEventParams", """{"error":"Not now"}""")]
    [InlineData("""{"cmd":"DieRoll","meta":"{\"SecondDiceValue\":5}"}""", "RollDiceBackgammon", """{"SecondDiceValue":5}""")]
    [InlineData("""{"cmd":"Move","meta":{"CellIndex":-1}}""", "MoveBackgammonParams", """{"CellIndex":-1}""")]
    [InlineData("""{"cmd":"EndOfGame","meta":{"Prize":9}}""", "GameResultBackgammon", """{"Prize":9}""")]
    [InlineData("""{"cmd":"Sync","meta":{"MovesLeft":2}}""", "GameSyncBackgammon", "{}")]
    public void A_backgammon_payload_is_an_object_or_a_string_that_holds_one(string message, string record, string members)
    {
        var packet = Read<NetworkMessage>(message);
        // Calls the backgammon entry point directly, since Receive goes through the race one.
        handler.OnRoomMessageBackgammon(packet.senderId, packet);

        AssertHeard(packet.cmd, record, members);
    }

    [Fact]
    public void A_new_turn_shows_its_die_only_after_a_snapshot_that_waited_for_the_throw()
    {
        // No snapshot came before this one, so its die is given as -1. The second message follows
        // a state of 0 and shows its 2.
        Receive("""{"cmd":"TurnChanged","sync":{"state":0,"die":1}}""");
        Receive("""{"cmd":"TurnChanged","sync":{"state":0,"die":2}}""");
        // The Ping raises nothing here, but its state of 1 counts as the latest snapshot and hides
        // the die of the next turn.
        Receive("""{"cmd":"Ping","sync":{"state":1}}""");
        // A Kick whose meta is not a number is logged and raises nothing, and its state of 0 does
        // not let the 3 of the following turn through.
        Receive("""{"cmd":"Kick","meta":"nobody","sync":{"state":0}}""");
        Receive("""{"cmd":12,"sync":{"state":1,"die":3}}""");

        // The flag follows the message's own state, the die the snapshot before it. The cast would
        // throw if the Ping or the Kick had been heard.
        Assert.Equal(
            [(-1, true), (2, true), (-1, false)],
            heard.Select(each => (TurnChangedParams)each.Parameters).Select(turn => (turn.dieNumber, turn.isDieRoll)));
        AssertLogged("Kicked team index is not an integer");
    }

    /// <summary>
    /// Starting from 1000 coins, a match begun here costs 100 once and pays 300 once, which makes
    /// 1200. A resumed match sees no StartGame, so no fee is taken and the total is 1300.
    /// </summary>
    [Theory]
    [InlineData(false, 1200)]
    [InlineData(true, 1300)]
    public void A_match_is_settled_once_with_its_true_duration(bool resumed, long coins)
    {
        ApiConnector.Initialize((_, _) => { });
        new UserProfile { coins = 1000 }.Save();
        if (resumed)
        {
            // Leaves the stored start that a match begun in an earlier run would have, read from
            // the same clock that measures the duration.
            Config.SetPref("MATCH_START_DATA", new { MatchStartTime = ApiConnector.CurrentUtc });
        }
        else
        {
            Receive("""{"cmd":"StartGame","meta":{}}""");
            Receive("""{"cmd":"StartGame","meta":{}}""");
        }

        // Removes the stored start while the end is being announced; the 12 minutes must still
        // reach the profile.
        handler.AddListener(GameEvent.EndOfGame, (_, _) => Config.RemovePref("MATCH_START_DATA"));
        // Drops the two starts, so the check below sees just the end.
        heard.Clear();
        Time.Advance(TimeSpan.FromMinutes(12));
        Receive("""{"cmd":"EndOfGame","meta":{"winner":0,"prize":300,"didWin":true}}""");
        // The repeat must neither pay again nor be announced, or the coins and the single heard
        // entry would be wrong.
        Receive("""{"cmd":"EndOfGame","meta":{"winner":0,"prize":300,"didWin":true}}""");

        AssertHeard(GameEvent.EndOfGame, "EndOfGameParams", """{"teamIndex":0,"prize":300}""");
        var profile = UserProfile.instance;
        Assert.Equal((coins, 1, 12L), (profile.coins, profile.wins, profile.totalPlayMinutes));
    }

    /// <summary>Each start is heard and restarts the clock, but the fee is taken once.</summary>
    [Fact]
    public void A_repeated_start_is_heard_again_and_times_the_match_from_itself_without_a_second_fee()
    {
        ApiConnector.Initialize((_, _) => { });
        new UserProfile { coins = 1000 }.Save();
        Receive("""{"cmd":"StartGame","meta":{}}""");
        Time.Advance(TimeSpan.FromMinutes(10));
        Receive("""{"cmd":"StartGame","meta":{}}""");
        // Twelve minutes have passed since the first start but two since the second, and the
        // duration must be two.
        Time.Advance(TimeSpan.FromMinutes(2));
        Receive("""{"cmd":"EndOfGame","meta":{"winner":0,"prize":300,"didWin":true}}""");

        Assert.Equal([GameEvent.StartGame, GameEvent.StartGame, GameEvent.EndOfGame], heard.Select(each => each.Type));
        var end = (EndOfGameParams)heard[^1].Parameters;
        // 1000 less one fee of 100 plus the prize of 300 gives 1200; a second fee would leave
        // 1100.
        Assert.Equal((TimeSpan.FromMinutes(2), 1200L), (end.duration, UserProfile.instance.coins));
    }

    [Fact]
    public void One_events_listeners_can_be_removed_and_seats_are_found_by_team_and_by_player()
    {
        handler.RemoveAllListenersForEvent(GameEvent.Sync);
        Receive("""{"cmd":"Sync"}""");
        Receive("""{"cmd":"Timeout"}""");

        Assert.Equal([GameEvent.Timeout], heard.Select(each => each.Type));
        var seats = handler.networkMatch;
        // Seats are looked up by team index, not list position. An empty seat gives an empty id
        // and an unknown player gives -1.
        Assert.Equal(
            ("rival", "", 2, -1),
            (seats.GetUserId(2), seats.GetUserId(1), seats.GetTeamIndex("rival"), seats.GetTeamIndex("x")));
    }

    [Fact]
    public void A_listener_that_throws_stops_only_those_behind_it_and_a_disposed_handler_is_silent()
    {
        handler.AddListener(GameEvent.Sync, (_, _) => throw new InvalidOperationException());
        // Would empty the list if it were reached, so the Sync still present at the end proves
        // that the throwing listener stopped the chain.
        handler.AddListener(GameEvent.Sync, (_, _) => heard.Clear());
        Receive("""{"cmd":"Sync"}""");
        // The exception is logged rather than passed to the caller, and the handler goes on
        // serving later messages until it is disposed.
        Receive("""{"cmd":"Timeout"}""");
        handler.Dispose();
        Receive("""{"cmd":"Timeout"}""");

        Assert.Equal([GameEvent.Sync, GameEvent.Timeout], heard.Select(each => each.Type));
        AssertLogged("Exception in invokeListener: ");
        Assert.True(handler.IsDestroyed);
    }

    private void Receive(string message)
    {
        var packet = Read<NetworkMessage>(message);
        handler.OnRoomMessage(packet.senderId, packet);
    }

    /// <summary>
    /// Requires exactly one event and compares just the members named in the expected text, so a
    /// row can leave out those it does not care about.
    /// </summary>
    private void AssertHeard(GameEvent type, string record, string members)
    {
        var (raised, parameters) = Assert.Single(heard);
        Assert.Equal((type, record), (raised, parameters.GetType().Name));
        var actual = JObject.FromObject(parameters);
        foreach (var (name, value) in JObject.Parse(members))
        {
            // Compared as compact text: an expected null is the text null, while a missing member
            // gives a null reference, so the two do not match.
            Assert.Equal(value!.ToString(Formatting.None), actual[name]?.ToString(Formatting.None));
        }
    }

    /// <summary>
    /// Replaces the last step of sending, so messages are still built and serialized by the real
    /// handler before they are recorded.
    /// </summary>
    private sealed class RecordingHandler : KivNetworkHandler
    {
        public List<(string Text, bool Reliable)> Sent { get; } = [];

        protected override void Transmit(string text, bool reliable) => Sent.Add((text, reliable));
    }
}
