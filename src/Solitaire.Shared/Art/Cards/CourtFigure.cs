/*
 * Composes a court figure and holds the drawing helpers, face and arm that its ranks share. Draw
 * flips the canvas if need be, paints the body for the rank, then moves to the hand for the held
 * object and the arm. All coordinates describe a figure that looks left; the flip alone makes the
 * others, so no drawing method has to consider Facing. Later strokes cover earlier ones, and the
 * order of calls is therefore part of the picture.
 */
using static Solitaire.CardPalette;

namespace Solitaire;

/// <summary>A jack, queen or king down to the waist, from y = -80 to 195 and x = ±105 about the middle of the face.</summary>
internal sealed partial class CourtFigure(Pen pen, Rank rank, Livery livery)
{
    private const float kLine = 2;
    private const float kFineLine = 1.3f;

    private static readonly SKColor _lip = 0xFFD9655E;
    private static readonly Shape _body = Shape.Symmetric("M0 38H20C30 50 58 50 76 61C98 75 103 130 105 195H0");

    private readonly Suit _suit = livery.Suit;

    /// <summary>
    /// The last case serves the king and queen of diamonds and the jack of spades.
    /// </summary>
    private SKColor Hair => (rank, _suit) switch
    {
        (Rank.King, Suit.Spade or Suit.Heart) => 0xFFF4F2EE,
        (Rank.King, Suit.Club) => 0xFFC9CED8,
        (Rank.Queen, Suit.Spade) or (Rank.Jack, Suit.Club) => 0xFF4A3A44,
        (Rank.Queen, Suit.Heart) or (Rank.Jack, Suit.Diamond) => 0xFFF3D083,
        (Rank.Queen, Suit.Club) or (Rank.Jack, Suit.Heart) => 0xFF8C5433,
        _ => 0xFFD28442,
    };

    /// <summary>Half of the court looks to the left (1), half to the right (-1).</summary>
    public int Facing => _suit is Suit.Diamond or Suit.Spade ? -1 : 1;

    public void Draw()
    {
        // This moves nothing; it is here so that the flip on the next line is undone when the
        // method ends.
        using var facing = pen.At(0, 0);
        pen.Canvas.Scale(Facing, 1);
        // Any rank other than king or queen is drawn as a jack.
        if (rank == Rank.King)
            DrawKing();
        else if (rank == Rank.Queen)
            DrawQueen();
        else
            DrawJack();
        // The arm comes after the object so that the fist closes over the shaft. At the end this
        // shift is undone before the flip, as `using` declarations are disposed in reverse order.
        using var hand = pen.At(-72, 0);
        DrawAttribute();
        DrawArm();
    }

    private void Part(Shape shape, Ink fill) => pen.Draw(shape, fill, Line, kLine);

    private void Detail(Shape shape) => pen.Stroke(shape, Line, kFineLine);

    private void Jewel(float x, float y, float radius, Ink fill) => pen.Draw(Shape.Circle(x, y, radius), fill, Line, kFineLine);

    /// <summary>An outlined ribbon along the path.</summary>
    private void Band(Shape path, Ink fill, float width)
    {
        // The dark stroke is wider by a line on each side: a band of 6 is laid over one of 10,
        // leaving 2 showing along both edges.
        pen.Stroke(path, Line, width + 2 * kLine);
        pen.Stroke(path, fill, width);
    }

    /// <summary>Cloth woven with the suit's own pattern.</summary>
    private void Brocade(Shape shape)
    {
        pen.Fill(shape, livery.Robe);
        using (pen.Clip(shape))
            pen.Repeat(shape.Bounds, 26, 15, () => pen.Pip(_suit, 0, 0, 11, livery.Robe.Toward(Gold, 0.85f)));
        // Drawn after the clip has ended, to cover the edge where pips are cut off.
        pen.Stroke(shape, Line, kLine);
    }

    private void DrawFace()
    {
        // The head is half turned, so the features centre near x = -4 instead of 0: the pupils are
        // at -16.5 and 8.5.
        Part(rank == Rank.Queen
            ? "M-24-32C-28-16-28 0-24 12C-21 24-13 36-4 36C8 36 24 24 27 6V-32Z"
            : "M-25-32C-28-16-28 0-26 12C-24 26-16 38-5 38C10 38 25 28 27 8V-32Z", Skin);
        pen.Fill(Shape.Circle(13, 11, 6.5f), 0x55F0776B);
        pen.Fill(Shape.Oval(-20, 11, 3.5f, 5.5f), 0x44F0776B);
        pen.Fill("M-22-3Q-17-9-10-3Q-16 1-22-3ZM2-3Q9-10 18-3Q10 2 2-3Z", SKColors.White);
        pen.Fill(Shape.Circle(-16.5f, -3.1f, 3), Line);
        pen.Fill(Shape.Circle(8.5f, -3.1f, 3.3f), Line);
        // The lids come after the pupils and cover their tops, which reach y = -6.
        pen.Stroke("M-22-3Q-17-9-10-3M2-3Q9-10 18-3", Line, kLine);
        // The queen has her own brows, nose and lips and leaves here; king and jack share the
        // rest, though the king's beard later hides this mouth.
        if (rank == Rank.Queen)
        {
            Detail("M-23-12Q-17-18-10-14C-5-9-7 3-10 9Q-8 13-3 11.5M2-14Q11-19 19-11M18-3L21-5M-22-3L-24-5");
            pen.Fill("M-13 19Q-8 18-5.5 19.8Q-2 17.5 5 18.5C1 28-10 28-13 19Z", Red);
            pen.Stroke("M-13 19Q-5 24.5 5 18.5", 0xFF7A1420, 0.9f);
            return;
        }

        pen.Stroke("M-23-12Q-15-17-9-12C-5-7-8 3-11 10Q-9 14-3 12.5M1-12Q10-18 19-12", Line, 1.6f);
        pen.Fill("M-11 24H1C-1 29-9 29-11 24Z", _lip);
        pen.Stroke("M-13 22Q-5 26 5 21", Line, 1.6f);
    }

    /// <summary>Gold, lit from the side to which the figure looks.</summary>
    private void Gilt(Shape shape) =>
        Part(shape, Ink.Linear(shape.Bounds.Left, 0, shape.Bounds.Right, 0, Gold, 0xFFFFDF7E, Gold, OldGold));

    /// <summary>
    /// Works about the hand's origin set by Draw. Sleeve, cuff and fist overlap upwards in that
    /// order, and the thumb comes last to lie across the shaft.
    /// </summary>
    private void DrawArm()
    {
        Part("M-12 108C-24 130-30 160-31 195H26C24 160 18 130 10 108Z", livery.Trim);
        pen.Stroke("M-7 120Q-15 155-15 195M6 120Q10 155 9 195", Gold, 2.5f);
        Gilt("M-13 100Q0 104 12 100L15 114Q0 120-17 114Z");
        Part("M-7 78H5C11 78 13 82 12.5 90C12 98 8 103 0 103C-8 103-12 98-12 91Q-13 80-7 78Z", Skin);
        Detail("M12 85H2M12 91H1M10 97H2");
        pen.Draw("M-12 88C-13 78-6 72 1 74C5 76 3 80-1 81Q-4 83-4 88", Skin, Line, 1.6f);
    }
}

/// <summary>The colours of one suit: of its marks, and of its court's robes and their trimming.</summary>
internal sealed record Livery(Suit Suit, SKColor Mark, SKColor Robe, SKColor Trim);
