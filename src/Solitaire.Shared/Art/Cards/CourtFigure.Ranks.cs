/*
 * Draws the body, head and headgear of the king, queen and jack; Draw picks one of the three
 * methods and adds the held object and the arm afterwards. Each method paints from back to front,
 * since every part hides what lies beneath: clothes, back hair, DrawFace, then whatever falls over
 * the face, and the headgear last. Symmetrical pieces are given as their right half, while the
 * face and front hair are drawn whole because the head is half turned.
 */
using static Solitaire.CardPalette;

namespace Solitaire;

internal sealed partial class CourtFigure
{
    /// <summary>
    /// All suits share the upper edge, which ends at (27, 0). A suit's own part has to go on from
    /// there and come back to (-27, 4) to close.
    /// </summary>
    private string Beard => "M-27 4C-24 14-20 19-14 20H6C16 18 24 12 27 0" + _suit switch
    {
        Suit.Spade => "C33 30 20 58-6 77C-26 58-32 30-27 4Z",
        Suit.Club => "C33 28 27 55 11 73Q0 69-5 59Q-10 69-20 72C-31 52-31 28-27 4Z",
        Suit.Heart => "C32 14 33 28 28 38Q30 52 17 56Q11 70-4 66Q-18 69-23 55Q-33 48-29 35C-32 24-30 12-27 4Z",
        _ => "C31 22 29 44 20 64Q-3 73-24 63C-30 44-30 22-27 4Z",
    };

    private void DrawKing()
    {
        Brocade(_body);
        Part("M-30 40H30L22 195H-22Z", livery.Trim);
        pen.Stroke("M-24 78L0 92L24 78M-24 96L0 110L24 96M-24 114L0 128L24 114M-24 132L0 146L24 132M-24 150L0 164L24 150"
            + "M-24 168L0 182L24 168", Gold, 4);
        pen.Mirrored(() =>
        {
            Part("M44 44L60 51C54 90 46 140 46 195H34Z", Gold);
            Part("M20 34C34 36 46 40 52 48C46 90 39 140 39 195H17C17 140 22 90 20 34Z", SKColors.White);
            // Six tails a side follow the white edging as it slants inwards, from (36, 62) to
            // (27.5, 172).
            for (var i = 0; i < 6; i++)
            {
                using (pen.At(36 - 1.7f * i, 62 + 22 * i))
                    pen.Fill("M0-6C2-2 4 2 3 6L0 4L-3 6C-4 2-2-2 0-6Z", Line);
            }

            // The halves of the hair meet along x = 0, where each has an outline; the face, beard
            // and crown drawn later cover that seam.
            Part("M0-34H30C37-18 35 2 40 14C52 18 51 39 37 40Q26 41 20 32H0Z", Hair);
            Detail("M40 14C30 14 28 29 36 31C41 32 43 25 38 24M31-20Q33-4 32 8");
        });
        DrawFace();
        Part(Beard, Hair);
        Detail("M-19 35Q-19 46-14 56M-5 39V52M8 36Q9 47 4 57M20 26Q21 38 16 48");
        // The beard has just covered the mouth drawn by DrawFace, so the king gets another on top,
        // with a moustache. The origin moves to x = -6, the middle of the half-turned face, so
        // that the moustache can be a symmetrical shape.
        using (pen.At(-6, 0))
        {
            pen.Draw("M-7 23H7C5 32-5 32-7 23Z", _lip, Line, kFineLine);
            pen.Draw(Shape.Symmetric("M0 17C6 12 12 18 17 20Q22 21 24 17C25 28 9 30 0 22"), Hair, Line, 1.6f);
        }

        DrawCrown();
    }

    private void DrawCrown()
    {
        Part("M-30-36C-42-74 42-74 30-36Z", livery.Robe);
        // Spades and diamonds get a pointed crown, clubs and hearts a lobed one. Both have their
        // tips at nearly the same places, which lets one set of jewels serve the two; move a tip
        // and its jewel must follow.
        var isPointed = _suit is Suit.Spade or Suit.Diamond;
        Gilt(Shape.Symmetric(isPointed
            ? "M0-73L11-47L23-68L27-45L43-61L32-30H0"
            : "M0-74Q12-64 5-54C6-42 22-42 21-53Q17-61 24-67Q31-61 28-53C29-45 38-48 44-60Q42-42 32-30H0"));
        Gilt("M-33-36Q0-44 33-36L31-23Q0-30-31-23Z");
        Jewel(0, -75, 4, SKColors.White);
        Jewel(0, -33.5f, 4, livery.Robe);
        pen.Mirrored(() =>
        {
            Jewel(23.5f, -69, 3.5f, SKColors.White);
            Jewel(44, -62, 3.5f, SKColors.White);
            Jewel(13, -33, 2.5f, SKColors.White);
            Jewel(24, -31, 3, livery.Trim);
        });
    }

