/*
 * Checks how rows, columns and grids divide their room, and how labels wrap, shrink or fold to fit
 * theirs. The tests build small trees of nodes, hand them to Show, and read back sizes, screen
 * positions or Shrink. Positions count from the centre of the screen, so mirroring a row flips
 * only their sign.
 */
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class LayoutTests : HostTest
{
    [Theory]
    [InlineData(false, false, -1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, -1)]
    public void A_row_shares_its_room_and_mirrors_unless_told_not_to(bool rightToLeft, bool pinnedLeftToRight, int firstSide)
    {
        Screen.RightToLeft = rightToLeft;
        var row = Row(10,
            new Node().Sized(100).As(out var first),
            new Node().Sized(500).Hidden(),
            new Node().FillWidth().As(out var third),
            new Node().Wide(Extent.Share(2)).As(out var last)).Wide(1000).Padded(20, 0, 80, 0);
        row.NeverMirrored = pinnedLeftToRight;
        Show(row);

        // Padding takes 100 of the 1000, two gaps take 20 and the first node 100; the remaining
        // 780 is split 1 to 2, giving 260 and 520. The hidden node adds neither width, gap nor
        // height.
        Assert.Equal((260, 520, 100), (third.Size.X, last.Size.X, row.Size.Y));
        // Unmirrored, the row starts at -500, so the first node spans -480 to -380 with its centre
        // at -430, and the last spans -100 to 420 with its centre at 160.
        Assert.Equal((430 * firstSide, -160 * firstSide), (first.ScreenPosition.X, last.ScreenPosition.X));
    }

    [Fact]
    public void A_column_follows_its_wrapping_text_and_a_grid_its_tallest_cells()
    {
        var label = new Label("one") { Wrap = true };
        var grid = Grid(2, 10, new Node().Tall(30), new Node().Tall(50), new Node().Sized(20).As(out var third));
        var column = Show(Column(0, new Node().FillWidth().With(label), grid).Wide(410));
        var oneLine = column.Size.Y;

        label.Text = "one two three four five six seven eight nine ten";
        Screen.LayOut();

        // Rows of 50 and 20 with a gap of 10 make 80. Columns are (410 - 10) / 2 = 200 wide, so
        // the third node's cell runs from -205 to -5.
        Assert.Equal((80, -105), (grid.Size.Y, third.ScreenPosition.X));
        Assert.True(column.Size.Y >= oneLine + label.FontSize);
        Assert.Equal(1, label.Shrink);
    }

    [Fact]
    public void Text_that_does_not_fit_is_drawn_smaller()
    {
        var label = new Label("A name that is much too long");
        var row = Show(Row(0, new Node().Sized(100), new Node().With(label)).Wide(300));

        Assert.Equal((300, 200), (row.Size.X, label.Node.Size.X));
        Assert.InRange(label.Shrink, 0.2, 0.6);
    }

    [Fact]
    public void A_far_too_long_line_is_folded_at_a_space_but_a_number_is_not()
    {
        // Both strings have 39 characters and differ only in their separators, so a difference in
        // Shrink comes from where the line may fold.
        Label name = new("0000000000 0000000000 0000000000 000000"), number = new("0000000000,0000000000,0000000000,000000");
        Show(Column(0, new Node().Sized(220, 60).With(name), new Node().Sized(220, 60).With(number)));

        Assert.True(name.Shrink > 1.5f * number.Shrink);
    }

    [Theory]
    [InlineData("MaximilianaWolkensteinvonHohenwaldenXyz", 400)]
    [InlineData("امیرمحمدحسینشاهنشاهیاصفهانینصفجهانیابب", 400)]
    [InlineData("Maximiliana Wolkenstein von Hohenwalden", 560)]
    public void A_long_name_folds_sooner_than_other_text_and_at_any_letter(string name, float width)
    {
        Label asName = new(name) { IsName = true }, asText = new(name);
        Show(Column(0, Row(0, new Node().FillWidth().With(asName)).Sized(width, 110), Row(0, new Node().FillWidth().With(asText))
            .Sized(width, 110)));

        Assert.InRange(asName.Shrink, 1.3f * asText.Shrink, 1);
        Assert.True(asName.Node.Size.Y > 1.5f * asText.Node.Size.Y);
    }

    [Fact]
    public void A_long_name_folds_into_as_many_lines_as_its_room_holds()
    {
        const string name = "Maximilianawolkensteinvonhohenwaldenbau";
        Label flat = new(name) { IsName = true }, tall = new(name) { IsName = true };
        Show(Column(0, new Node().Sized(220, 60).With(flat), new Node().Sized(220, 120).With(tall)));

        Assert.True(tall.Shrink > 1.3f * flat.Shrink);
        Assert.InRange(tall.Shrink * tall.FontSize, 26, 40);
    }
}
