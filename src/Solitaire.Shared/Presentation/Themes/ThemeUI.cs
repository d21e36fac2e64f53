using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A cell of the theme picker: a preview over the theme's name.</summary>
public abstract class ThemeUI : Button
{
    private const float kPreviewHeight = 120;

    private readonly Label _name;

    protected ThemeUI(Theme theme, Element preview)
    {
        Theme = theme;
        (Radius, Padding, BorderWidth, DisabledAlpha) = (Style.ControlRadius, Space.Small, 2, 1);
        Add(Column(Space.Small, preview.Sized(height: kPreviewHeight), _name = Caption(theme.Name).Centered()));
    }

    public Theme Theme { get; }

    public bool IsSelected
    {
        set => (Interactable, BorderColor, _name.Color) =
            value ? (false, Style.Accent, Style.Accent) : (true, default, Style.SecondaryText);
    }
}

/// <summary>Previews a background.</summary>
public sealed class BackgroundThemeUI(BackgroundTheme theme) : ThemeUI(theme, new Image(Swatch(theme.Sprite)))
{
    /// <summary>A card-shaped piece out of the middle of a background.</summary>
    private static Sprite Swatch(Sprite background) => new(background.Name, CardArt.Size, canvas =>
    {
        var area = SKRect.Create(CardArt.Size.X, CardArt.Size.Y);
        using var shape = new SKRoundRect(area, Style.Radius);
        canvas.ClipRoundRect(shape, antialias: true);
        background.Paint(canvas, SKRect.Inflate(area, area.Height - area.Width / 2, area.Height / 2));
    });
}

/// <summary>Previews a card back.</summary>
public sealed class CardBackThemeUI(CardBackTheme theme) : ThemeUI(theme, new Image(theme.Sprite));

/// <summary>Previews a set of faces by four of its hearts.</summary>
public sealed class CardFrontSetUI(CardFrontTheme theme) : ThemeUI(theme, Spread(theme))
{
    private const float kStep = 37;

    private static Element Spread(CardFrontTheme theme) => new(new[] { Rank.Jack, Rank.Queen, Rank.King, Rank.Ace }.Select(
        (rank, index) => new CardRendererUI(theme.GetCardSprites(rank, Suit.Heart)) { Offset = new((index - 1.5f) * kStep, 0) }));
}
