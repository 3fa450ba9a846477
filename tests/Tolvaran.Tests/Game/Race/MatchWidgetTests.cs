/*
 * Checks the smaller parts of the match screen: the chat line, the player card, muting and the
 * scaling of a lining. Type joins and starts a match, opens the chat box and enters the text, so a
 * test that uses it does not join by itself. Key presses are followed by a few frames before the
 * result is read.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Race;

public sealed class MatchWidgetTests : MatchTest
{
    /// <summary>
    /// In the first row the accent, the signs and the emoji go while the spaces stay; in the second
    /// 170 letters are cut to 160; in the third the zero-width non-joiner inside a word survives.
    /// </summary>
    public static TheoryData<string, string> TypedAndSent => new()
    {
        { "so\u0301 ^good\u2665 \U0001F600", "so good " },
        { new string('a', 170), new string('a', 160) },
        { "می\u200cروم 12", "می\u200cروم 12" },
    };

    [Theory]
    [MemberData(nameof(TypedAndSent))]
    public void A_typed_line_loses_its_symbols_and_its_excess(string typed, string sent)
    {
        Type(typed);

        Input.Press(Key.Enter);
        Frames(2);

        Assert.Equal([$"chat {sent}"], Sent);
        Assert.Equal(sent, Board.teams[0].chatBaloon.ChatText.Text);
        Assert.Null(Scenes.Find<TextField>());
    }

    [Fact]
    public void Masking_does_not_push_a_line_over_the_limit()
    {
        // Four characters 40 times make exactly 160, and masking lengthens the line, so the limit
        // has to hold after the masking.
        var line = string.Concat(Enumerable.Repeat("فاک ", 40));
        Assert.True(WordChecker.CensorText(line).Length > 160);
        Type(line);

        Input.Press(Key.Enter);
        Frames(2);

        Assert.Equal(160, Assert.Single(Sent)["chat ".Length..].Length);
    }

    [Fact]
    public void The_back_key_closes_the_text_bar_and_the_card_and_nothing_else()
    {
        Type("never mind");
        Input.Press(Key.Back);
        Frames(2);
        Assert.Null(Scenes.Find<TextField>());

        Match.openPlayerCard(1);
        Assert.True(Match.playerCard.Node.Active);
        Input.Press(Key.Back);
        Frames(2);

        // The first press discards the typed line instead of sending it, and the second closes the
        // card without opening the leave dialog.
        Assert.Empty(Sent);
        Assert.DoesNotContain([Match.leaveDialog, Match.playerCard.Node, Match.BackShadow], node => node.Active);
    }

    [Fact]
    public void Muting_silences_that_player_alone_and_closing_the_card_lifts_the_shade()
    {
        Join();
        Start();
        Match.openPlayerCard(1);
        Tap("Mute chat");
        Tap(Match.playerCard.Node.Find("close")!);

        foreach (var team in (int[])[1, 2])
            Match.OnNetworkEvent(GameEvent.Chat, new ChatReceivedParams { teamIndex = team, message = $"from {team}" });

        Assert.Equal(["from 2"], VisibleTexts.Where(text => text.StartsWith("from", StringComparison.Ordinal)));
        Assert.False(Match.BackShadow.Active);
    }

    [Theory]
    [InlineData(540, 1200, 1f)]
    [InlineData(630, 960, 0.5f)]
    [InlineData(1280, 960, 0f)]
    public void A_lining_follows_the_shape_of_the_screen(int width, int height, float share)
    {
        Screen.Resize(width, height);
        var lining = Show(new LiningScaler { MinPos = new(10, 0), MaxPos = new(30, 100), MinScale = 1, MaxScale = 2 }).Node;

        Frames();

        // A share of 0.5 gives the position (20, 50) and the scale 1.5; the narrowest screen takes
        // the maximum values and the widest the minimum.
        Assert.Equal((new Vector2(10 + 20 * share, 100 * share), new Vector2(1 + share)), (lining.Position, lining.Scale));
    }

    private void Type(string text)
    {
        Join(new Match { textChatOpen = true });
        Start();
        Match.OpenChatBox();
        Input.Type(text);
    }
}
