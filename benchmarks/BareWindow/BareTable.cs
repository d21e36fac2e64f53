/*
 * Rasterises five images once, in the field initialisers, so that a call to Paint costs 417 image
 * draws and no rasterising.
 */
namespace Solitaire.Benchmarks;

/// <summary>The least that a table can be: a background and 104 four-layer cards.</summary>
internal sealed class BareTable
{
    public const int kWidth = 1280, kHeight = 800;

    private const int kCardWidth = 112, kCardHeight = 156;

    private readonly SKImage _felt = Raster(kWidth, kHeight, SKColors.DarkGreen);
    private readonly SKImage[] _layers =
    [
        Raster(kCardWidth + 4, kCardHeight + 4, SKColors.Black.WithAlpha(60)),
        Raster(kCardWidth, kCardHeight, SKColors.White),
        Raster(kCardWidth / 2, kCardHeight / 8, SKColors.Black),
        Raster(kCardWidth / 4, kCardHeight / 2, SKColors.Firebrick),
    ];

    public void Paint(SKCanvas canvas)
    {
        canvas.DrawImage(_felt, 0, 0, SKSamplingOptions.Default);
        for (var card = 0; card < 104; card++)
        {
            // A card's layers share one corner, and ten cards make a row: card 103 is in column 3
            // of row 10, at x = 16 + 3 * 126 = 394 and y = 40 + 10 * 48 = 520.
            foreach (var layer in _layers)
                canvas.DrawImage(layer, 16 + card % 10 * 126, 40 + card / 10 * 48, SKSamplingOptions.Default);
        }
    }

    private static SKImage Raster(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRoundRect(0, 0, width, height, 8, 8, paint);
        // The snapshot stays valid after the surface is disposed on return.
        return surface.Snapshot();
    }
}
