/*
 * Draws the object in a court figure's hand, chosen by rank and suit. Draw calls DrawAttribute
 * after the body, with the origin moved to the hand, and DrawArm afterwards, so that the fist
 * covers the lower end of each shaft at y = 90. Every object is built from the outlined helpers
 * Part, Band, Jewel and Gilt, back to front.
 */
using static Solitaire.CardPalette;

namespace Solitaire;

internal sealed partial class CourtFigure
{
    private static readonly SKColor _leaf = 0xFF3E9560;

    /// <summary>What the figure holds, upright along x = 0, with the hand at y = 90.</summary>
    private void DrawAttribute()
    {
        // Earlier cases narrow the later ones: the axe's `(Rank.King, _)` is left with diamonds
        // alone, the flower goes to the queens other than spades, and the spear to the jacks other
        // than hearts.
        switch (rank, _suit)
        {
            case (Rank.King, Suit.Spade or Suit.Heart):
                DrawSword();
                break;
            case (Rank.King, Suit.Club) or (Rank.Queen, Suit.Spade):
                DrawSceptre();
                break;
            case (Rank.King, _) or (Rank.Jack, Suit.Heart):
                DrawAxe();
                break;
            case (Rank.Queen, _):
                DrawFlower();
                break;
            default:
                DrawSpear();
                break;
        }
    }

    private void DrawSword()
    {
        Part("M0-76L9-58V66H-9V-58Z", Steel);
        pen.Fill("M0-73L-8-58V65H0Z", SKColors.White);
        Detail("M0-56V64");
        Band("M0 66V90", Gold, 6);
        Band("M-21 62Q0 72 21 62", Gold, 6);
        Jewel(0, 67, 5.5f, livery.Trim);
    }

    private void DrawSceptre()
    {
        Band("M0-20V90", Gold, 5);
        Gilt(Shape.Symmetric("M0-68C9-58 8-50 4-42C12-52 24-44 18-34Q14-40 8-34L5-26H0"));
        Jewel(0, -15, 12, livery.Robe);
        pen.Stroke("M-10-15H10M0-15V-25", Gold, 3);
        Band("M-6 1H6M-5 36H5", Gold, 3);
    }

    private void DrawAxe()
    {
        Band("M0-56V90", OldGold, 5);
        Part("M0-78L6-62L0-54L-6-62Z", Steel);
        Part("M-3-42Q-14-43-20-56C-33-42-33-18-20-4Q-14-18-3-20Z", Steel);
        pen.Stroke("M-21-47C-28-37-28-23-21-13", SKColors.White, 3);
        Part("M3-38L18-31L3-24Z", Steel);
        Part(Shape.Box(-5, -46, 10, 30, 3), Gold);
    }

    private void DrawSpear()
    {
        Band("M0-36V90", OldGold, 5);
        // The jacks of spades and diamonds get a forked pennant to the left of the shaft, the jack
        // of clubs a collar below the blade.
        if (_suit != Suit.Club)
            Part("M-3-30C-12-34-20-24-31-27L-23-14L-31-1C-20 2-12-8-3-4Z", livery.Trim);
        else
            Part("M-4-32H4C5-22 11-18 10-8H-10C-11-18-5-22-4-32Z", livery.Trim);
        Part(Shape.Symmetric("M0-78C3-66 11-56 11-49Q10-41 3-37H0"), Steel);
        Detail("M0-68V-40");
        Band("M-6-34H6", Gold, 3);
    }

    private void DrawFlower()
    {
        Band("M0 90C4 60-4 30 0-10", _leaf, 2.5f);
        Part("M-1 50C-16 48-24 34-22 20C-8 24-1 34-1 50ZM0 34C12 30 17 20 16 10C5 14 0 22 0 34Z", _leaf);
        // Moves the origin to the flower's head until the method returns, by either way out, so
        // stem and leaves have to be drawn before it.
        using var bloom = pen.At(-2, -20);
        if (_suit == Suit.Diamond)
        {
            Part("M0-26C10-18 12-6 0 10C-12-6-10-18 0-26Z", Gold);
            pen.Mirrored(() => Part("M0 16C-2-2 4-14 18-20C15-6 22 14 0 16Z", livery.Robe));
            return;
        }

        var (outer, inner) = _suit == Suit.Heart ? (livery.Robe, SKColors.White) : (SKColors.White, livery.Trim);
        pen.Around(5, () => Part("M0 0L-11-13C-13-24-3-25 0-22C3-25 13-24 11-13Z", outer));
        // Petals point up from the centre and these dots down, so with five of each the dots fall
        // midway between petals: 180 degrees lies between 144 and 216.
        pen.Around(5, () => Jewel(0, 8, 5.5f, inner));
        Jewel(0, 0, 5, Gold);
    }
}
