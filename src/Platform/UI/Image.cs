namespace Platform.UI;

/// <summary>Shows a sprite as large as fits, keeping its proportions.</summary>
public class Image(Sprite? sprite = null) : Element
{
    private const float kShineWidth = 0.172f;

    private static readonly SKColor _shineColor = SKColors.White.WithAlpha(140);

    public Sprite? Sprite { get; set => Relayout(ref field, value); } = sprite;

    /// <summary>Multiplies the sprite's colours.</summary>
    public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.White;

    /// <summary>An effect that adds white to the sprite: 0 is none, 1 leaves only its outline's shape.</summary>
    public float Glow { get; set => Repaint(ref field, value); }

    /// <summary>An effect that sweeps a band of light across the sprite as it goes from 0 to 1.</summary>
    public float Shine { get; set => Repaint(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room) => Sprite is null ? default : Fit(Sprite, room, most: 1);

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        if (Sprite is null)
            return;
        var size = Fit(Sprite, new(Content.Width, Content.Height), float.PositiveInfinity);
        var area = SKRect.Create(Content.MidX - size.X / 2, Content.MidY - size.Y / 2, size.X, size.Y);
        var hasEffect = Glow > 0 || Shine is > 0 and < 1;
        if (hasEffect)
            canvas.SaveLayer(area, null);
        Sprite.Draw(canvas, area, Color, alpha);
        if (!hasEffect)
            return;

        var (start, diagonal) = (new Vector2(area.Left, area.Top), float.Lerp(-kShineWidth, 1 + kShineWidth, Shine));
        var (from, to) = (start + size * (diagonal - kShineWidth), start + size * (diagonal + kShineWidth));
        var glow = SKColors.White.Faded(Glow);
        SKColor[] band = [glow, Shine > 0 ? _shineColor : glow, glow];
        using var light = SKShader.CreateLinearGradient(from, to, band, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawRect(area, paint);
        canvas.Restore();
    }

    private static Vector2 Fit(Sprite sprite, Vector2 room, float most) =>
        sprite.Size * Math.Min(most, Math.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y));
}
