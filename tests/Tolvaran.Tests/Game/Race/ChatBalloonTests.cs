/*
 * Checks how a chat balloon shows what a peer sends: as text, as a translated phrase or as a
 * sticker, for how long, and cut to which length. The constructor puts in a facade whose character
 * limit the tests can set, then shows the balloon. ShowText chooses between text and picture, and
 * the tests assert that only one of the two is running.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Race;

public sealed class ChatBalloonTests : FacadeTest
{
    private readonly ChatBalloon balloon;
    private readonly LimitingFacade facade = new();

    public ChatBalloonTests()
    {
        ApiConnector.Instance = facade;
        Show(ChatLayout.Balloon(out balloon, Vector2.Zero, Vector2.One));
    }

    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(10, 20, 10, 6)]
    [InlineData(30, 20, 20, 10)]
    [InlineData(100, 0, 100, 26)]
    public void A_message_replaces_the_last_and_stays_by_its_uncut_length(int length, int limit, int shown, int seconds)
    {
        // A sticker is already up for a second when the text comes, so neither its picture nor the
        // rest of its time may carry over.
        balloon.ShowText("Sticker.1", localize: false);
        Seconds(1);
        // A limit of 0 cuts nothing: all 100 letters are shown in the last case.
        facade.Limit = limit;

        balloon.ShowText(new string('a', length), localize: false);

        // Looking 0.1 seconds before and after the expected end leaves the balloon little room to
        // go early or late.
        Seconds(seconds - 0.1);
        Assert.Equal((true, false, shown), (balloon.ChatText.IsRunning, balloon.img.IsRunning, balloon.ChatText.Text.Length));
        Seconds(0.2);
        Assert.Empty(balloon.Node.FindAll<Graphic>());
    }

    /// <summary>
    /// Only a known phrase is translated, and only if asked. Braces and tags must come through as
    /// plain characters, and a line break becomes a space. A sticker key with no number, a negative
    /// one, letters after it, no picture for it or a number too large for an int is shown as text.
    /// </summary>
    [Theory]
    [InlineData("Hello!", true, "Merhaba!")]
    [InlineData("Hello!", false, "Hello!")]
    [InlineData("{{0}} {0,999999}", true, "{{0}} {0,999999}")]
    [InlineData("<color=red>hi</color>", true, "<color=red>hi</color>")]
    [InlineData("one\ntwo", false, "one two")]
    [InlineData("Sticker.", true, "Sticker.")]
    [InlineData("Sticker.-1", true, "Sticker.-1")]
    [InlineData("Sticker.7up", true, "Sticker.7up")]
    [InlineData("Sticker.400", true, "Sticker.400")]
    [InlineData("Sticker.99999999999", false, "Sticker.99999999999")]
    public void What_a_peer_sends_is_shown_as_it_is_unless_it_is_a_phrase(string sent, bool localize, string shown)
    {
        Localize.CurrentLanguage = Localize.Language.Turkish;

        balloon.ShowText(sent, localize);

        Assert.Equal((shown, true, false), (balloon.ChatText.PlainText, balloon.ChatText.IsRunning, balloon.img.IsRunning));
    }

    [Fact]
    public void A_sticker_is_shown_as_its_picture()
    {
        balloon.ShowText("Sticker.7", localize: true);

        Assert.Equal("stickers/in-love", balloon.img.Sprite!.Name);
        Assert.Equal((true, false), (balloon.img.IsRunning, balloon.ChatText.IsRunning));
    }

    private sealed class LimitingFacade : ApiConnector
    {
        public int Limit { get; set; }

        /// <summary>
        /// Only the chat limit is answered from here; any other setting gets the caller's default.
        /// </summary>
        public override JToken GetRemoteSettings(string key, JToken defaultValue) =>
            key == "forceChatCharacterLimitation" ? Limit : defaultValue;
    }
}
