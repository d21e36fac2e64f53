using static Solitaire.CardPalette;

namespace Solitaire;

/// <summary>The pictures that fill a card's face below its top strip. They are drawn about the middle of that area.</summary>
internal static class FaceArt
{
    private const float kMiddle = 24;
    private const float kFace = -48;
    private const float kPipSize = 58;
    private const float kPipColumn = 62;
    private const float kPipRow = 96;

    private static readonly SKRect _panel = new(-106, -132, 106, 132);

    // For the ranks two to ten: the heights of the pips in the two side columns and in the middle one.
    private static readonly (float[] Sides, float[] Middle)[] _pips =
    [
        ([], [-0.8f, 0.8f]),
        ([], [-0.9f, 0, 0.9f]),
        ([-0.9f, 0.9f], []),
        ([-0.9f, 0.9f], [0]),
        ([-0.95f, 0, 0.95f], []),
        ([-0.95f, 0, 0.95f], [-0.475f]),
        ([-0.95f, 0, 0.95f], [-0.475f, 0.475f]),
        ([-1, -1 / 3f, 1 / 3f, 1], [0]),
        ([-1, -1 / 3f, 1 / 3f, 1], [-2 / 3f, 2 / 3f]),
    ];

    public static Sprite Pips(Rank rank, Livery livery)
    {
        var (sides, middle) = _pips[rank - Rank.Two];
        var size = sides.Length switch { 0 => kPipSize * 1.25f, 4 => kPipSize * 0.92f, _ => kPipSize };
        var (reachX, reachY) = (sides.Length == 0 ? 0 : kPipColumn, kPipRow * (sides.Length == 0 ? middle : sides)[^1]);
        return Picture($"{rank} of {livery.Suit}s", reachX + size / 2 + 4, reachY + size / 2 + 4, pen =>
        {
            void Pip(float x, float row) => Mark(pen, livery.Suit, x, row * kPipRow, size, livery.Mark, row > 0 ? 180 : 0);
            foreach (var row in sides)
                pen.Mirrored(() => Pip(kPipColumn, row));
            foreach (var row in middle)
                Pip(0, row);
        });
    }

    public static Sprite OrnateAce(Livery livery) => Picture($"Ace of {livery.Suit}s", 104, 130, pen =>
    {
        pen.Draw(Shape.Circle(0, 0, 90), Paper.Toward(Gold, 0.14f), OldGold, 2.5f);
        pen.Around(48, () => pen.Fill(Shape.Circle(0, -83, 1.7f), OldGold));
        pen.Around(2, () => pen.Mirrored(() =>
        {
            pen.Stroke("M0-94C8-112 34-120 42-106C46-97 35-92 31-99M44-91C58-102 78-96 80-82C80-73 70-72 70-79", OldGold, 2.5f);
            pen.Fill("M0-128Q10-114 0-102ZM46-108Q56-119 70-113Q60-102 46-108ZM82-72Q96-66 97-50Q83-57 82-72Z", OldGold);
        }));

        var shape = SuitArt.Outline(livery.Suit);
        using var place = pen.At(0, 128 * Drop(livery.Suit), 1.28f);
        pen.Fill(shape, livery.Mark);
        using (pen.Clip(shape))
        {
            // Of two strokes cut off at the edge, the wider shows as a line that follows it within.
            pen.Stroke(shape, Paper, 10.5f);
            pen.Stroke(shape, livery.Mark, 8);
        }

        // A club's stalks leave no room for the flower.
        if (livery.Suit == Suit.Club)
            return;
        using var flower = pen.At(0, livery.Suit == Suit.Spade ? -5 : 0, 0.9f);
        pen.Around(4, () => pen.Fill("M0-3C6-8 4-13 0-18C-4-13-6-8 0-3Z", Paper));
        pen.Around(4, () => pen.Fill(Shape.Circle(8, 8, 2), Gold));
    });

    public static Sprite BigSuit(Livery livery) =>
        Picture($"Big {livery.Suit}", 94, 98, pen => Mark(pen, livery.Suit, 0, 0, 182, livery.Mark));