    private void DrawQueen()
    {
        Part(Shape.Symmetric("M0-44C28-44 42-26 46 0C49 24 58 44 68 64H0"), livery.Trim);
        pen.Stroke(Shape.Symmetric("M0-38C24-38 37-24 41 0C44 24 52 44 62 64"), Gold, 2);
        Brocade(Shape.Symmetric("M0 46H22C34 54 54 52 70 60C94 72 98 130 101 195H0"));
        Part(Shape.Symmetric("M0 70H40C38 120 28 160 22 195H0"), livery.Trim);
        pen.Stroke("M-30 104L26 126L-22 148L19 170L-16 192M30 104L-26 126L22 148L-19 170L16 192", Gold, 2.5f);
        pen.Mirrored(() =>
        {
            Band("M42 70C40 120 30 160 24 195", Gold, 5);
            Part("M0-42C24-42 35-26 34-2C34 14 42 22 40 36C39 46 44 50 42 58H0Z", Hair);
            Detail("M29 10C30 22 36 26 33 40M22 30Q28 42 25 52");
        });
        Part(Shape.Symmetric("M0 20H11C11 36 11 46 18 50L44 58C38 78 18 87 0 87"), Skin);
        // A shadow on the neck from y = 30 down. The face comes later and its chin, at 36, covers
        // the upper part.
        pen.Fill("M-10 30H10V38Q0 45-10 41Z", 0xFFEFC3A3);
        Band("M-45 58C-38 80-18 89 0 89C18 89 38 80 45 58", Gold, 7);
        // Seven pearls hang in a parabola: the middle one at (0, 62), the outermost at x = ±16.8
        // and y = 62 - 1.15 * 9 = 51.65.
        for (var i = -3; i <= 3; i++)
            Jewel(5.6f * i, 62 - 1.15f * i * i, 2.9f, SKColors.White);
        Jewel(0, 70, 4.5f, livery.Robe);
        DrawFace();
        Part("M-6-30C-10-22-20-18-28-14C-34-32-20-44 0-44C22-44 36-28 31 10C23 2 24-12 16-19C9-24-2-23-6-30Z", Hair);
        Detail("M2-32C14-30 26-24 28-6");
        Jewel(28, 17, 3.5f, SKColors.White);
        Gilt(Shape.Symmetric("M0-70C4-63 10-59 8-50Q16-51 18-62C23-56 24-50 21-45Q29-45 34-53C34-44 31-37 27-31Q14-38 0-38"));
        Jewel(0, -73, 3.5f, SKColors.White);
        pen.Draw("M0-57L4-49L0-42L-4-49Z", livery.Robe, Line, kFineLine);
        pen.Mirrored(() =>
        {
            Jewel(18, -65, 3, SKColors.White);
            Jewel(35, -56, 3, SKColors.White);
        });
    }

    private void DrawJack()
    {
        pen.Fill(_body, livery.Robe);
        // Stripes and brocade run past the body's edge and are cut by the clip. The outline
        // follows once the clip has ended, so that it lies whole over their cut ends.
        using (pen.Clip(_body))
        {
            pen.Mirrored(() => pen.Stroke("M57 50Q70 100 68 195M69 50Q86 100 83 195M81 54Q102 100 98 195", Gold, 4));
            Brocade(Shape.Symmetric("M0 40H22L46 50C50 100 50 150 46 195H0"));
            pen.Mirrored(() => Band("M46 40C52 100 51 150 47 195", livery.Trim, 9));
        }

        pen.Stroke(_body, Line, kLine);
        Band("M0 60V195", Gold, 9);
        // Eight buttons, from y = 76 to 188.
        for (var y = 76; y < 190; y += 16)
            pen.Fill(Shape.Circle(0, y, 2.5f), Line);
        pen.Mirrored(() =>
        {
            Part("M0-34H29C37-20 35-2 39 10C44 24 36 32 24 29H0Z", Hair);
            Detail("M31-12C31 4 37 16 31 23");
        });
        Part("M-13 24H14V52H-13Z", Skin);
        pen.Mirrored(() => Part("M0 52Q10 48 16 37Q30 42 39 52Q32 66 18 73Q6 66 0 52Z", SKColors.White));
        Jewel(0, 54, 4.5f, livery.Trim);
        DrawFace();
        Part("M-28-30H30C31-16 30-6 27 2C22-6 21-14 20-21Q10-18 4-23Q-6-18-12-23Q-20-18-28-18Z", Hair);
        Part("M-32-30C-58-34-52-58-20-65C10-72 46-62 44-42C43-34 36-28 30-27Z", livery.Robe);
        pen.Stroke("M-30-38Q-38-48-26-57M-14-41Q-16-54-6-62M4-41Q6-52 14-61", Gold, 2.5f);
        Part("M-34-37Q0-46 34-34L32-22Q0-33-31-25Z", livery.Trim);
        // The feather lies over hat and brim, and the jewel drawn last hides its foot at (20,
        // -34).
        Part("M20-34C16-62 44-82 76-72C86-68 90-58 88-48Q82-56 76-56Q76-50 70-46Q66-52 60-50Q58-42 50-39Q46-44 42-42"
            + "Q34-32 20-34Z", SKColors.White);
        Detail("M21-35C32-58 56-70 78-64");
        Jewel(20, -32, 6, Gold);
    }
}
