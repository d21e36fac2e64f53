namespace Solitaire;

/// <summary>What a pen draws with: a colour (an <see cref="SKColor"/> or 0xAARRGGBB converts by itself) or a gradient.</summary>
public readonly struct Ink
{
    private readonly SKColor _color;
    private readonly Func<SKShader>? _shader;

    private Ink(SKColor color, Func<SKShader>? shader = null) => (_color, _shader) = (color, shader);

    public static implicit operator Ink(SKColor color) => new(color);

    public static implicit operator Ink(uint color) => new(color);

    /// <summary>The colours spread evenly from the first point to the second.</summary>
    public static Ink Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        Shaded(() => SKShader.CreateLinearGradient(new(x0, y0), new(x1, y1), colors, SKShaderTileMode.Clamp));

    /// <summary>The colours spread evenly from the centre outwards.</summary>
    public static Ink Radial(float x, float y, float radius, params SKColor[] colors) =>
        Shaded(() => SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp));

    public static Ink Shaded(Func<SKShader> shader) => new(SKColors.Black, shader);

    internal SKPaint NewPaint()
    {
        using var shader = _shader?.Invoke();
        return new() { IsAntialias = true, Color = _color, Shader = shader };
    }
}

/// <summary>Mixes colours.</summary>
public static class ColorMixing
{
    /// <summary>The colour that lies the given share of the way to another.</summary>
    public static SKColor Toward(this SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share));
}
