/*
 * Holds the colours that the card art shares and takes in through `using static`. Each is written
 * as 0xAARRGGBB with an alpha of FF, so it is opaque unless a caller blends or replaces it.
 */
namespace Solitaire;

/// <summary>The colours in which the cards are printed.</summary>
public static class CardPalette
{
    public static readonly SKColor Paper = 0xFFFFFDF8;
    public static readonly SKColor Red = 0xFFC8202F;
    public static readonly SKColor Black = 0xFF1B1D24;
    public static readonly SKColor Green = 0xFF14793F;
    public static readonly SKColor Blue = 0xFF1760C4;

    internal static readonly SKColor Line = 0xFF232438;
    internal static readonly SKColor Gold = 0xFFF0BC47;
    internal static readonly SKColor OldGold = 0xFFC8922A;
    internal static readonly SKColor Navy = 0xFF27407A;
    internal static readonly SKColor Teal = 0xFF1E7F78;
    internal static readonly SKColor Steel = 0xFFD3DDE8;
    internal static readonly SKColor Skin = 0xFFFCE3CB;
}
