using System.Collections.Concurrent;

namespace Solitaire;

/// <summary>What a pen draws: SVG path data (a string converts by itself and is parsed at first use), a box or a circle.</summary>
public readonly struct Shape
{
    private static readonly ConcurrentDictionary<string, SKPath> _paths = [];

    private readonly string? _data;
    private readonly SKRect _box;
    private readonly SKSize _corner;

    private Shape(string? data, SKRect box = default, SKSize corner = default) => (_data, _box, _corner) = (data, box, corner);

    public SKRect Bounds => _data is null ? _box : Path.TightBounds;

    private SKPath Path => _paths.GetOrAdd(_data!, Parse);

    public static implicit operator Shape(string pathData) => new(pathData);

    public static Shape Box(SKRect box, float radius = 0) => new(null, box, new(radius, radius));

    public static Shape Box(float left, float top, float width, float height, float radius = 0) =>
        Box(SKRect.Create(left, top, width, height), radius);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        new(null, new(x - radiusX, y - radiusY, x + radiusX, y + radiusY), new(radiusX, radiusY));

    internal void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (_data is null)
            canvas.DrawRoundRect(_box, _corner, paint);
        else
            canvas.DrawPath(Path, paint);
    }

    internal void Clip(SKCanvas canvas)
    {
        if (_data is null)
        {
            using var box = new SKRoundRect(_box, _corner.Width, _corner.Height);
            canvas.ClipRoundRect(box, antialias: true);
        }
        else
        {
            canvas.ClipPath(Path, antialias: true);
        }
    }

    private static SKPath Parse(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path: {data}");
}
