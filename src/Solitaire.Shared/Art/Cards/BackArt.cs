/*
 * Paints the card backs, each a field of small repeated or radiating figures with a large
 * centrepiece over it. A public method hands Back two colours and a callback; Back lays the paper,
 * border and ground, then runs the callback clipped to the inner field. Order counts within a
 * callback: pattern first, then Medallion, which blots out the middle of it, then the ornaments on
 * top. Coordinates are measured from the card's centre.
 */
using static Solitaire.CardPalette;

namespace Solitaire;

/// <summary>The card backs: a pattern and a centrepiece within a white border.</summary>
internal static class BackArt
{
    private const float kBorder = 7.5f;

    private static readonly SKRect _field = CardArt.Inset(kBorder);

    public static Sprite Trellis() => Back("Trellis", 0xFF1F4A94, 0xFFDCE8FF, (pen, ground, ink) =>
    {
        pen.Repeat(_field, 32, 20, () =>
        {
            pen.Stroke("M-16 0L0-20L16 0", ground.Toward(ink, 0.5f), 1.6f);
            pen.Fill("M0-9Q1-1 7 0Q1 1 0 9Q-1 1-7 0Q-1-1 0-9Z", ground.Toward(ink, 0.85f));
        });
        Medallion(pen, "M0-92Q26-34 70 0Q26 34 0 92Q-26 34-70 0Q-26-34 0-92Z", ground, ink);
        pen.Around(4, () =>
        {
            pen.Pip(Suit.Spade, 0, -24, 28, ink);
            pen.Fill(Shape.Circle(15, 15, 2.5f), Gold);
        });
        pen.Around(2, () => pen.Pip(Suit.Diamond, 0, -51, 13, Gold));
        pen.Fill(Shape.Circle(0, 0, 6), Gold);
    });

    public static Sprite Rosette() => Back("Rosette", 0xFFA81C2C, 0xFFFFE6DA, (pen, ground, ink) =>
    {
        pen.Repeat(_field, 36, 18, () =>
        {
            pen.Stroke(Shape.Circle(0, 0, 18), ground.Toward(ink, 0.5f), 1.5f);
            pen.Fill(Shape.Circle(0, 0, 2.6f), ground.Toward(ink, 0.8f));
        });
        Medallion(pen, Shape.Circle(0, 0, 68), ground, ink);
        // The petals run from 11 to 57 units from the centre, so they end inside Medallion's gold
        // line at 0.89 * 68 = 60.5, and the disc of radius 15 drawn next hides their inner tips.
        pen.Around(18, () => pen.Stroke(Shape.Oval(0, -34, 13, 23), ink, 1.2f));
        pen.Draw(Shape.Circle(0, 0, 15), ground, ink, 2);
        pen.Fill(Shape.Circle(0, 0, 8), Gold);
    });

    public static Sprite Fans() => Back("Fans", 0xFF1C2130, 0xFFE6BE68, (pen, ground, ink) =>
    {
        // The discs are filled with the ground colour, so each hides what it overlaps and the rows
        // read as scales. The area is taller than the field by 12 at top and bottom; Back's clip
        // cuts off the excess.
        pen.Repeat(SKRect.Inflate(_field, 0, 12), 48, 24, () =>
        {
            pen.Draw(Shape.Circle(0, 0, 24), ground, ground.Toward(ink, 0.8f), 1.8f);
            pen.Stroke("M0 22V-18M0 22Q0-4-10-15M0 22Q0-4 10-15M0 22Q-2 0-18-8M0 22Q2 0 18-8", ground.Toward(ink, 0.55f), 1.2f);
        });
        Medallion(pen, "M0-80L52-44V44L0 80L-52 44V-44Z", ground, ink);
        pen.Around(2, () => pen.Mirrored(() => pen.Stroke("M0-14V-56M5-13L16-46M10-10L32-35M13-5L34-14", ink, 2.2f)));
        pen.Pip(Suit.Diamond, 0, 0, 20, ink);
    });

