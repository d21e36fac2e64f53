using static Solitaire.Material;

namespace Solitaire;

/// <summary>The pieces that badges and emblems are put together from, each drawn about the origin.</summary>
internal static class Ornaments
{
    private const string kShield = "M0-44Q17-33 36-35V-2C36 22 17 38 0 47C-17 38-36 22-36-2V-35Q-17-33 0-44z";
    private const string kShieldField =
        "M0-36.5Q14-28.5 29.5-28.5V-2C29.5 18 15 31 0 39.5C-15 31-29.5 18-29.5-2V-28.5Q-14-28.5 0-36.5z";
    private const string kLeaf = "M0 0C-6-4-5.5-12 0-18C5.5-12 6-4 0 0z";
    private const string kFeather = "M0-5C14-4 28-5 42-11C41 2 26 8 0 5z";

    /// <summary>A square sprite of a drawing about the origin.</summary>
    public static Sprite Square(string name, float size, Action<Pen> draw) =>
        Pen.Sprite(name, SKRect.Create(-size / 2, -size / 2, size, size), draw);

    extension(Pen pen)
    {
        /// <summary>A raised suit of the given height.</summary>
        public void Charge(Suit suit, Material material, float height, float y = 0)
        {
            using var place = pen.At(0, y, height / 100);
            using (pen.At(0, 4))
                pen.Blur(SuitArt.Outline(suit), 0x90000000, 3.5f);
            pen.Emboss(SuitArt.Outline(suit), material, bevel: 3);
        }

        public void Medal(float radius, Material frame, Material field)
        {
            pen.Emboss(Shape.Circle(0, 0, radius), frame);
            pen.Inlay(Shape.Circle(0, 0, radius * 0.8f), field, frame);
        }

        public void Shield(Material frame, Material field)
        {
            pen.Emboss(kShield, frame, bevel: 1.6f);
            pen.Inlay(kShieldField, field, frame);
        }

        public void Star(float x, float y, float radius, Material material)
        {
            using var place = pen.At(x, y);
            pen.Chisel(Relief.Corners(10, radius, radius * 0.48f), material);
        }

        public void Sparkle(float x, float y, float radius)
        {
            using var place = pen.At(x, y, radius / 10);
            pen.Blur(Shape.Circle(0, 0, 4), 0xB0FFFFFF, 2);
            pen.Fill("M0-10Q.8-.8 10 0Q.8 .8 0 10Q-.8 .8-10 0Q-.8-.8 0-10z", SKColors.White);
        }

        /// <summary>Two branches that climb a circle from its foot.</summary>
        public void Laurel(float radius, int pairs, Material material) => pen.Mirrored(() =>
        {
            for (var i = pairs; i >= 0; i--)
            {
                using var along = pen.At(0, 0, degrees: 10 + i * 660 / radius);
                float[] leaves = i == pairs ? [-84] : [-52, -118];
                foreach (var degrees in leaves)
                {
                    using var leaf = pen.At(0, radius, 0.92f - i * 0.015f, degrees);
                    pen.Emboss(kLeaf, material, bevel: 0.7f);
                    pen.Stroke("M0-2V-12", material.Dark.Faded(0.55f), 0.8f);
                }
            }
        });

        /// <summary>A pair of wings: long feathers, and a row of short ones over their roots.</summary>
        public void Wings(int feathers, Material material, Material coverts) => pen.Mirrored(() =>
        {
            foreach (var (row, length) in new[] { (material, 1.13f), (coverts, 0.78f) })
            {
                for (var i = feathers - 1; i >= 0; i--)
                {
                    using var place = pen.At(20 - i, -4 + i * 5, length * (1 - i * 0.06f), -30 + i * 15);
                    pen.Emboss(kFeather, row with { Plain = row.Lit(0.3f) }, bevel: 0.9f);
                    pen.Stroke("M4 0Q24 1 36-5", row.Dark.Faded(0.4f), 0.6f);
                }
            }
        });

        /// <summary>A crown about 100 wide and 80 high.</summary>
        public void Crown(Material velvet)
        {
            pen.Emboss("M-32 22C-56-34 56-34 32 22z", velvet with { Plain = velvet.Lit(-0.4f), Light = velvet.Plain });
            pen.Emboss("M-34 26Q-36 2-46-16Q-29 9-23-25Q-12 16 0-33Q12 16 23-25Q29 9 46-16Q36 2 34 26z", Gold, bevel: 2);
            pen.Emboss("M-35 21Q0 14 35 21Q39 28 35 36Q0 29-35 36Q-39 28-35 21z", Gold, bevel: 2);
            pen.Mirrored(() =>
            {
                pen.Bead(45, -17, 4.4f, Ivory);
                pen.Bead(23, -25, 4.4f, Ivory);
                pen.Bead(26, 27, 3, velvet);
                pen.Bead(13, 25.5f, 3, Emerald);
            });
            pen.Bead(0, -33, 5.4f, Ivory);
            pen.Bead(0, 25, 3.6f, velvet);
            using (pen.At(0, 5))
                pen.Chisel(Relief.Corners(4, 8.5f, 6), velvet);
        }

        /// <summary>A swallow-tailed banner about 96 wide, with stars along it.</summary>
        public void Banner(Material cloth, int stars)
        {
            var silk = cloth with { Light = cloth.Lit(0.4f) };
            pen.Mirrored(() => pen.Emboss("M24-3Q36-5 46-10L43-1L51 4Q40 10 24 12z", silk with { Plain = cloth.Lit(-0.4f) }));
            pen.Emboss("M-31-11Q0-3 31-11L34 4Q0 13-34 4z", silk);
            for (var i = 0; i < stars; i++)
            {
                var x = (i - (stars - 1) / 2f) * (stars > 3 ? 12 : 15);
                pen.Star(x, 1 - x * x / 260, 5.6f, Gold);
            }
        }

        /// <summary>A card 60 by 84 with one pip: large in its middle, or small in the corner on the given side.</summary>
        public void Card(Suit suit, int side)
        {
            pen.Emboss(Shape.Box(-30, -42, 60, 84, 6), Ivory);
            using var pip = side == 0 ? pen.At(0, 0, 0.5f) : pen.At(side * 15, -25, 0.2f);
            pen.Fill(SuitArt.Outline(suit), suit is Suit.Heart or Suit.Diamond ? Ruby.Plain : Jet.Plain);
        }

        /// <summary>Turns about a point below a card, as a hand fans it out, until the result is disposed.</summary>
        public IDisposable Fanned(float degrees) =>
            pen.At(62 * float.SinPi(degrees / 180), 70 * (1 - float.CosPi(degrees / 180)), degrees: degrees);
    }
}
