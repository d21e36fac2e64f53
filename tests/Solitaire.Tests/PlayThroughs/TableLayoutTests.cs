/*
 * Resizes the window through many shapes and checks where the table's parts come to lie on the
 * screen. Both tests work from the resting places of the cards and the empty places of the piles,
 * which Places collects and CardArea turns into screen rectangles. One test asks that these stay
 * apart with a very long first column, the other that a window longer than 21:9 shows the same
 * table as one of exactly 21:9. A resize must come before each measurement, because the areas
 * depend on the camera and the card size.
 */
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class TableLayoutTests
{
    [Theory]
    [InlineData(GameID.Spider, LayoutDirection.Left, 25)]
    [InlineData(GameID.Spider, LayoutDirection.Right, 25)]
    [InlineData(GameID.FreeCell, LayoutDirection.Left, 19)]
    [InlineData(GameID.FreeCell, LayoutDirection.Right, 19)]
    public void At_every_shape_the_piles_keep_clear_of_each_other_the_bars_and_the_edges(
        GameID id, LayoutDirection side, int longest)
    {
        using var app = id == GameID.Spider ? InSpider(40000130) : InFreeCell(1);
        (Table.UserData.layoutDirection, Table.UserData.enableGameAssistant) = (side, false);
        LengthenFirstColumn(longest);
        foreach (var shortSide in new[] { 360, 540, 800, 2160 })
        {
            // The ratio runs from 9:9 to 36:9, in steps of half a ninth up to 22 and of two from
            // there on. A short side of 360 at 16 ninths gives a long side of 640.
            for (var ninths = 9f; ninths <= 36; ninths += ninths < 22 ? 0.5f : 2)
            {
                var longSide = (int)(shortSide * ninths / 9);
                AssertRoomForAll(app.Resize(longSide, shortSide));
                AssertRoomForAll(app.Resize(shortSide, longSide));
            }
        }

        foreach (var (width, height) in new[] { (1280, 800), (1680, 720), (640, 360), (360, 640), (700, 700) })
            app.Resize(width, height).Settle().Snapshot($"long-column-{id}-{side}-{width}x{height}".ToLowerInvariant());
    }

    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void At_every_shape_the_felt_fills_the_window_and_the_table_keeps_its_layout_in_the_middle(GameID id)
    {
        using var app = id == GameID.Spider ? InSpider(40000130) : InFreeCell(1);
        foreach (var (width, height, shape) in new[]
        {
            (2400, 600, OrientationLock.None), (1500, 600, OrientationLock.None), (3440, 1440, OrientationLock.None),
            (600, 1800, OrientationLock.None), (400, 1600, OrientationLock.None),
            (1280, 800, OrientationLock.Portrait), (800, 1280, OrientationLock.Landscape),
        })
        {
            // The table as it is within the longest shape that it was laid out for.
            var shape21 = width > height ? (Math.Min(width, height * 21 / 9), height) : (width, Math.Min(height, width * 21 / 9));
            // A window of 2400x600 is first measured at 1400x600, since 600 * 21 / 9 = 1400, while
            // 1280x800 is below the limit and stays as it is.
            app.Resize(shape21.Item1, shape21.Item2).Settle();
            var within = TableSeen();

            var at = $"at {width}x{height} held to {shape}";
            Screen.Resize(width, height, shape: shape);
            app.Settle();
            using var picture = HeadlessHost.TakePicture();
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.True(BlackPixels(picture) == 0, $"Black shows {at}");
            // Bounds count from the screen's origin, which can lie inside the window. With an
            // origin of 500 across, a window 2400 wide reaches from -500 to 1900.
            var window = SKRect.Create(-Screen.Origin.X, -Screen.Origin.Y, width, height);
            Assert.All(Stage.Root.Descendants<BottomControlBar>(), bar => Assert.True(window.Contains(bar.ScreenBounds), at));
            // The reference was measured without an orientation lock, so it says nothing about a
            // table held to the other orientation.
            if (shape == OrientationLock.None)
                Assert.True(within == TableSeen(), $"The table changes {at}: {within} against {TableSeen()}");
        }
    }

    /// <summary>Where the piles lie, from the middle of the bars' lower edge, and how wide a card is, to the nearest pixel.</summary>
    private static (SKRect Piles, float Card) TableSeen()
    {
        var piles = Game.cardCollectionMap.Values.SelectMany(Places).Select(CardArea).Aggregate(SKRect.Union);
        // Measured from the middle and from the bars' edge, a table that has only been moved along
        // with the window compares as equal.
        piles.Offset(-Screen.Width / 2f, -Table.uiController.BarInsets.Top);
        var card = CardArea(Vector2.Zero);
        return (SKRectI.Round(piles), MathF.Round(card.Width));
    }

    private static int BlackPixels(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Pixels.Count(pixel => pixel == SKColors.Black);
    }

    /// <summary>
    /// Moves cards in the model alone and without regard to the rules, so the views match again
    /// only after the caller's resize.
    /// </summary>
    private static void LengthenFirstColumn(int length)
    {
        var (column, donors) = (Game.tableauPiles[0], Game.tableauPiles[1..]);
        while (column.Count < length)
        {
            // Taking from the longest pile keeps the donors even. The donor must still hold a card
            // after the removal, since its new last card is turned up too.
            var donor = donors.MaxBy(pile => pile.Count)!;
            var card = donor.Last;
            donor.Remove(card);
            card.isReveal = donor.Last.isReveal = true;
            column.Add(card);
        }
    }

    private static void AssertRoomForAll(TestApp app)
    {
        var shape = $"at {Screen.Width}x{Screen.Height}";
        SKRect[] bars = [.. Stage.Root.Descendants<BottomControlBar>().Select(bar => bar.ScreenBounds)];
        var isSpider = Game is Spider.SpiderGameData;

        // Spider's deal piles overlap by design, and so do its finished piles.
        SKRect[] areas =
        [
            .. Game.cardCollectionMap.Values
                .GroupBy(pile => isSpider && !PileIds.IsTableau(pile.Id) ? pile.Id / 10 * 10 : pile.Id)
                .Select(piles => piles.SelectMany(Places).Select(CardArea).Aggregate(SKRect.Union)),
        ];
        // Spider's piles outside the tableau have been joined by the tens of their ids, so that 23
        // and 27 would both fall under 20. Each area is compared with the earlier ones and the
        // bars, which covers every pair once.
        foreach (var (index, area) in areas.Index())
        {
            Assert.True(SKRect.Create(Screen.Width, Screen.Height).Contains(area), $"Pile {index} leaves the screen {shape}");
            Assert.False(areas[..index].Concat(bars).Any(area.IntersectsWith), $"Pile {index} overlaps {shape}");
        }

        var column = Game.tableauPiles[0];
        // Looks only at face-up cards that have another on top, and takes the smallest strip left
        // showing. Y grows upwards in the world, so the upper card minus the next is positive. For
        // a card 2 units high the strip must exceed 0.29.
        var narrowest = Enumerable.Range(1, column.Count - 1).Where(i => column.CardAt(i - 1).isReveal)
            .Min(i => Table.RestingPlace(column[i - 1]).Y - Table.RestingPlace(column[i]).Y);
        Assert.True(narrowest / Table.visualHelper.cardSize.Y > 0.145f, $"An index is covered {shape}");

        // A label's bounds may be wider than its text, so the unwrapped text is measured instead.
        // At a scale of 2 a text 60 wide gives 119 pixels, one less than its full width, so that
        // texts that merely touch pass.
        SKRect[] hud =
        [
            .. Stage.Root.Descendants<BottomControlBar>().SelectMany(bar => bar.Descendants<Label>()).Where(label => label.IsLive)
                .Select(label => SKRect.Create(
                    label.ScreenBounds.Location,
                    new(label.Measure(Vector2.PositiveInfinity).X * Table.uiController.PixelScale - 1, 1))),
        ];
        Assert.False(
            hud.Index().Any(label => hud[..label.Index].Any(label.Item.IntersectsWith)), $"The bars' texts collide {shape}");
        app.AssertTableShowsModel();
    }

    /// <summary>
    /// The pile's own place is added to those of its cards, so an empty pile still counts and
    /// Aggregate, which throws on an empty sequence, has something to join.
    /// </summary>
    private static IEnumerable<Vector2> Places(CardCollection pile) =>
        pile.Select(id => Table.RestingPlace(id).AsVector2()).Append(Table.visualHelper.PilePos(pile.Id));

    private static SKRect CardArea(Vector2 center)
    {
        // The world's Y points up and the screen's down, hence the flipped sign. For a card of 2
        // by 3 at the origin, half is (1, -1.5), so the top left corner is (-1, 1.5) and the
        // bottom right one (1, -1.5).
        var half = Table.visualHelper.cardSize / 2 * new Vector2(1, -1);
        var (topLeft, bottomRight) = (Camera.Main!.WorldToScreen(center - half), Camera.Main.WorldToScreen(center + half));
        return new(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }
}
