namespace Tolvaran.Tests.Host;

public sealed class TextTests : HostTest
{
    [Theory]
    [InlineData("12 برد", "۱۲ برد")]
    [InlineData("1,200 / 3.5", "۱,۲۰۰ / ۳.۵")]
    [InlineData("Guest4F2 a1@b2.ir 7", "Guest4F2 a1@b2.ir ۷")]
    public void Numbers_take_Persian_digits_but_names_and_addresses_do_not(string text, string shown) =>
        Assert.Equal(shown, Script.ToPersianDigits(text));

    [Fact]
    public void Markup_is_obeyed_only_when_asked_for_and_never_when_escaped()
    {
        const string Tagged = "a<color=#FF0000>b<color=#00ff00>c</color>d";
        Assert.Equal(
            [null, new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 0, 0)],
            Markup.Parse(Tagged).Select(span => span.Color));
        Assert.Equal("abcd", new Label(Tagged) { UsesMarkup = true }.PlainText);
        Assert.Equal(Tagged, new Label(Tagged).PlainText);
        Assert.Null(Assert.Single(Markup.Parse(Markup.Escape(Tagged))).Color);
    }

    [Fact]
    public void A_mixed_line_runs_from_the_right_with_its_Latin_name_from_the_left_and_its_letters_joined()
    {
        var layout = new TextLayout([new TextSpan("سلام Deniz امروز")], FontWeight.Bold);
        float X(int index) => layout.CaretAt(index, 0).X;

        Assert.True(X(1) > X(3) && X(3) > X(8) && X(8) > X(6) && X(6) > X(12) && X(12) > X(15));
        Assert.True(Width("بببب") < Width("ب") * 3);

        static float Width(string text) => new TextLayout([new TextSpan(text)], FontWeight.Bold).Size.X;
    }
}
