namespace Solitaire;

/// <summary>The shapes of the four suits.</summary>
public static class SuitArt
{
    private const float kSize = 100;

    private static readonly Shape[] _shapes =
    [
        "M-17 50C-8 43-4 32-3 16A22.5 22.5 0 1 1-12-8A22.5 22.5 0 1 1 12-8A22.5 22.5 0 1 1 3 16C4 32 8 43 17 50Z",
        "M0-51Q18-23 42 0Q18 23 0 51Q-18 23-42 0Q-18-23 0-51Z",
        "M0 49C-8 35-22 23-34 9C-43-1-48-11-48-22C-48-37-37-47-24-47C-12-47-3-39 0-27C3-39 12-47 24-47C37-47 48-37 48-22"
            + "C48-11 43-1 34 9C22 23 8 35 0 49Z",
        "M0-51C8-37 21-27 32-16C41-7 45 0 45 10C45 23 36 31 25 31C16 31 8 26 3.5 19C4.5 33 9 43 17 50H-17"
            + "C-9 43-4.5 33-3.5 19C-8 26-16 31-25 31C-36 31-45 23-45 10C-45 0-41-7-32-16C-21-27-8-37 0-51Z",
    ];

    private static readonly Sprite[] _icons =
    [
        .. _shapes.Select((shape, suit) =>
            Pen.Sprite($"{(Suit)suit}", 104, 104, pen => pen.Pip((Suit)suit, 52, 52, kSize, SKColors.White))),
    ];

    /// <summary>The suit in white, to be tinted.</summary>
    public static Sprite Icon(Suit suit) => _icons[(int)suit];

    /// <summary>Draws the suit centred on the point.</summary>
    public static void Pip(this Pen pen, Suit suit, float x, float y, float size, Ink ink, float degrees = 0)
    {
        using (pen.At(x, y, size / kSize, degrees))
            pen.Fill(Outline(suit), ink);
    }

    /// <summary>The suit's shape, 100 units high and centred on the origin.</summary>
    internal static Shape Outline(Suit suit) => _shapes[(int)suit];
}
