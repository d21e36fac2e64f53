namespace Platform.Drawing;

/// <summary>
/// The soft shadows of rounded boxes. Each is drawn from a small raster of a blurred box whose straight middle, which no
/// corner's blur reaches, is stretched to the length of the sides, so that a shadow under a whole page takes a few
/// kilobytes. The blur is made here, on the processor, once for each size: blurring on the graphics device has it compile
/// a dozen programs of its own, which a software OpenGL keeps at about a megabyte each for as long as the window is open.
/// </summary>
internal sealed class Shadows
{
    // Rasters are made at scales an eighth of an octave apart, so that a dialog growing into view needs two or three of
    // them; a shadow stretched by a few per cent looks the same.
    private const float kScaleSteps = 8;
    private const int kMostKept = 32;

    private readonly Dictionary<Key, Raster> _rasters = [];
    private static readonly SKPaint _paint = new();

    public Shadows() => Host.AtEnd(Clear);

    /// <summary>Draws the shadow of the box with rounded corners, blurred by the Gaussian of the deviation.</summary>
    public void Draw(SKCanvas canvas, SKRect box, float radius, float sigma, SKColor color)
    {
        // A picture painted into nothing, to foresee its art, would leave a raster here that is not on the device.
        var matrix = canvas.TotalMatrix;
        var shown = float.Hypot(matrix.ScaleX, matrix.SkewY);
        if (canvas is SKNoDrawCanvas || color.Alpha == 0 || box.Width <= 0 || box.Height <= 0 || !(shown > 0))
            return;

        var scale = MathF.Pow(2, MathF.Round(MathF.Log2(shown) * kScaleSteps) / kScaleSteps);
        var blur = sigma * scale;
        var margin = (int)MathF.Ceiling(3 * blur);
        var corner = (int)MathF.Round(Math.Min(radius, Math.Min(box.Width, box.Height) / 2) * scale);
        var (width, height) = (Side(box.Width * scale, corner, margin), Side(box.Height * scale, corner, margin));
        var key = new Key(width, height, corner, margin, blur);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            if (_rasters.Count == kMostKept)
                Clear();
            var (image, end) = (RasterCache.MoveToDevice(Rasterise(key), canvas), 2 * margin + corner);
            _rasters[key] = raster = new(image, Divisions(key.Width, end), Divisions(key.Height, end));
        }

        _paint.Color = color;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(1 / scale);
        var area = new SKRect(box.Left * scale, box.Top * scale, box.Right * scale, box.Bottom * scale);
        var drawn = SKRect.Inflate(area, margin, margin);
        canvas.DrawImageLattice(raster.Image, raster.X, raster.Y, drawn, SKFilterMode.Linear, _paint);
    }

    // Along one side, the raster's extent. A side long enough is drawn from a raster one pixel longer than its two ends,
    // that pixel stretched; a shorter one is drawn whole, stretched by less than a pixel.
    private static int Side(float length, int corner, int margin)
    {
        var end = 2 * margin + corner;
        var whole = (int)MathF.Round(length) + 2 * margin;
        return whole >= 2 * end + 1 ? 2 * end + 1 : Math.Max(whole, 2 * margin + 1);
    }

    // The lattice's divisions along a side of the extent: only a raster one pixel longer than its two ends is stretched.
    private static int[] Divisions(int extent, int end) => extent == 2 * end + 1 ? [end, end + 1] : [0];

    private static SKImage Rasterise(Key key)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Sigma))
        using (var paint = new SKPaint { IsAntialias = true, MaskFilter = blur })
        {
            var box = SKRect.Create(key.Margin, key.Margin, key.Width - 2 * key.Margin, key.Height - 2 * key.Margin);
            canvas.DrawRoundRect(box, key.Corner, key.Corner, paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void Clear()
    {
        foreach (var raster in _rasters.Values)
            raster.Image.Dispose();
        _rasters.Clear();
    }

    private sealed record Raster(SKImage Image, int[] X, int[] Y);

    private readonly record struct Key(int Width, int Height, int Corner, int Margin, float Sigma);
}
