namespace Solitaire;

/// <summary>The colours and sizes of every screen.</summary>
public static class Style
{
    public const float Radius = 16;
    public const float ControlRadius = 12;
    public const float ControlHeight = 48;
    public const float SmallestTarget = 40;
    public const float IconSize = 24;
    public const float PanelShadow = 24;
    public const float DialogWidth = 440;
    public const float PageWidth = 720;

    public static readonly SKColor Panel = new(0xFF13221D);
    public static readonly SKColor Bar = Panel.Faded(0.85f);
    public static readonly SKColor Dim = SKColors.Black.Faded(0.55f);

    /// <summary>Behind a page whose choices show on the table: enough to set the page apart, little enough to judge them.</summary>
    public static readonly SKColor SoftDim = SKColors.Black.Faded(0.25f);
    public static readonly SKColor Hairline = SKColors.White.Faded(0.08f);

    /// <summary>Lifts a group or a table row off its panel.</summary>
    public static readonly SKColor Raised = SKColors.White.Faded(0.045f);

    /// <summary>The face of an ordinary button.</summary>
    public static readonly SKColor Control = SKColors.White.Faded(0.1f);

    /// <summary>The groove of a switch, slider or progress bar.</summary>
    public static readonly SKColor Track = SKColors.White.Faded(0.16f);

    /// <summary>Sinks a field or a group of choices into its panel.</summary>
    public static readonly SKColor Well = SKColors.Black.Faded(0.28f);

    public static readonly SKColor Text = new(0xFFF4F1E8);
    public static readonly SKColor SecondaryText = new(0xFFA9B8B0);
    public static readonly SKColor Accent = new(0xFFE8B64C);
    public static readonly SKColor OnAccent = new(0xFF241A05);
    public static readonly SKColor Warning = new(0xFFE5645A);

    public static readonly IReadOnlyList<SKColor> Confetti =
        [Accent, Text, Warning, new(0xFF6FD8FF), new(0xFF5BDB9F), new(0xFFC79BFF)];

    /// <summary>The face and the edge of the chosen one among several.</summary>
    public static readonly SKColor Chosen = Accent.Faded(0.16f), ChosenEdge = Accent.Faded(0.7f);
}

/// <summary>Gaps and margins.</summary>
public static class Space
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 32;
}

/// <summary>Font sizes.</summary>
public static class TextSize
{
    public const float Tiny = 10;
    public const float Caption = 13;
    public const float Table = 14;
    public const float Body = 16;
    public const float Heading = 19;
    public const float Title = 26;
    public const float Display = 44;
}
