using System.Globalization;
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

    }

    /// <summary>The screen's pixels with the label alone on it, in a line of the box's width.</summary>
    private byte[] Drawn(bool rightToLeft, Label label)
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

    public static TheoryData<string, string, bool, bool> Fillings()
    {
        string[] templates =
        [
            "{0} has joined",
            "{0} عضو شد",
            "{0} used your referral code, and you got {1} coins.",
            "{0} از کد معرف شما استفاده کرد و {1} سکه گرفتید.",
        ];
        TheoryData<string, string, bool, bool> cases = [];
        foreach (var template in templates)
        {
            foreach (var name in new[] { "Deniz Sky", "رستم دستان" })
            {
                foreach (var rightToLeft in new[] { false, true })
                {
                    cases.Add(template, name, rightToLeft, false);
                    cases.Add(template, name, rightToLeft, true);
                }
            }
        }

        return cases;
    }

    /// <summary>
    /// A name put into a text runs its own way inside it and turns nothing around it: the text runs the way of its own words
    /// and the name stands where the sentence begins, on a screen of either direction, in our own texts and in what the server
    /// filled in and sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fillings))]
    public void A_name_put_into_a_text_is_set_apart_in_its_own_direction(
        string template, string name, bool rightToLeftScreen, bool fromServer)
    {
        Screen.RightToLeft = rightToLeftScreen;
        var text = string.Format(CultureInfo.InvariantCulture, template, Script.Isolated(name), 120);
        var layout = new TextLayout([new TextSpan(text)], FontWeight.Bold, ownDirections: fromServer);
        var persian = Script.HasRightToLeft(template);
        var word = text.IndexOf(template.Split(' ')[1], StringComparison.Ordinal);

        Assert.Equal(persian, layout.RightToLeft);
        var (nameAt, wordAt) = (Middle(1, 1 + name.Length), Middle(word, word + 2));
        Assert.True(persian ? nameAt > wordAt : nameAt < wordAt, $"the name at {nameAt}, the sentence at {wordAt}");

        float Middle(int start, int end) => layout.Cover(start, end, 0).Average(rect => rect.MidX);
    }

    public static TheoryData<string, string, bool> MixedNames()
    {
        string[] templates =
        [
            "{0} has joined",
            "{0} katıldı",
            "{0} used your referral code, and you got {1} coins.",
            "{0} عضو شد",
            "انضم {0}",
            "{0} از کد معرف شما استفاده کرد و {1} سکه گرفتید.",
        ];
        string[] names = ["[Bob] [رستم]", "[رستم] [Bob]", "[Ali] [22] [سارا]", "[7][رستم]", "[رستم], [Bob][!]"];
        TheoryData<string, string, bool> cases = [];
        foreach (var template in templates)
        {
            foreach (var name in names)
            {
                cases.Add(template, name, false);
                cases.Add(template, name, true);
            }
        }

        return cases;
    }

    /// <summary>
    /// A name that mixes scripts shows its parts in the same order inside one of our texts as it does alone on a name label,
    /// whichever way the text and the screen run. Each part in brackets is drawn in a colour of its own, and found by it; the
    /// rectangles that the layout gives for its letters, which carets and selections stand on, lie where they are drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(MixedNames))]
    public void A_name_that_mixes_scripts_keeps_its_own_order_inside_a_text(string template, string name, bool rightToLeftScreen)
    {
        var (tagged, part) = Coloured(name);
        var text = string.Format(CultureInfo.InvariantCulture, template, Script.Isolated(tagged), 120);

        var inside = PartsFromLeft(new Label(text) { UsesMarkup = true });
        var alone = PartsFromLeft(new Label(tagged) { UsesMarkup = true, IsName = true });

        Assert.Equal(alone, inside);
        var spans = Markup.Parse(text);
        var layout = new TextLayout(spans, FontWeight.Bold);
        var covered = spans
            .Select((span, index) => (span.Color, Start: spans.Take(index).Sum(before => before.Text.Length), span.Text.Length))
            .Where(span => span.Color is not null)
            .Select(span => layout.Cover(span.Start, span.Start + span.Length, 0).Average(rect => rect.MidX))
            .ToArray();
        Assert.Equal(inside, Enumerable.Range(0, part).OrderBy(index => covered[index]));

        int[] PartsFromLeft(Label label)
        {
            var centres = Centres(label, new Vector2(540, 100), part, rightToLeftScreen);
            return [.. Enumerable.Range(0, part).OrderBy(index => centres[index].X)];
        }
    }

    public static TheoryData<string, string, string, bool> MarkedValues()
    {
        string[] templates =
        [
            "{0} [used] your referral [code], and you got {1} [coins].",
            "{0} [از] کد معرف [شما] استفاده کرد و {1} سکه [گرفتید].",
        ];
        // An isolate left open; the end of one never begun; an override and an isolate left open; an override; an embedding;
        // ends of nothing; an embedding's end inside an isolate that the value opened, which closes nothing; a paragraph and
        // a line separator.
        (string Marked, string Plain)[] values =
        [
            ("Legacy\u2066Owner", "LegacyOwner"),
            ("Ali\u2069 سارا", "Ali سارا"),
            ("Legacy\u202EOwner\u2066x", "LegacyOwnerx"),
            ("Legacy\u202DOwner", "LegacyOwner"),
            ("\u202Bسارا Ali", "سارا Ali"),
            ("Ali\u202C\u2069\u202C", "Ali"),
            ("\u202Ba\u2067b\u202Cc\u2069d", "abcd"),
            ("Para\u2029Graph\u2028Line", "Para Graph Line"),
        ];
        TheoryData<string, string, string, bool> cases = [];
        foreach (var template in templates)
        {
            foreach (var (marked, plain) in values)
            {
                cases.Add(template, marked, plain, false);
                cases.Add(template, marked, plain, true);
            }
        }

        return cases;
    }

    /// <summary>
    /// A value's own marks of direction, or a line or paragraph separator in it, reach no further than the value: the words of
    /// the text around it stand where they stand around the same value without them, on one line. A name stored before the
    /// backend refused such marks, or one that another server sends, may carry them.
    /// </summary>
    [Theory]
    [MemberData(nameof(MarkedValues))]
    public void A_value_set_apart_keeps_its_marks_to_itself(string template, string marked, string plain, bool rightToLeftScreen)
    {
        var (tagged, part) = Coloured(template);

        var around = Words(TextFormat.Fill(tagged, marked, 120));
        var alone = Words(TextFormat.Fill(tagged, plain, 120));

        Assert.All(
            around.Zip(alone),
            pair => Assert.True(
                Vector2.Distance(pair.First, pair.Second) < 4, $"a word at {pair.First}, and at {pair.Second} without the marks"));

        Vector2[] Words(string text) =>
            Centres(new Label(text) { UsesMarkup = true }, new Vector2(1000, 300), part, rightToLeftScreen);
    }

    /// <summary>A text whose parts in brackets are drawn red, green and blue, and how many there are.</summary>
    private static (string Text, int Parts) Coloured(string bracketed)
    {
        string[] colors = ["#FF0000", "#00FF00", "#0000FF"];
        var parts = 0;
        var text = string.Concat(bracketed.Select(letter => letter switch
        {
            '[' => $"<color={colors[parts++]}>",
            ']' => "</color>",
            _ => letter.ToString(),
        }));
        return (text, parts);
    }

    /// <summary>Where the label, shown alone at that size, draws each of its coloured parts.</summary>
    private Vector2[] Centres(Label label, Vector2 size, int parts, bool rightToLeftScreen)
    {
        Screen.RightToLeft = rightToLeftScreen;
        var node = Show(new Node().Sized(size.X, size.Y).With(label));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);
        node.Destroy();
        Frames();
        return [.. Enumerable.Range(0, parts).Select(channel => Centre(bitmap, channel))];
    }

    /// <summary>The mean place of the pixels that are red, green or blue alone.</summary>
    private static Vector2 Centre(SKBitmap bitmap, int channel)
    {
        var places = new List<Vector2>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                byte[] rgb = [pixel.Red, pixel.Green, pixel.Blue];
                if (rgb[channel] > 150 && rgb.Where((_, other) => other != channel).All(value => value < 60))
                    places.Add(new Vector2(x, y));
            }
        }

        Assert.NotEmpty(places);
        return new Vector2(places.Average(place => place.X), places.Average(place => place.Y));
    }

    /// <summary>The marks draw nothing and take no room.</summary>
    [Theory]
    [InlineData("Deniz has joined", 0, 5)]
    [InlineData("رستم عضو شد", 0, 4)]
    [InlineData("Online: 3/50", 8, 9)]
    public void Marks_that_set_a_value_apart_are_not_seen(string text, int start, int end)
    {
        var marked = text[..start] + Script.Isolated(text[start..end]) + text[end..];
        Assert.Equal(Drawn(rightToLeft: false, new Label(text)), Drawn(rightToLeft: false, new Label(marked)));
        Assert.Equal(text, Script.WithoutIsolates(marked));
    }

    /// <summary>
    /// A line runs the way of its first strong character by Unicode's classes: marks of direction count, what an isolate holds
    /// does not, letters beyond the first 65,536 do, digits do not, and a line or paragraph separator begins a new line.
    /// </summary>
    [Theory]
    [InlineData("\u200FHello", "0R")]
    [InlineData("\u200Eسلام", "0L")]
    [InlineData("\u2068سلام\u2069 has joined", "0L")]
    [InlineData("\u2066Deniz\u2069 عضو شد", "0R")]
    [InlineData("\u2068\u2067سلام\u2069 Deniz\u2069 سلام", "0R")]
    [InlineData("\U00010900\U00010901 Hi", "0R")]
    [InlineData("\U0001D400 سلام", "0L")]
    [InlineData("12 سلام", "0R")]
    [InlineData("Hi\u2028سلام", "0L 3R")]
    [InlineData("Hi\u2029سلام\nHi", "0L 3R 8L")]
    [InlineData("Hi\r\n(2)\nسلام", "0L 8R")]
    public void A_line_takes_the_direction_of_its_first_strong_character(string text, string stretches)
    {
        var found = Script.Directions(text).Select(stretch => $"{stretch.Start}{(stretch.RightToLeft ? 'R' : 'L')}");
        Assert.Equal(stretches, string.Join(' ', found));
    }

    /// <summary>What is typed runs as it will once sent, whichever way the screen runs; a placeholder is our own text.</summary>
    [Theory]
    [InlineData(true, "Hello سلام", "", false)]
    [InlineData(true, "سلام Hello", "", true)]
    [InlineData(false, "\u2067Hello\u2069 سلام", "", true)]
    [InlineData(true, "", "Deniz پیام", true)]
    public void A_field_runs_what_is_typed_as_it_will_run_once_sent(
        bool rightToLeftScreen, string text, string placeholder, bool runsRightToLeft)
    {
        Screen.RightToLeft = rightToLeftScreen;
        var field = new TextField { Text = text, Placeholder = placeholder };
        Tap(Show(new Node().Sized(800, 100).With(field)));
        Input.Press(Key.Home);
        Input.Press(Key.Right);

        Assert.Equal(runsRightToLeft, field.Node.Get<TextFieldView>()!.RightToLeft);
        Assert.Equal(text.Length > 0 && !runsRightToLeft ? 1 : 0, field.Caret);
    }
}
