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
            pen.Blur("M0 0L-17-126H17z",
                Ink.Radial(0, 0, 126, 0xFFFFFFFF, 0xE0FFFFFF, 0xB0FFFFFF, 0x60FFFFFF, 0x1CFFFFFF, kClear), 1.6f);
            using var between = pen.At(0, 0, degrees: 18);
            pen.Blur("M0 0L-5-104H5z", Ink.Radial(0, 0, 104, 0xC0FFFFFF, 0x80FFFFFF, kClear), 1.2f);
        });
    });

    /// <summary>A white flash within a ring of sparks, to be grown and faded.</summary>
    public static readonly Sprite Burst = Square("burst", 256, pen =>
    {
        pen.Fill(Shape.Circle(0, 0, 92),
            Ink.Radial(0, 0, 92, 0xFFFFFFFF, 0xC0FFFFFF, 0x60FFFFFF, 0x30FFFFFF, 0x38FFFFFF, 0xB0FFFFFF));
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

    /// <summary>A crowned Q before the four suits. In it hangs a spider with a spade for its body.</summary>
    public static readonly Sprite Logo = Square("logo", 160, pen =>
    {
        foreach (var (suit, degrees) in new[] { (Suit.Spade, -56), (Suit.Club, 56), (Suit.Heart, -31), (Suit.Diamond, 31) })
        {
            using var hand = pen.At(0, -17, 0.77f);
            using var place = pen.Fanned(degrees);
            pen.Card(suit, side: Math.Sign(degrees));
        }

        using (pen.At(0, -42, 0.62f))
            pen.Crown(Ruby);
        using var seal = pen.At(0, 22);
        pen.Medal(46, Gold, Felt);
        pen.Emboss("M10 31C27 23 34 48 62 39C50 59 30 50 22 41Q16 33 10 31z", Gold);
        pen.Stroke("M0-36V-20", Gold.Light, 0.8f);
        pen.Mirrored(() =>
        {
            const string kLegs = "M2 8L17 1L21-15M2 9L22 7L29-3M2 10L19 13L24 21M2 11L11 18L9 27";
            pen.Stroke(kLegs, Gold.Outline, 3.4f);
            pen.Stroke(kLegs, Gold.Lit(0.2f), 2.2f);
        });
        pen.Charge(Suit.Spade, Gold, 33, y: -8);
        pen.Bead(0, 11, 5.2f, Gold);
    });

    /// <summary>The icon of the window and the launcher: few and large shapes, so that it still reads at 16 pixels.</summary>
    public static readonly Sprite AppIcon = Square("app_icon", 128, pen =>
    {
        pen.Fill(Shape.Box(-60, -60, 120, 120, 27), Ink.Radial(0, -30, 110, Felt.Light, Felt.Plain, Felt.Dark));
        pen.Stroke(Shape.Box(-58.5f, -58.5f, 117, 117, 25.5f), Ink.Linear(0, -60, 0, 60, Gold.Lit(0.6f), Gold.Lit(-0.4f)), 3);
        using (pen.At(-14, 0, 0.94f, degrees: -14))
            pen.Card(Suit.Heart, side: -1);
        using (pen.At(12, 1, 1.06f, degrees: 9))
            pen.Card(Suit.Spade, side: 0);
    });
}
