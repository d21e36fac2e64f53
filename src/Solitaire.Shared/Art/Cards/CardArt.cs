namespace Solitaire;

/// <summary>The card's paper and the marks of the same shape. All card art is drawn about the card's centre.</summary>
public static class CardArt
{
    /// <summary>The height of the top strip, which holds rank and suit and nothing else.</summary>
    public const float kStripHeight = 56;

    internal const float kCorner = 16;
    private const float kShadowReach = 7;
    private const float kGlowReach = 24;

    public static Vector2 Size { get; } = new(238, 336);

    /// <summary>The blank face.</summary>
    public static Sprite Front { get; } = OnPaper("Front", _ => { });

    /// <summary>A glow and a rim in white, to be tinted.</summary>
    public static Sprite Highlight { get; } = Pen.Sprite("Highlight", Inset(-kGlowReach), pen =>
    {
        using (pen.Clip(Outline(pen), SKClipOperation.Difference))
            pen.Blur(Outline(pen, -5), SKColors.White, 7);
        pen.Draw(Outline(pen), 0x1AFFFFFF, SKColors.White, Math.Max(7, 1.5f * pen.Pixel));
    });

    /// <summary>The card's shape in black, to be shown faintly over a card.</summary>
    public static Sprite Cover { get; } =
        Pen.Sprite("Cover", Inset(-kShadowReach), pen => pen.Fill(Outline(pen), SKColors.Black));

    public static Sprite EmptyPlace { get; } = Pen.Sprite("Empty place", Inset(0), DrawPlace);

    public static Sprite EmptyFoundation { get; } = Pen.Sprite("Empty foundation", Inset(0), pen =>
    {
        DrawPlace(pen);
        pen.Text("A", 0, 0, 140, 0x2EFFFFFF, FontWeight.SemiBold);
    });

    /// <summary>The paper's box, made smaller on every side.</summary>
    internal static SKRect Inset(float by) => new(by - Size.X / 2, by - Size.Y / 2, Size.X / 2 - by, Size.Y / 2 - by);

    /// <summary>The paper's outline, or one that runs parallel to it, on whole pixels.</summary>
    internal static Shape Outline(Pen pen, float inset = 0)
    {
        var (box, by) = (pen.Snap(Inset(0)), MathF.Round(inset / pen.Pixel) * pen.Pixel);
        return Shape.Box(SKRect.Inflate(box, -by, -by), Math.Max(kCorner - by, 3));
    }

    /// <summary>A card with its shadow and its edge, on which something is printed.</summary>
    internal static Sprite OnPaper(string name, Action<Pen> print) => Pen.Sprite(name, Inset(-kShadowReach), pen =>
    {
        using (pen.At(0, 1.2f))
            pen.Blur(Outline(pen), 0x66000000, 2.2f);
        pen.Fill(Outline(pen), 0xFFB4B1A9);
        pen.Fill(Outline(pen, Math.Max(1.2f, pen.Pixel)), CardPalette.Paper);
        print(pen);
    });

    private static void DrawPlace(Pen pen)
    {
        pen.Fill(Outline(pen), 0x1F000000);
        using (pen.Clip(Outline(pen, Math.Max(3.5f, pen.Pixel)), SKClipOperation.Difference))
            pen.Fill(Outline(pen), 0x40FFFFFF);
    }
}
