/*
 * Defines the palette for relief drawing, each entry three colours in the order shadow, plain,
 * shine. Outline and Lit work out further shades on each call, so a copy made by a with expression
 * gets shades that match its changed colours.
 */
namespace Solitaire;

/// <summary>A metal, stone or enamel, given as its colour in shadow, in plain light and where it shines.</summary>
internal sealed record Material(SKColor Dark, SKColor Plain, SKColor Light)
{
    public static readonly Material Wood = new(0xFF5A3517, 0xFFA9713C, 0xFFE2B77F);
    public static readonly Material Bronze = new(0xFF66300F, 0xFFC8763A, 0xFFFFD0A0);
    public static readonly Material Silver = new(0xFF55647A, 0xFFB9C5D3, 0xFFFFFFFF);
    public static readonly Material Gold = new(0xFF8F5410, 0xFFE8B64C, 0xFFFFF5C4);
    public static readonly Material Ivory = new(0xFFC4BBA4, 0xFFF6F1E3, 0xFFFFFFFF);
    public static readonly Material Jet = new(0xFF08090C, 0xFF1B1D24, 0xFF50566A);
    public static readonly Material Felt = new(0xFF08301F, 0xFF186343, 0xFF2FA06E);
    public static readonly Material Emerald = new(0xFF04452C, 0xFF14B572, 0xFFB4FFDB);
    public static readonly Material Lagoon = new(0xFF05303C, 0xFF0F8494, 0xFF86EAEA);
    public static readonly Material Sapphire = new(0xFF0C1D5C, 0xFF2763DB, 0xFFB0DAFF);
    public static readonly Material Amethyst = new(0xFF2B0C55, 0xFF8238D4, 0xFFE6C2FF);
    public static readonly Material Ruby = new(0xFF560817, 0xFFD0203A, 0xFFFFA9A6);
    public static readonly Material Diamond = new(0xFF3D8FD0, 0xFFB2EAFF, 0xFFFFFFFF);

    /// <summary>
    /// Goes 45% of the way from the shadow to black: Gold's red falls from 143 to 78.
    /// </summary>
    public SKColor Outline => Dark.Toward(SKColors.Black, 0.45f);

    /// <summary>The colour under a light from -1 (shadow) to 1 (shine).</summary>
    public SKColor Lit(float light) => Plain.Toward(light < 0 ? Dark : Light, MathF.Abs(light));
}
