/*
 * Pins the JSON names, enum numbers and small conversions that the game's data classes must keep.
 * The main theory reads a literal into a class, writes it back and compares the two trees, so a
 * lost, renamed or extra key fails. The others cover log text, enum codes, button payloads, the
 * ages at which clan requests lapse, the mapping of marked fields to columns and the merging of
 * JSON objects. They depend on the serializer defaults that the base class installs before each
 * test, which write enums by name.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tolvaran.Tests.Game.Api;

/// <summary>Client and backend share these classes, so only literal JSON can show what is really on the wire.</summary>
public sealed class RecordTests : WireTest
{
    /// <summary>
    /// A run of members without braces, spliced into both the profile and the match participant, so
    /// the two classes have to spell these keys alike.
    /// </summary>
    private const string Player = """
        "userId":"u1","username":"Sara","displayName":"Sara","guest":false,"referralCode":"ABC1F","wins":3,"loses":4,
        "shape":1,"sigil":2,"gem":3,"die":4,"bought_special_packages":["7"]
        """;

    /// <summary>
    /// Unlike the player fragment this is a whole object with its own braces, so it can stand
    /// directly as the value of "match".
    /// </summary>
    private const string Table = """
        {"id":1011,"name":"Safe","active":true,"entry":100,"prize":300,"preMatchSeconds":5,"gameMode":"coop","pieceCount":2,
         "mapId":8,"textChatOpen":true,"proRequired":true,"hasTimer":true,"timerSeconds":60}
        """;

    /// <summary>
    /// With two dollar signs a single brace is text and a double one opens a hole, so {{{Player}}
    /// writes a brace and then the fragment. The space in "} }" keeps two closing braces from being
    /// read as the end of a hole. Value types count as well as names: clan_id is the number 12 in a
    /// profile but the text "12" in a participant.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserProfile), $$"""
        {{{Player}},"createdAt":"2030-01-01T00:00:00Z","duvProfile":null,"sequenceId":1,"friendlyWins":1,"friendlyLoses":2,
         "leaveCount":3,"isPro":true,"proPrizeState":"Ready","totalPlayMinutes":9,"clan_id":12,"coins":500,"tickets":1,
         "last_ticket":"2030-01-02T00:00:00Z","tutorialStep":2,"banned":false,"usedReferral":true,"referralCodeUseCount":1,
         "nameChangesRemaining":2,"segment":"a","videoAdCounter":1,"nextAvailableVideo":"2030-01-03T00:00:00Z",
         "ownedShapes":[1],"ownedSigils":[2],"ownedGems":[3],"ownedClanShapes":[],"ownedClanSigils":[],"ownedClanGems":[],
         "ownedChatPackages":[0],"ownedDice":[4],"mutedUsers":["u2"],"reportedClanUsers":{},"reportedGameUsers":{},
         "pendingRoomId":"r","PendingVersion":1,"PendingRoomTimeout":"00:00:30","hasAddedFriendInGame":false,
         "wheelOfFortune":{"nextAvailableDate":"2030-01-04T00:00:00Z","item":5},"usedFreePackages":["Telegram"],"friends":null,
         "ChatsUseDatas":{"chatsUseDatas":{"Version":1,"datas":[{"Name":"Hi","UseCount":2}] } },"Clan":null,"ClanSettings":null}
        """)]
    [InlineData(typeof(NetworkMatch), $$"""
        {"connectionMode":"Kiv_Room","address":"ws://room","roomId":"r1","match":{{Table}},
         "eventRules":{"safeZone":{"SafePositions":[{"trackerId":2,"position":[0,10]}] } },
         "participants":[{{{Player}},"clan_id":"12","teamIndex":2,"local":false,"cpu":true,"clanBadgeItems":{"ClanShape":3} }]}
        """)]
    [InlineData(typeof(StoreItemDTO), """
        {"Id":1,"Type":"BNDL","Price":90,"Contents":[{"Type":"Coin","Id":500,"Count":1}],"LocalizedPriceString":"$1",
         "RealPrice":100,"Discount":10.5,"ExpiryDate":"2030-01-01T00:00:00Z","Extra":null,
         "RemoteSetting":{"StoreItemId":1,"TitlePersian":"p","TitleEnglish":"e","BackColor":2,"CoinIconValue":3,
          "OfferBadge":{"Color":1,"Active":true,"TextPersian":"p","TextEnglish":"e"},
          "PromotionBadge":{"IsUpActive":true,"UpColor":1,"DownColor":2,"UpTextPersian":"p","UpTextEnglish":"e"}}}
        """)]
    [InlineData(typeof(ClanDTOs.FullClanViewDTO), """
        {"ClanId":1,"Name":"Lions","MembersCount":1,"Description":"d","Trophy":9,"Shape":2,"Type":"Public","Members":[
          {"UserProfile":{"UserId":"u1","Username":"Sara","WinCount":3,"PieceShape":1,"PieceGem":null,"PieceSigil":2},
           "Participation":4,"Role":"CoLeader"}]}
        """)]
    [InlineData(typeof(LeagueDTOs.ActiveLeagueDTO), """
        {"Id":1,"Name":{"english":"Spring"},"Show":"2030-01-01T00:00:00Z","Start":"2030-01-02T00:00:00Z",
         "Fix":"2030-01-03T00:00:00Z","End":"2030-01-04T00:00:00Z","Expire":"2030-01-05T00:00:00Z",
         "Groups":[{"Id":1,"Name":{},"URL":"g"}],"Assets":[{"Type":"Banner","URL":"b"}],"IsJoin":true,
         "Prizes":{"GroupPrizes":[{"Name":{},"Item":"Coin","URL":"p","Id":500,"Rank":1}],"GoldenPrizes":[]},
         "Rules":{"PieceCountToWin":4,"GoldenLeaderBoard":{"Active":true,"PlayerCountForGroups":3},"Description":{},
          "Join":{"Type":"NoAction","IsProRequired":true,"HasTelephoneRequired":false,"HasEmailRequired":true},
          "Panels":[{"Description":{},"ButtonText":{}}]},"GoldenLeaderBoardState":"Claimed","CurrentLeagueState":"Running"}
        """)]
    [InlineData(typeof(News), """
        {"createdAt":"2030-01-01T00:00:00Z","language":"persian","minVersion":"1","maxVersion":null,"platforms":["android"],
         "title":"t","message":"m","imageUrl":"i","isRead":true,
         "buttons":[{"behaviour":"GoToMenu","text":"Go","data":{"path":"Shop"}}]}
        """)]
    public void A_record_has_exactly_these_keys(Type record, string json)
    {
        // The deserializer skips keys it has no member for, so a misspelt member shows up as a key
        // missing from the written text, and a member the literal omits shows up as an extra one.
        var written = JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, record));

        // DeepEquals ignores the order of properties but not the type of a value, so 12 and "12"
        // differ. The written text is passed along as the failure message.
        Assert.True(JToken.DeepEquals(JToken.Parse(json), JToken.Parse(written)), written);
    }

    /// <summary>
    /// The prefix is spelled out in each row rather than built from the type, so renaming a class
    /// changes the log text visibly here.
    /// </summary>
    [Theory]
    [InlineData(typeof(BasicUserProfile), "[BasicUserProfile]: ")]
    [InlineData(typeof(GamePlayUserProfile), "[GamePlayUserProfile]: ")]
    [InlineData(typeof(LeaderboardUserProfile), "[LeaderboardUserProfile]: ")]
    [InlineData(typeof(UserProfile), "[UserProfile]: ")]
    [InlineData(typeof(Catalog), "[Catalog]: ")]
    [InlineData(typeof(InitDataRequest), "[InitDataRequest]: ")]
    [InlineData(typeof(InitData), "[InitData]: ")]
    public void A_record_printed_for_the_log_names_its_kind_before_its_indented_json(Type record, string prefix)
    {
        // One literal serves all the rows; keys that a record has no member for are skipped on
        // reading.
        var value = JsonConvert.DeserializeObject("""{"userId":"u1","username":"Sara","uuid":"d1"}""", record)!;
        var text = value.ToString()!;

        // A brace, a line break, two spaces and a quote are how indented JSON begins, and an
        // object that wrote no members would fail here.
        Assert.StartsWith(prefix + "{" + Environment.NewLine + "  \"", text);
        // With the prefix cut off, the rest must parse to the same tree as the plain
        // serialization, so the log form neither drops nor alters a member.
        Assert.True(JToken.DeepEquals(JToken.Parse(JsonConvert.SerializeObject(value)), JToken.Parse(text[prefix.Length..])), text);
    }

    /// <summary>
    /// Putting a new member in the middle of one of these enums shifts the numbers after it, which
    /// these rows catch. The value arrives boxed, and unboxing it to int works just for enums whose
    /// underlying type is int.
    /// </summary>
    [Theory]
    [InlineData(MethodType.BUY_ITEM, 12)]
    [InlineData(MethodType.GET_WOF_ITEM, 47)]
    [InlineData(BuyableItem.BuyableItemType.ClanTicket, 10)]
    [InlineData(PiecePartType.ClanShape, 5)]
    [InlineData(NetworkHandler.GameEvent.TurnChanged, 12)]
    [InlineData(NetworkHandler.GameEvent.Recover, 21)]
    [InlineData(ClanDTOs.ClanMessageType.UpdateUserRequests, 8)]
    [InlineData(LeagueDTOs.State.Claimed, 4)]
    public void Codes_keep_their_numbers(object code, int number) => Assert.Equal(number, (int)code);

    /// <summary>
    /// The behaviour may come as a number or a name: 2 gives the same payload class as "OpenUrl"
    /// would. An unknown number such as 9 yields an empty None payload, while a button without data
    /// yields null. Members the payload lacks, like "x", are dropped, and those the data lacks are
    /// written as null.
    /// </summary>
    [Theory]
    [InlineData("""{"behaviour":2,"data":{"url":"https://a"}}""", "OpenUrl", """{"url":"https://a"}""")]
    [InlineData("""{"behaviour":"CallApi","data":{"method":"POST","x":1}}""", "CallApi",
        """{"method":"POST","url":null,"data":null}""")]
    [InlineData("""{"behaviour":9,"data":{"url":"https://a"}}""", "None", "{}")]
    [InlineData("""{"behaviour":"Close"}""", null, "null")]
    public void A_buttons_data_becomes_the_payload_of_its_behaviour(string json, string? type, string members)
    {
        var payload = Read<RemoteButton>(json).GetBehaviourData();

        // For a null payload the type name is null and the serializer writes the text null, which
        // is what the last row expects.
        Assert.Equal((type, members), (payload?.GetType().Name, JsonConvert.SerializeObject(payload)));
    }

    /// <summary>
    /// The two limits treat their edge differently. A join request stands at 59 minutes and has
    /// lapsed at exactly 60, whereas a ticket request is still good at exactly 180 and expires at
    /// 181. The two methods also ask opposite questions, so true means valid for one and expired
    /// for the other.
    /// </summary>
    [Theory]
    [InlineData(59, true, false)]
    [InlineData(60, false, false)]
    [InlineData(180, false, false)]
    [InlineData(181, false, true)]
    public void Older_clan_requests_expire(int minutesOld, bool joinStands, bool ticketExpired)
    {
        // The row for exactly 180 minutes holds because the clock does not move between this
        // reading and the checks.
        var made = Clock.LocalNow.AddMinutes(-minutesOld);

        Assert.Equal(joinStands, new Clan.ClanMemberJoinRequest { RequestTime = made }.NotExpireRequest());
        Assert.Equal(ticketExpired, new Clan.ClanMemberTicketRequest { RequestDateTime = made }.HasExpireRequest());
    }

    [Fact]
    public void Marked_fields_become_the_columns_of_a_row()
    {
        // Two of the five fields appear: the key is held back for the second call, the null field
        // and the unmarked one are left out.
        Dictionary<string, object> columns = new() { ["clan_i_d"] = "c", ["size"] = 12 };
        Assert.Equal(columns, new Entity().getDataBaseRowWithoutId());

        columns["id"] = 7;
        Assert.Equal(columns, new Entity().getDataBaseRow());
    }

    [Fact]
    public void Extending_an_object_replaces_properties_of_the_same_name()
    {
        // Extend changes the target in place; b takes the new value 3 but keeps its position,
        // which the comparison as text below also checks.
        var target = JObject.Parse("""{"a":1,"b":2}""");
        target.Extend(JObject.Parse("""{"b":3,"c":4}"""));

        Assert.Equal("""{"a":1,"b":3,"c":4}""", target.ToString(Formatting.None));
    }

    /// <summary>
    /// Each field takes a different path through the mapping, so a change to one rule breaks one
    /// expectation.
    /// </summary>
    private sealed class Entity : BaseEntity
    {
        /// <summary>
        /// Marked as key without a name, it takes the column "id" and appears in the full row
        /// alone.
        /// </summary>
        [DbName(pk: true)] public int id = 7;
        /// <summary>
        /// A null name derives the column from the field: each capital becomes an underscore and
        /// its small letter, so clanID gives clan_i_d.
        /// </summary>
        [DbName(null)] public string clanID = "c";
        /// <summary>
        /// The declared type converts the value, so the text "12" reaches the row as the number 12.
        /// </summary>
        [DbName("size", DbName.DbType.Int)] public string memberCount = "12";
        /// <summary>
        /// Marked and named, yet its null value keeps the column out of the row altogether.
        /// </summary>
        [DbName("note")] public string? absent = null;
        public int unmarked = 1;
    }
}