    public static Sprite Roundel(Livery livery) => Picture($"{livery.Suit} roundel", 102, 102, pen =>
    {
        pen.Stroke(Shape.Circle(0, 0, 98), livery.Mark, 3);
        pen.Fill(Shape.Circle(0, 0, 90), livery.Mark);
        pen.Pip(livery.Suit, 0, 112 * Drop(livery.Suit), 112, Paper);
    });

    /// <summary>The figure and its suit in a gilt frame.</summary>
    public static Sprite Portrait(Rank rank, Livery livery) => Court(rank, livery, (pen, figure) =>
    {
        var frame = Shape.Box(pen.Snap(_panel), 8);
        using (pen.Clip(frame))
        {
            pen.Fill(frame, Ink.Radial(0, kFace, 130, Paper, Paper.Toward(Gold, 0.3f)));
            pen.Stroke(Shape.Box(SKRect.Inflate(_panel, -5, -5), 4), Paper.Toward(OldGold, 0.5f), 1.2f);
            pen.Pip(livery.Suit, 76 * figure.Facing, kFace - 6, 38, livery.Mark);
            using (pen.At(0, kFace + 2, 0.97f))
                figure.Draw();
        }

        pen.Stroke(frame, OldGold, 2.5f);
    });

    /// <summary>The figure in a pale niche.</summary>
    public static Sprite Niche(Rank rank, Livery livery) => Court(rank, livery, (pen, figure) =>
    {
        pen.Fill(Shape.Symmetric("M0-130A106 106 0 0 1 106-24V124Q106 132 98 132H0"), Paper.Toward(livery.Robe, 0.13f));
        using (pen.Clip(Shape.Box(_panel, 8)))
            DrawWithShield(pen, figure, livery, 1);
    });

    /// <summary>The figure before rays of its suit's colour.</summary>
    public static Sprite Radiant(Rank rank, Livery livery) => Court(rank, livery, (pen, figure) =>
    {
        var frame = Shape.Box(pen.Snap(_panel), 8);
        using (pen.Clip(frame))
        {
            pen.Fill(frame, Paper.Toward(livery.Robe, 0.3f));
            using (pen.At(0, kFace))
                pen.Around(16, () => pen.Fill("M0 0L-20-200H20Z", Paper.Toward(livery.Robe, 0.18f)));
            DrawWithShield(pen, figure, livery, 0.97f);
        }

        pen.Stroke(frame, livery.Mark, 3);
    });

    private static Sprite Court(Rank rank, Livery livery, Action<Pen, CourtFigure> draw) =>
        Picture($"{rank} of {livery.Suit}s", 110, 135, pen => draw(pen, new(pen, rank, livery)));

    private static void DrawWithShield(Pen pen, CourtFigure figure, Livery livery, float scale)
    {
        using var place = pen.At(0, kFace, scale);
        figure.Draw();
        pen.Draw(Shape.Circle(0, 136, 36), Gold, Line, 2);
        pen.Draw(Shape.Circle(0, 136, 31), Paper, Line, 1.3f);
        pen.Pip(livery.Suit, 0, 136 + 42 * Drop(livery.Suit), 42, livery.Mark);
    }

    /// <summary>How far, as a share of its size, a suit has to sink to look centred in a ring.</summary>
    private static float Drop(Suit suit) => suit switch { Suit.Heart => 0.06f, Suit.Diamond => 0, _ => -0.035f };

    // The rim of paper is unseen on the card, and sets the suit off when it is shown by itself over the table.
    private static void Mark(Pen pen, Suit suit, float x, float y, float size, SKColor color, float degrees = 0)
    {
        using var place = pen.At(x, y, size / 100, degrees);
        if (size > kPipSize)
            pen.Stroke(SuitArt.Outline(suit), Paper, 500 / size);
        pen.Fill(SuitArt.Outline(suit), color);
    }

    private static Sprite Picture(string name, float reachX, float reachY, Action<Pen> draw) =>
        Pen.Sprite(name, new SKRect(-reachX, kMiddle - reachY, reachX, kMiddle + reachY), pen =>
        {
            using (pen.At(0, kMiddle))
                draw(pen);
        });
}
