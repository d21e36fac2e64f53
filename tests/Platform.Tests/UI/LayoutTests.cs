/*
 * Checks the sizes and places that layout gives to rows, scrolling panels, grids, scaled canvases
 * and text. Show puts an element on a new canvas and lays out the stage at once, so bounds can be
 * read without running a frame. The expected numbers follow from a screen of 1280 by 800, unless a
 * test resizes it.
 */
namespace Platform.Tests.UI;

public sealed class LayoutTests : HostTest
{
    [Fact]
    public void A_row_gives_what_its_fixed_children_leave_to_those_that_grow()
    {
        Element[] cells = [new() { Width = 100 }, new() { Flex = 1 }, new() { Width = 50, Active = false }, new() { Flex = 2 }];
        // Padding leaves 420 of the 440, and two gaps and the fixed cell leave 300, shared 1 to 2
        // as 100 and 200. The inactive cell takes neither width nor gap. The row starts at (1280 -
        // 440) / 2 + 10 = 430.
        Show(new Stack(Axis.Horizontal, gap: 10, cells) { Width = 440, Height = 40, Padding = 10, Anchor = Anchor.Bottom });

        Assert.Equal(
            [SKRect.Create(430, 770, 100, 20), SKRect.Create(540, 770, 100, 20), SKRect.Create(650, 770, 200, 20)],
            cells.Where(cell => cell.Active).Select(cell => cell.Bounds));
    }

    [Theory]
    [InlineData(100, 140, 0)]
    [InlineData(2000, 800, 1240)]
    public void A_panel_grows_with_its_content_until_the_screen_is_full_and_then_scrolls(
        float content, float height, float scroll)
    {
        // With content of 2000 the panel stops at the screen's 800; the fixed 40 below leaves the
        // list 760, so it scrolls by 2000 - 760 = 1240.
        var list = new ScrollView(new Element { Height = content }) { Flex = 1 };
        var panel = Show(new Stack(Axis.Vertical, gap: 0, list, new Element { Height = 40 }) { Anchor = Anchor.Center });

        Assert.Equal((height, scroll), (panel.Bounds.Height, list.MaxPosition));
    }

    [Theory]
    [InlineData(1280, 800, 1, 1)]
    [InlineData(2560, 2000, 1, 2)]
    [InlineData(640, 360, 1, 1)]
    [InlineData(1280, 720, 2, 2)]
    public void A_canvas_is_magnified_on_a_large_screen_and_never_shrunk(int width, int height, float density, float scale)
    {
        Screen.Resize(width, height, density);
        Assert.Equal(100 * scale, Show(new Element { Width = 100 }).ScreenBounds.Width);
    }

    [Fact]
    public void A_grid_fills_its_rows_evenly()
    {
        Element[] cells = [.. Enumerable.Range(0, 6).Select(_ => new Element { Height = 10 })];
        // Five cells of 100 would fit into 540, but that would leave one alone in the second row,
        // so six become 3 and 3.
        Show(new Grid(minCellWidth: 100, gap: 0, cells) { Width = 540 });

        Assert.Equal([3, 3], cells.GroupBy(cell => cell.Bounds.Top).Select(row => row.Count()));
    }

    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("one two three four five", 2)]
    [InlineData("<b>one</b> <color=#ff0000>two</color> three", 1)]
    [InlineData("ab <nobr>one two thre</nobr> cd ef", 3)]
    [InlineData("aVeryLongWordWithoutAnySpace", 3)]
    [InlineData("aVeryLongWordWithoutAnySpaceaVeryLongWordWithoutAnySpaceaVeryLongWordWithoutAnySpace ab", 8)]
    [InlineData("a name far too long for its column<pos=70%>42", 3)]
    public void Text_wraps_between_words_and_inside_one_only_if_it_must(string text, int lines)
    {
        // With a line spacing of 1, the height divided by the font size is the number of lines.
        var label = Show(new Label(text) { Width = 110, LineSpacing = 1, Anchor = Anchor.Center });
        HeadlessHost.TakePicture().Dispose();

        Assert.Equal(lines * label.FontSize, label.Bounds.Height);
    }

    [Fact]
    public void Escaped_text_is_as_wide_as_it_would_be_without_tags_and_even_digits_do_not_jiggle()
    {
        const string kName = "<b><pos=90%>me";
        // The name looks like markup on purpose: escaped, it must measure the same as with tags
        // turned off.
        Assert.Equal(Width(new(kName) { HasTags = false }), Width(new(RichText.Escape(kName))), 0.01);
        Assert.Equal(Width(new("11:11") { HasEvenDigits = true }), Width(new("00:48") { HasEvenDigits = true }));
        Assert.InRange(Width(new("a line that is cut where its room ends") { Wraps = false, MaxSize = new(90) }), 70, 90);

        static float Width(Label label) => Show(label.At(Anchor.Center)).Bounds.Width;
    }

    private static T Show<T>(T element) where T : Element
    {
        Stage.Root.Add(new UICanvas(element));
        Stage.LayOut();
        return element;
    }
}
