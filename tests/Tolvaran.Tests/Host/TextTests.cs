using SkiaSharp;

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

    /// <summary>On a right-to-left screen it looks as it would on its own, set at the right.</summary>
    [Theory]
    [InlineData("<color=red>x</color> \"quoted\" 'single'")]
    [InlineData("Hello, سلام!")]
    [InlineData("سلام Deniz (2)")]
    public void What_someone_wrote_runs_the_way_of_its_first_letter_and_is_aligned_by_the_language(string text)
    {
        var written = Drawn(rightToLeft: true, new Label(text) { OwnDirection = true, Align = TextAlign.Start });
        var alone = Drawn(rightToLeft: false, new Label(text) { Align = TextAlign.Right });

        Assert.InRange(written.Zip(alone, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        Assert.NotEqual(Drawn(rightToLeft: false, new Label(text) { Align = TextAlign.Left }), alone);

        byte[] Drawn(bool rightToLeft, Label label)
        {
            Screen.RightToLeft = rightToLeft;
            var node = Show(new Node().Sized(1000, 100).With(label));
            using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
            using var canvas = new SKCanvas(bitmap);
            Engine.Draw(canvas);
            node.Destroy();
            Frames();
            return bitmap.Bytes;
        }
    }

    [Fact]
    public void Each_line_that_someone_wrote_takes_its_own_direction_and_keeps_its_place_in_the_text()
    {
        Screen.RightToLeft = true;
        const string Text = "Hi سلام\nسلام Hi\n(12)\nHi";
        var layout = new TextLayout([new TextSpan(Text)], FontWeight.Bold, ownDirections: true);
        float X(int index) => layout.CaretAt(index, 0).X;

        Assert.Equal([0, 8, 16, 21], layout.LineStarts);
        Assert.Equal([0, 1, 2, 3], new[] { 1, 9, 17, 22 }.Select(index => (int)(layout.CaretAt(index, 0).Y / layout.LineHeight)));
        Assert.True(X(0) < X(1) && X(8) > X(9) && X(21) < X(22));
        Assert.InRange(layout.IndexAt(new Vector2(X(9), 1.5f * layout.LineHeight), 0), 9, 10);
        Assert.Equal(22, layout.IndexAt(new Vector2(X(22), 3.5f * layout.LineHeight), 0));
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
