using static Solitaire.Material;
using static Solitaire.Ornaments;

namespace Solitaire;

/// <summary>The game's marks, and the lights and tokens of a win's reward. All are square.</summary>
public static class Emblems
{
    private const uint kClear = 0x00FFFFFF;

    /// <summary>Soft white rays, to be tinted and turned behind a badge.</summary>
    public static readonly Sprite Halo = Square("halo", 256, pen =>
    {
        pen.Fill(Shape.Circle(0, 0, 110), Ink.Radial(0, 0, 110, 0xC0FFFFFF, 0x70FFFFFF, 0x20FFFFFF, kClear));
        pen.Around(10, () =>
        {
            pen.Blur("M0 0L-17-126H17z", Ink.Radial(0, 0, 126, 0xE0FFFFFF, 0xB0FFFFFF, 0x48FFFFFF, kClear), 1.6f);
            using var between = pen.At(0, 0, degrees: 18);
            pen.Blur("M0 0L-5-104H5z", Ink.Radial(0, 0, 104, 0xC0FFFFFF, 0x80FFFFFF, kClear), 1.2f);
        });
    });

    /// <summary>A white flash within a ring of sparks, to be grown and faded.</summary>
    public static readonly Sprite Burst = Square("burst", 256, pen =>
    {
        pen.Fill(Shape.Circle(0, 0, 92), Ink.Radial(0, 0, 92, 0xF0FFFFFF, 0x80FFFFFF, 0x20FFFFFF, kClear, 0x18FFFFFF, 0x90FFFFFF));
        pen.Stroke(Shape.Circle(0, 0, 92), SKColors.White, 2.5f);
        pen.Around(12, () =>
        {
            pen.Fill("M0-126L2.2-106L0-98L-2.2-106z", SKColors.White);
            using var between = pen.At(0, 0, degrees: 15);
            pen.Sparkle(0, -107, 5);
        });
    });

    public static readonly Sprite Experience = Square("experience", 48, pen =>
    {
        pen.Emboss(Shape.Circle(0, -0.5f, 20.5f), Gold);
        pen.Inlay(Shape.Circle(0, -0.5f, 16), Gold with { Plain = 0xFFD98F22 }, Gold);
        pen.Star(0, 0, 13.5f, Gold with { Plain = Gold.Lit(0.6f), Dark = Gold.Plain, Light = SKColors.White });
    });

    /// <summary>The mark of Spider King.</summary>
    public static readonly Sprite Crown = Square("crown", 104, pen => pen.Crown(Ruby));

    /// <summary>A hand of cards behind a golden Q that holds a spade.</summary>
    public static readonly Sprite Logo = Square("logo", 160, pen =>
    {
        using (pen.At(0, -27, 1.02f))
            pen.Fan(degrees: 25);
        using var seal = pen.At(0, 28);
        pen.Medal(41, Gold, Felt);
        pen.Charge(kSpade, Gold, 42, y: -3);
        pen.Emboss("M7 25C24 18 30 44 56 36C44 54 26 44 19 35Q13 27 7 25z", Gold);
    });

    /// <summary>The icon of the window and the launcher: few and large shapes, so that it still reads at 16 pixels.</summary>
    public static readonly Sprite AppIcon = Square("app_icon", 128, pen =>
    {
        pen.Fill(Shape.Box(-60, -60, 120, 120, 27), Ink.Radial(0, -30, 110, Felt.Light, Felt.Plain, Felt.Dark));
        pen.Stroke(Shape.Box(-58.5f, -58.5f, 117, 117, 25.5f), Ink.Linear(0, -60, 0, 60, Gold.Lit(0.6f), Gold.Lit(-0.4f)), 3);
        using (pen.At(-14, 0, degrees: -14))
        {
            pen.Emboss(Shape.Box(-28, -39, 56, 78, 7), Ivory);
            using var pip = pen.At(-16, -24, 0.17f);
            pen.Fill(kHeart, Ruby.Plain);
        }

        using var front = pen.At(12, 1, degrees: 9);
        pen.Emboss(Shape.Box(-31, -43, 62, 86, 7), Ivory);
        using var ace = pen.At(0, 0, 0.52f);
        pen.Fill(kSpade, Ink.Linear(-30, -40, 20, 30, Jet.Light, Jet.Plain, Jet.Dark));
    });

    private static Sprite Square(string name, float size, Action<Pen> draw) =>
        Pen.Sprite(name, SKRect.Create(-size / 2, -size / 2, size, size), draw);
}