    public static Sprite Waves() => Back("Waves", 0xFF0F6C84, 0xFFDDF6F4, (pen, ground, ink) =>
    {
        pen.Repeat(SKRect.Inflate(_field, 0, 12), 56, 16, () =>
        {
            pen.Draw(Shape.Circle(0, 0, 28), ground, ground.Toward(ink, 0.8f), 2);
            pen.Stroke("M-20 0A20 20 0 0 1 20 0M-12 0A12 12 0 0 1 12 0M-4 0A4 4 0 0 1 4 0", ground.Toward(ink, 0.45f), 2);
        });
        Medallion(pen, Shape.Circle(0, 0, 60), ground, ink);
        using (pen.At(0, 0, 0.72f, 45))
            pen.Around(4, () => pen.Fill("M0-52L10-10L0 0L-10-10Z", Gold));
        pen.Around(4, () => pen.Draw("M0-48L9-9L0 0L-9-9Z", ground, ink, 1.5f));
        pen.Around(4, () => pen.Fill("M0-48L9-9L0 0Z", ink));
    });

    public static Sprite Stars() => Back("Stars", 0xFF54307E, 0xFFF1DFFF, (pen, ground, ink) =>
    {
        // The outline of two equal squares, one turned by 45 degrees: the points lie 20 from the
        // centre (14.1 = 20 / √2) and the notches at 20 - 14.1 = 5.9.
        const string kStar = "M0-20L5.9-14.1H14.1V-5.9L20 0L14.1 5.9V14.1H5.9L0 20"
            + "L-5.9 14.1H-14.1V5.9L-20 0L-14.1-5.9V-14.1H-5.9Z";
        pen.Repeat(_field, 56, 28, () =>
        {
            pen.Draw(kStar, ground.Toward(ink, 0.14f), ground.Toward(ink, 0.65f), 1.6f);
            pen.Pip(Suit.Diamond, 0, 0, 13, ground.Toward(Gold, 0.85f));
        });
        // The star grows to 20 * 3.4 = 68 units. Medallion needs the same factor, or its rims
        // would thicken along with the shape.
        using (pen.At(0, 0, 3.4f))
            Medallion(pen, kStar, ground, ink, 3.4f);
        pen.Around(8, () => pen.Fill("M0-10C9-20 8-32 0-44C-8-32-9-20 0-10Z", ink));
        pen.Fill(Shape.Circle(0, 0, 7), Gold);
    });

    public static Sprite Sunburst() => Back("Sunburst", 0xFFB9531C, 0xFFFFE9BE, (pen, ground, ink) =>
    {
        // The rays must outreach the corners of the clipped field, about 186 units from the
        // centre; 200 does.
        pen.Around(36, () => pen.Fill("M0 0L-9-200H9Z", ground.Toward(Gold, 0.38f)));
        // The radii are floats, so the pips measure 7.5 and 10.3. The outer ring passes the
        // field's sides at 104.5 and is clipped there, showing only above and below.
        foreach (var radius in (float[])[90, 124])
            pen.Around(36, () => pen.Pip(Suit.Diamond, 0, -radius, radius / 12, ink));
        Medallion(pen, Shape.Circle(0, 0, 66), ground, ink);
        pen.Around(12, () => pen.Fill("M-6-27C-8-38 3-42 0-54C9-44 3-36 6-27Z", Gold));
        pen.Fill(Shape.Circle(0, 0, 23), ink);
        pen.Stroke(Shape.Circle(0, 0, 16), ground, 1.5f);
    });

    private static Sprite Back(string name, SKColor ground, SKColor ink, Action<Pen, SKColor, SKColor> pattern) =>
        CardArt.OnPaper(name, pen =>
        {
            var field = CardArt.Outline(pen, kBorder);
            pen.Fill(field, ground);
            var inner = CardArt.Outline(pen, kBorder + 7);
            // The clip starts 7 units inside the coloured field, which leaves a plain band around
            // the pattern. The line along its edge is stroked after the clip ends, or its outer
            // half would be lost.
            using (pen.Clip(inner))
                pattern(pen, ground, ink);
            pen.Stroke(inner, ground.Toward(ink, 0.85f), 1.8f);
        });

    /// <summary>Clears the shape of pattern and gives it a double rim.</summary>
    private static void Medallion(Pen pen, Shape shape, SKColor ground, SKColor ink, float scale = 1)
    {
        // Half of this stroke falls outside the shape and parts the rim from the pattern: 5.5
        // units, of which the ink line then covers 1.5. Widths are divided by the scale the caller
        // has already set on the pen.
        pen.Stroke(shape, ground, 11 / scale);
        pen.Draw(shape, ground.Toward(SKColors.Black, 0.25f), ink, 3 / scale);
        // Shrinking about the origin gives an even inner rim only if the shape is centred there.
        using (pen.At(0, 0, 0.89f))
            pen.Stroke(shape, Gold, 1.4f / scale);
    }
}
