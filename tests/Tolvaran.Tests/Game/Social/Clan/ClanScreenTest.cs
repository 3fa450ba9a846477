using APIConnector;
using Newtonsoft.Json;
using Tolvaran.Tests.Game.App;
using UI.Clan;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Social;

/// <summary>
/// The clan screen over a scripted server. Clan 7 is the player's; every member's id is their name in lower case.
/// </summary>
public abstract class ClanScreenTest : MenuTest
{
    protected ClanScreenTest()
    {
        Profile.SetClanSettings(
            new() { IsActive = true, MaxSize = 30, CreatePrice = 500, CreateRules = new() { ["english"] = "Be kind" } });
        Catalog.instance.clanShapes = Enumerable.Range(0, 9).ToDictionary(id => id, id => new Catalog.PiecePart { order = id });
        ForgetRequests();
    }

    protected static ClanController Clans => Menu.Page<ClanController>("Clan");

    /// <summary>The shown tabs, with a star on the active one.</summary>
    protected static string Tabs =>
        string.Join(' ', Clans.Node.FindAll<ClanTab>().Select(tab => $"{tab.Type}{(tab._decoration.Active ? "*" : "")}"));

    protected static string[] TextsOf(Component view) => [.. view.Node.FindAll<Label>().Select(label => label.Text.Read())];

    /// <summary>The labels of the buttons that can be tapped.</summary>
    protected static string Offers(Component view) => string.Join(", ",
        view.Node.FindAll<Button>().Where(button => button.Interactable).Select(button => button.Node.Find<Label>()?.Text)
            .OfType<string>());

    protected static string Json(object value) => JsonConvert.SerializeObject(value);

    protected static object Person(string name) => new { UserId = name.ToLowerInvariant(), Username = name };

    /// <summary>The player in one role, Bob the leader unless the player is, Cleo a co-leader and Dan a member.</summary>
    protected static object[] Members(string myRole) =>
    [
        new { UserProfile = Person("Me"), Role = myRole },
        new { UserProfile = Person("Bob"), Role = myRole == "Owner" ? "Member" : "Owner" },
        new { UserProfile = Person("Cleo"), Role = "CoLeader" },
        new { UserProfile = Person("Dan"), Role = "Member" },
    ];

    protected static object MyClan(string myRole, string type = "Private") =>
        new { ClanId = 7, Name = "Owls", Shape = 7, MembersCount = 4, Type = type, Members = Members(myRole) };

    /// <summary>The rows of a recycling list, from the top.</summary>
    protected static List<T> RowsOf<T>(Component view) where T : Component =>
        [.. view.Node.FindAll<T>().OrderBy(row => row.Node.Position.Y)];

    protected void Serve(MethodType type, object reply, string? expected = null)
    {
        Expect(type, expected);
        Answer(type, Json(reply));
        Frames();
    }

    protected void Fail(MethodType type)
    {
        Expect(type);
        Refuse(type);
        Frames();
    }

    protected void PushClan(string MessageType, object? Data = null) => Push("ClanMessage", Json(new { MessageType, Data }));

    protected void OpenAs(string myRole, string type = "Private")
    {
        Open<ClanController>("Clan");
        Serve(CLANV2_GET_MINE, MyClan(myRole, type));
        Serve(CLANV2_GET_MEMBERS_STATUS, new[] { new { UserId = "me", Status = "Online" } }, "7");
    }

    protected void OpenWithoutClan(int pendingAt = 0)
    {
        Open<ClanController>("Clan");
        Serve(CLANV2_GET_MINE, new { MembersCount = 0, Members = Members("Owner") });
        Serve(
            CLANV2_GET_CLANS, new { PendingRequest = new { Id = pendingAt }, Clans = new[] { new { Id = 3, Name = "Bears" } } });
    }

    /// <summary>Taps the topmost button with this text or name.</summary>
    protected void Tap(string target)
    {
        var buttons = Screen.Root.FindAll<Button>();
        Tap(buttons.Last(button => button.Node.Name == target || button.Node.Find<Label>()?.Text.Read() == target).Node);
        Seconds(0.3);
    }
}
