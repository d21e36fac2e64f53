/*
 * Draws ten rank badges from vector shapes around the origin of a 128-unit square. Badge wraps
 * each drawing method in a sprite, and All lists them by rising rank. Later shapes cover earlier
 * ones, so the methods work from the back, such as wings or laurel, to the front, such as gems,
 * stars and banners. At, Fanned and Clip hold until disposed: a using block limits them to one
 * part, a using declaration to the rest of its scope.
 */
using static Solitaire.Material;
using static Solitaire.Ornaments;
using static Solitaire.Relief;

namespace Solitaire;

/// <summary>The badges of the ranks, from a wooden token to a winged and crowned diamond.</summary>
public static class Badges
{
    private const float kSize = 128;

    /// <summary>
    /// Entry n - 1 holds rank n, and the rank also names the sprite: the first is badge_1.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> All =
    [
        Badge(1, Novice), Badge(2, Apprentice), Badge(3, Dealer), Badge(4, Tactician), Badge(5, Strategist),
        Badge(6, Expert), Badge(7, Virtuoso), Badge(8, Master), Badge(9, Grandmaster), Badge(10, Legend),
    ];

    private static Sprite Badge(int rank, Action<Pen> draw) => Square($"badge_{rank}", kSize, draw);

    private static void Novice(Pen pen)
    {
        pen.Emboss(Shape.Circle(0, 0, 46), Wood, bevel: 2);
        pen.Inlay(Shape.Circle(0, 0, 36), Wood with { Plain = Wood.Lit(-0.45f) }, Wood);
        using (pen.Clip(Shape.Circle(0, 0, 45)))
        {
            // Wood grain: uneven rings around a point to the lower left, clipped just inside the
            // rim at 46. The radii grow from 5 by 13 at ring 1 to 84 by 273 at ring 21; odd rings
            // are 1.2 wide, even ones 0.6.
            for (var ring = 1; ring < 22; ring++)
                pen.Stroke(Shape.Oval(-34, 18, ring * 4 + ring % 3, ring * 13), 0x22301400, 0.6f + ring % 2 * 0.6f);
        }

        pen.Charge(Suit.Club, Wood with { Plain = Wood.Light, Light = 0xFFFFEBC8 }, 46, y: -1);
    }

    private static void Apprentice(Pen pen)
    {
        pen.Chisel(Corners(6, 53), Bronze, top: 0.92f);
        pen.Emboss(Polygon(Corners(6, 48)), Bronze with { Dark = Bronze.Lit(-0.8f) }, bevel: 0.6f);
        pen.Inlay(Polygon(Corners(6, 37)), Felt, Bronze);
        // The rivets sit at 42.5, midway between the frame's corners at 48 and the inlay's at 37.
        foreach (var rivet in Corners(6, 42.5f))
            pen.Bead(rivet.X, rivet.Y, 2, Bronze);
        pen.Chisel(Corners(4, 26, 19), Bronze);
    }

    private static void Dealer(Pen pen)
    {
        pen.Emboss(Shape.Circle(0, 0, 52), Silver, bevel: 1.6f);
        pen.Around(8, () => pen.Draw("M-8.5-49.6Q0-51 8.5-49.6L7-41.4Q0-42.6-7-41.4z", Ruby.Lit(-0.15f), Ruby.Dark, 0.7f));
        pen.Inlay(Shape.Circle(0, 0, 38), Ruby, Silver);
        using var hand = pen.At(0, -2, 0.49f);
        // The spade comes last so that it lies on top of the other two; each card's turn of -24,
        // 24 or 0 is undone before the next.
        foreach (var (suit, side) in new[] { (Suit.Heart, -1), (Suit.Diamond, 1), (Suit.Spade, 0) })
        {
            using var place = pen.Fanned(side * 24);
            pen.Card(suit, side);
        }
    }

    private static void Tactician(Pen pen)
    {
        pen.Mirrored(() =>
        {
            using var sword = pen.At(0, 0, degrees: 43);
            // Only the blade is shifted: its tip lands at -44 - 30 = -74 and its end at 76 - 30 =
            // 46, where the guard, which starts at 45 and is drawn later, covers it.
            using (pen.At(0, -30))
                pen.Chisel([new(0, -44), new(6, -33), new(6, 76), new(-6, 76), new(-6, -33)], Silver);
            pen.Emboss(Shape.Box(-3.5f, 48, 7, 18, 2), Wood);
            pen.Emboss(Shape.Box(-14, 45, 28, 6, 3), Gold);
            pen.Bead(0, 68, 4.8f, Gold);
        });
        // Drawn after the swords to cover the point where they cross.
        using var shield = pen.At(0, 0, 1.06f);
        pen.Shield(Silver, Sapphire);
        pen.Charge(Suit.Spade, Silver, 44);
    }

