namespace Solitaire;

/// <summary>A style of the rank and suit marks that stand side by side in a card's top strip.</summary>
/// <param name="Height">The height of the capitals.</param>
/// <param name="Stretch">How much wider than in print the letters are.</param>
/// <param name="Weight">How much is added to the thickness of their strokes.</param>
/// <param name="Width">The room for the rank, to which the ten is narrowed.</param>
internal sealed record IndexArt(float Height, float Stretch, float Weight, float Width)
{
    private const float kLeft = -106;
    private const float kMiddle = -138.5f;
    private const float kGap = 5;
    private const float kCapHeight = 0.727f;
    private const float kFewPixels = 9;
    private const float kTinyStretch = 1.22f;

    // The ten gives up this much of its room on the right, so that it stands as far from its suit as a letter does.
    private const float kTenGiveUp = 8;

    public Sprite RankMark(Rank rank, Livery livery) => Mark($"{rank}", kLeft, Width, pen =>
    {
        // Capitals a few pixels high read best when they fill whole pixels, are wide and are not thickened.
        var isTiny = Height / pen.Pixel < kFewPixels;
        var size = (isTiny ? MathF.Round(Height / pen.Pixel) * pen.Pixel : Height - Weight) / kCapHeight;
        using var font = Fonts.Create(FontWeight.Bold, size);
        using var paint = ((Ink)livery.Mark).NewPaint();
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, isTiny ? 0 : Weight);
        void Write(string text, float x) => pen.Canvas.DrawText(text, x, size * kCapHeight / 2, SKTextAlign.Center, font, paint);

        if (rank == Rank.Ten)
            pen.Canvas.Translate(-kTenGiveUp / 2, 0);
        pen.Canvas.Scale(rank == Rank.Ten ? (Width - kTenGiveUp) / (1.08f * size) : isTiny ? kTinyStretch : Stretch, 1);
        if (rank == Rank.Ten)
        {
            // Set closer than the font would.
            Write("1", -0.335f * size);
            Write("0", 0.215f * size);
        }
        else
        {
            Write(RankConverter.Convert(rank), 0);
        }
    });

    public Sprite SuitMark(Livery livery) =>
        Mark($"Small {livery.Suit}", kLeft + Width + kGap, Height, pen => pen.Pip(livery.Suit, 0, 0, Height + 2, livery.Mark));

    private static Sprite Mark(string name, float left, float width, Action<Pen> draw)
    {
        var top = CardArt.Inset(0).Top;
        return Pen.Sprite(name, new SKRect(left - 3, top + 4, left + width + 3, top + CardArt.kStripHeight), pen =>
        {
            using (pen.At(left + width / 2, kMiddle))
                draw(pen);
        });
    }
}
