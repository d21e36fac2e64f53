using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>What the player sees in the frames between two positions.</summary>
public sealed class TableMotionTests
{
    // No card takes off at the very start of a frame of this length, in which it would seem to lie still.
    private const float kFrame = 0.017f;

    [Fact]
    public void A_dealt_row_flies_over_the_cards_at_rest_both_ways_and_the_stock_shows_neither_a_gap_nor_a_heap()
    {
        using var app = InSpider(20000030);
        var (stock, row) = (Game.SidePiles[^1], Game.SidePiles[^1].Select(id => Table.cardRendererMap[id]).ToArray());

        Watch(app.ClickStock(), () => Assert.Equal(row.Any(view => LiesOn(stock, view)) ? 1 : 0, CardsShownOn(stock)));
        Watch(app.Press(Key.Escape), () => Assert.InRange(CardsShownOn(stock), 0, 1));
    }

    [Fact]
    public void A_foundation_keeps_its_card_in_view_while_the_next_one_comes_and_goes()
    {
        using var app = InFreeCell(seed: 1);
        var clubs = Game.GoalPiles[0];
        app.Play("6a 6b").WaitUntil(() => clubs.Count == 2);

        Watch(app, () => Assert.Equal(1, CardsShownOn(clubs)));
        Watch(app.Press(Key.Escape), () => Assert.Equal(1, CardsShownOn(clubs)));
    }

    [Theory]
    [InlineData(GameID.Spider)]
    [InlineData(GameID.FreeCell)]
    public void A_carried_card_is_drawn_over_the_bars_and_goes_back_under_them_once_at_rest(GameID id)
    {
        using var app = id == GameID.Spider ? InSpider(20000030) : InFreeCell(seed: 1);
        var card = Game.tableauPiles[0].Last.id;
        var bar = Stage.Root.Descendants<BottomControlBar>().Select(bar => bar.ScreenBounds).MaxBy(bounds => bounds.Bottom);
        var over = new Vector2(bar.Left + bar.Width / 3, bar.Top + 4);
        app.Hold(PointOf(card)).MoveTo(Vector2.Lerp(PointOf(card), over, 0.5f)).MoveTo(over);
        // Where the bar hid the card, not one pixel would be as light as its paper.
        Assert.True(BrightShare(CardOnScreen(card), bar) > 0.25f, "The bar hides the card");

        app.LetGo(over).Settle().AssertTableShowsModel();
        Assert.False(Table.cardRendererMap[card].IsAboveCanvases);
    }

    private static SKRect CardOnScreen(int cardId)
    {
        var (center, half) = (Table.cardRendererMap[cardId].Position.AsVector2(), Table.visualHelper.cardSize / 2);
        var (topLeft, bottomRight) = (Camera.Main!.WorldToScreen(center + half * new Vector2(-1, 1)),
            Camera.Main.WorldToScreen(center + half * new Vector2(1, -1)));
        return new(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    /// <summary>How much of the part of the card that lies over the area is drawn in the card's paper.</summary>
    private static float BrightShare(SKRect card, SKRect area)
    {
        using var picture = HeadlessHost.TakePicture();
        using var bitmap = SKBitmap.FromImage(picture);
        var part = SKRectI.Round(SKRect.Intersect(card, area));
        part.Offset((int)Screen.Origin.X, (int)Screen.Origin.Y);
        var pixels = Enumerable.Range(part.Left, part.Width)
            .SelectMany(x => Enumerable.Range(part.Top, part.Height).Select(y => bitmap.GetPixel(x, y))).ToArray();
        Assert.NotEmpty(pixels);
        return (float)pixels.Count(pixel => Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 200) / pixels.Length;
    }

    private static bool LiesOn(CardCollection pile, CardRenderer view) =>
        view.Position.AsVector2() == Table.visualHelper.PilePos(pile.Id);

    private static int CardsShownOn(CardCollection pile) =>
        Table.cardRendererMap.Count(view => view.Active && LiesOn(pile, view));

    /// <summary>Checks each frame of the animations, in none of which a card may pass under one that lies still.</summary>
    private static void Watch(TestApp app, System.Action check)
    {
        var views = Table.cardRendererMap;
        Assert.True(Table.animController.IsPlaying());
        while (Table.animController.IsPlaying())
        {
            var before = views.ToDictionary(view => view, view => view.Position.AsVector2());
            app.Host.Step(kFrame);
            var isResting = views.Where(view => view.Active).ToLookup(view => view.Position.AsVector2() == before[view]);
            var nearestAtRest = isResting[true].Min(view => view.Position.Z);
            Assert.DoesNotContain(isResting[false], view => view.IsMoving && view.Position.Z > nearestAtRest);
            check();
        }

        app.AssertTableShowsModel();
    }
}
