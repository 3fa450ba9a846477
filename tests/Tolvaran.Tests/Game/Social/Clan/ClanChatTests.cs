/*
 * Checks how the clan chat lays out, updates and sends messages. OpenChat enters the clan as a
 * plain member and serves the history, and later messages arrive as pushes from the server. The
 * tests then read the row components of the list, which exist only for part of a long history, so
 * a row's index is its place among the built rows and not in the history.
 */
using APIConnector;
using UI.Clan;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Social;

public sealed class ClanChatTests : ClanScreenTest
{
    private static ChatView Chat => Clans._chatView;

    [Fact]
    public void A_run_of_messages_has_one_header_and_one_avatar_and_its_times_keep_up()
    {
        OpenChat(
            Line("Bob"),
            Line("Bob"),
            Line("Bob"),
            new { Type = "Kick", Params = new[] { "Eve", "Bob" } },
            Line("Bob"),
            Line("Dan"));
        var rows = RowsOf<ChatItem>(Chat);

        // Each pair is header and avatar. Bob's first three lines share a header on the first and
        // an avatar on the third; the kick ends that run, so his next line has both.
        Assert.Equal(
            [(true, false), (false, false), (false, true), (true, true), (true, true)],
            rows.Select(row => (row._topImage.Node.Active, row._avatar.Node.Active)));
        // The header accounts for the 90 units between the two heights.
        Assert.Equal([208, 118], rows.Take(2).Select(row => row.Node.Size.Y));
        Assert.Contains("Eve has been kicked by Bob", TextsOf(Chat));
        Assert.Equal("Just now", rows[0]._dateText.Text);
        Seconds(30.1);
        Assert.Equal("Moments ago", rows[0]._dateText.Text);
    }

    /// <summary>
    /// Two cases are 200 characters long, one in wide letters and one right to left. The third
    /// looks like a date and must stay the text that was typed, not be read as a date and
    /// reformatted.
    /// </summary>
    [Theory]
    [InlineData("W", 200)]
    [InlineData("شش و بش ", 25)]
    [InlineData("2030-01-02T03:04:05+03:30", 1)]
    public void A_pushed_message_is_shown_whole_at_the_end_of_the_list(string part, int times)
    {
        var text = string.Concat(Enumerable.Repeat(part, times));
        OpenChat([.. Enumerable.Repeat(Line("Bob"), 60)]);

        PushClan("UpdateClanChatMessages", Line("Dan", text));

        var rows = RowsOf<ChatItem>(Chat);
        Assert.Equal((text, 1), (rows[^1]._textText.Text, rows[^1]._textText.Shrink));
        // There are 61 messages but at most 15 rows, which shows that the list builds rows only
        // around the visible part.
        Assert.InRange(rows.Count, 2, 15);
    }

    [Fact]
    public void An_event_between_two_long_names_takes_a_second_line_rather_than_small_print()
    {
        OpenChat(
            new { Type = "AddByRequest", Params = new[] { "MaximilianaWolkensteinHohenwaldenBergen", "Maximiliana Wolkenstein" } },
            new { Type = "Leave", Params = new[] { "Eve" } });
        var (two, one) = (RowsOf<ChatUpdateItem>(Chat)[0], RowsOf<ChatUpdateItem>(Chat)[1]);

        Assert.Equal((ChatUpdateItem.GetHeight(), 1), (one.Node.Size.Y, one._text.Shrink));
        // The range allows for one extra line of text, and the shrink limit below keeps the print
        // near full size.
        Assert.InRange(two.Node.Size.Y, one.Node.Size.Y + 25, one.Node.Size.Y + 60);
        Assert.InRange(two._text.Shrink, 0.85f, 1);
    }

    [Fact]
    public void A_row_that_pops_in_grows_out_of_its_lower_right_corner()
    {
        OpenChat(Line("Bob"));
        var row = Assert.Single(RowsOf<ChatItem>(Chat));

        row.ScaleUp();
        // Y grows downwards here, so a pivot of (1, 1) is the lower right corner.
        Assert.Equal((Vector2.One, Vector2.Zero), (row.Node.Pivot, row.Node.Scale));
        Seconds(0.1);
        Assert.InRange(row.Node.Scale.X, 0.01f, 0.99f);
        Seconds(0.5);
        Assert.Equal(Vector2.One, row.Node.Scale);
    }

    [Fact]
    public void A_sent_message_locks_the_field_until_it_is_answered_and_waits_for_its_echo()
    {
        OpenChat();
        Tap(Chat._inputField.Node);
        // Blank text must not be sent.
        Input.Type("  ");
        Input.Press(Key.Enter);
        ExpectNothing();

        Input.Type("Hi");
        Input.Press(Key.Enter);
        Assert.Equal(("", false, false), (Chat._inputField.Text, Chat._inputField.Interactable, IsLoading));
        Serve(CLANV2_SEND_CHAT_MESSAGE, true);

        Assert.True(Chat._inputField.Interactable);
        // The server's reply only unlocks the field. The row has to come from the pushed echo, or
        // the sender would see the message twice.
        Assert.Empty(RowsOf<ChatItem>(Chat));
    }

    /// <summary>
    /// Text is capitalised because the anonymous object takes its property name from the parameter.
    /// </summary>
    private static object Line(string writer, string Text = "Hi") =>
        new { Text, UserProfile = Person(writer), Created_At = ApiConnector.CurrentUtc };

    private void OpenChat(params object[] history)
    {
        OpenAs("Member");
        Tap("Chat");
        Serve(CLANV2_GET_CHAT, history);
    }
}