    private static void Strategist(Pen pen)
    {
        pen.Chisel(Corners(16, 38, 30, 56, 30), Silver);
        pen.Chisel(Corners(8, 61, 27), Gold);
        pen.Medal(37, Gold, Lagoon);
        pen.Emboss("M-9-8H9Q9 4 12 13H-12Q-9 4-9-8z", Gold);
        pen.Emboss("M-13-20h6v4.5h3.8v-4.5h6.4v4.5H7v-4.5h6v9l-4 4H-9l-4-4z", Gold);
        pen.Emboss(Shape.Box(-15, 12, 30, 7, 2.5f), Gold);
        pen.Fill("M-2.6 6V0a2.6 2.6 0 0 1 5.2 0v6z", Gold.Outline);
    }

    private static void Expert(Pen pen)
    {
        pen.Laurel(48, pairs: 9, Gold);
        pen.Medal(37, Gold, Felt);
        pen.Gem(Corners(8, 23), Emerald);
        pen.Star(0, -47, 13, Gold);
        pen.Bead(0, 48, 5, Emerald);
        pen.Sparkle(-11, -13, 8);
    }

    private static void Virtuoso(Pen pen)
    {
        pen.Laurel(49, pairs: 9, Gold);
        // Confines the shift to the medal and gem, so the stars and banner below keep to the
        // badge's own origin.
        using (pen.At(0, -3))
        {
            pen.Chisel(Corners(32, 43, 36), Gold);
            pen.Medal(35, Gold, Ruby with { Plain = Ruby.Lit(-0.6f), Dark = Ruby.Outline });
            pen.Gem([new(0, -11), new(7, -18), new(16, -17), new(22, -9), new(19, 3), new(0, 22), new(-19, 3), new(-22, -9),
                new(-16, -17), new(-7, -18)], Ruby);
            pen.Sparkle(-13, -12, 8);
        }

        // One call gives a star on each side; the middle one follows so that it lies in front.
        pen.Mirrored(() => pen.Star(19, -49, 7.5f, Gold));
        pen.Star(0, -51, 11.5f, Gold);
        using var foot = pen.At(0, 46);
        pen.Banner(Ruby, stars: 1);
    }

    private static void Master(Pen pen)
    {
        pen.Wings(5, Silver, Gold);
        using (pen.At(0, 2, 0.94f))
        {
            pen.Shield(Gold, Sapphire with { Plain = Sapphire.Lit(-0.55f), Dark = Sapphire.Outline });
            pen.Gem(Corners(6, 24), Sapphire);
            pen.Sparkle(-12, -12, 9);
        }

        pen.Star(0, -45, 16, Gold);
        using var foot = pen.At(0, 46);
        pen.Banner(Sapphire, stars: 2);
    }

    private static void Grandmaster(Pen pen)
    {
        using (pen.At(0, 4))
            pen.Wings(6, Gold, Gold);
        // Each part has its own block because nested shifts and scales would combine: a crown at
        // 0.58 inside the shield's 0.9 would shrink to about 0.52.
        using (pen.At(0, 8, 0.9f))
        {
            pen.Shield(Gold, Amethyst);
            pen.Charge(Suit.Spade, Gold, 42, y: 1);
        }

        using (pen.At(0, -39, 0.58f))
            pen.Crown(Amethyst);
        using var foot = pen.At(0, 47);
        pen.Banner(Amethyst, stars: 3);
    }

    private static void Legend(Pen pen)
    {
        // The glow's last colour has an alpha of 00, so it fades out fully at radius 64, the edge
        // of the badge.
        pen.Fill(Shape.Circle(0, 0, 64), Ink.Radial(0, 0, 64, Gold.Light, Gold.Light, 0xB0FFB840, 0x00FF8A30));
        using (pen.At(0, 4))
            pen.Wings(6, Ivory, Gold);
        using (pen.At(0, 7))
        {
            pen.Chisel(Corners(24, 39, 32), Gold);
            pen.Medal(33, Gold, Jet);
            // Must come between medal and gem: the blurred disc shows as a glow on the medal, and
            // the gem then covers its middle.
            pen.Blur(Shape.Circle(0, 0, 20), Diamond.Dark, 4);
            pen.Gem(Corners(10, 22), Diamond);
        }

        using (pen.At(0, -38, 0.63f))
            pen.Crown(Ruby);
        using (pen.At(0, 47, 1.1f))
            pen.Banner(Ruby, stars: 5);
        pen.Sparkle(-11, -5, 11);
        pen.Sparkle(14, 19, 6);
        pen.Mirrored(() => pen.Sparkle(42, -46, 7));
    }
}
