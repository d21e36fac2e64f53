/*
 * Builds each table background through Table, which lays a radial light, then an optional figure,
 * then a fine grain. The grains, and the larger pictures of wood and stone, are computed pixel by
 * pixel from Texture's noise on first use and kept in Lazy fields for later drawings. Cover lays a
 * tile at device resolution, while wood and stone are stretched over the square.
 */
using static Solitaire.Texture;

namespace Solitaire;

/// <summary>The backgrounds: opaque squares, lit from the middle, whose grain is laid on pixel by pixel.</summary>
internal static class TableArt
{
    private const float kSide = 1000;
    private const int kTile = 256;
    private const int kLightPixels = 400;
    private const int kPlanks = 8;

    private static readonly SKRect _square = SKRect.Create(kSide, kSide);
    private static readonly SKSamplingOptions _smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Even makes dark specks 2.5 times as strong as light ones: here white reaches an alpha of 5
    /// out of 255 and black 14.
    /// </summary>
    private static readonly Lazy<SKImage> _grain = new(() => Create(kTile, kTile, (x, y) => Even(0.022f * Speck(x, y))));

    /// <summary>
    /// Mixes single pixels, pairs that shift by one pixel a row, and blocks of two by two. The
    /// remainder lets a pair span two tiles: in row 1, columns 255 and 0 both give 0.
    /// </summary>
    private static readonly Lazy<SKImage> _nap = new(() => Create(kTile, kTile, (x, y) =>
        Even(0.018f * Speck(x, y) + 0.011f * Speck((x + y) % kTile / 2, y) + 0.009f * Speck(x / 2, y / 2 + kTile))));

    /// <summary>
    /// Threads across are numbered from kTile up, so that none shares its noise with the threads
    /// down, 0 to 255.
    /// </summary>
    private static readonly Lazy<SKImage> _weave = new(() => Create(kTile, kTile, (x, y) =>
        Even(0.017f * (Thread(x, y) + Thread(y + kTile, x)) + 0.008f * Speck(x, y))));

    private static readonly Lazy<SKImage> _wood = new(() => Create(80, 1024, (x, y) =>
    {
        // A plank takes 128 rows: row 127 is in plank 0, row 128 in plank 1. Stretched over the
        // square that is 125 units, the spacing of Walnut's seams.
        var plank = y * kPlanks / 1024;
        var rings = y / 9f + 3.2f * Cloud(x / 22f + 9 * plank, y / 70f) + 0.5f * Cloud(x / 6f, y / 24f);
        var fibre = Cloud(x / 7f + 5 * plank, y / 1.3f);
        return Even(0.022f * Speck(plank, 3) + 0.04f * Layers(rings) + 0.024f * fibre);
    }));

    private static readonly Lazy<SKImage> _stone = new(() => Create(kTile, kTile, (x, y) =>
    {
        var down = y - x / 3f;
        var bed = 0.6f * Cloud(x / 60f, down / 17f) + 0.25f * Cloud(x / 17f, down / 6f) + 0.1f * Cloud(x / 5f, down / 2f);
        // Tripled, the bed's range of about -0.95 to 0.95 spans up to six layers, each ending in a
        // sharp edge.
        return Even(0.045f * bed + 0.03f * Layers(3 * bed));
    }));

    public static Sprite Felt() => Table("Felt", 0xFF1F7450, 0xFF0E3F2C, _nap);

    public static Sprite Linen() => Table("Linen", 0xFF2C5A82, 0xFF142B44, _weave);

    public static Sprite Damask() => Table("Damask", 0xFF712234, 0xFF370F1A, _grain, pen =>
    {
        // One repeat is drawn and then copied; in a small preview it stays large enough to be made out.
        var width = (int)Math.Max(125 / pen.Pixel, 44);
        // The height keeps the cell's proportion of 100 to 150, rounded down: a width of 125 gives
        // 187.
        using var tile = Pen.Sprite("Repeat", new SKRect(-50, -75, 50, 75), DrawDamask).Rasterise(new(width, width * 3 / 2));
        Cover(pen, tile);
    });

    public static Sprite Walnut() => Table("Walnut", 0xFF65412A, 0xFF2F1C11, _grain, pen =>
    {
        pen.Canvas.DrawImage(_wood.Value, _square, _smooth);
        for (var plank = 1; plank < kPlanks; plank++)
        {
            pen.Fill(Shape.Box(0, plank * kSide / kPlanks - 1, kSide, 1.5f), 0x60000000);
            pen.Fill(Shape.Box(0, plank * kSide / kPlanks + 0.5f, kSide, 1), 0x12FFFFFF);
        }
    });

    public static Sprite Slate() =>
        Table("Slate", 0xFF434C56, 0xFF1D2228, _nap, pen => pen.Canvas.DrawImage(_stone.Value, _square, _smooth));

    public static Sprite Night() => Table("Night", 0xFF262C62, 0xFF0B0D24, _grain, pen =>
    {
        // At one unit a pixel there are 520 stars, at five 134. Noise depends on the star's
        // number, so a smaller picture shows the first of the same stars.
        var stars = Math.Min(520, 2 * kSide / pen.Pixel / 3);
        for (var star = 0; star < stars; star++)
        {
            // Cubing keeps bright stars rare: a speck of 0.5 glows at 0.125.
            var glow = MathF.Pow(Math.Abs(Speck(star, 2)), 3);
            var (x, y) = (Math.Abs(Speck(star, 0)), Math.Abs(Speck(star, 1)));
            using var place = pen.At(kSide * x, kSide * y, Math.Max(1, 0.7f * pen.Pixel));
            pen.Fill(Shape.Circle(0, 0, 0.55f + 0.6f * glow), SKColors.White.Faded(0.2f + 0.4f * glow));
            if (star % 24 == 0)
                pen.Fill("M0-5Q.3-.3 5 0Q.3 .3 0 5Q-.3 .3-5 0Q-.3-.3 0-5Z", 0xB0FFF3D6);
        }
    });

    private static Sprite Table(string name, SKColor middle, SKColor edge, Lazy<SKImage> grain, Action<Pen>? figure = null) =>
        Pen.Sprite(name, kSide, kSide, pen =>
        {
            // The light changes so slowly that under the grain a coarse picture of it does, at a fraction of the cost.
            var side = (int)Math.Min(kSide / pen.Pixel, kLightPixels) + 1;
            using var light = Pen.Sprite("Light", 2, 2, lamp => lamp.Fill(Shape.Box(0, 0, 2, 2), Ink.Radial(1, 1, 1.28f,
                middle, middle.Toward(edge, 0.12f), middle.Toward(edge, 0.38f), middle.Toward(edge, 0.72f), edge)))
                .Rasterise(new(side, side));
            pen.Canvas.DrawImage(light, _square, SKSamplingOptions.Default);
            figure?.Invoke(pen);
            Cover(pen, grain.Value);
        });

    /// <summary>Tiles the square with the picture, pixel for pixel.</summary>
    private static void Cover(Pen pen, SKImage tile)
    {
        // The box is in the pen's units, so the clip must be set before the matrix is reset.
        // Damask calls this ahead of Table's own call, which needs the matrix back once the clip
        // is disposed.
        using var clip = pen.Clip(Shape.Box(pen.Snap(_square)));
        var area = pen.Canvas.DeviceClipBounds;
        pen.Canvas.ResetMatrix();
        // Tiles start at the corner of the clipped area and the last ones overhang, where the clip
        // cuts them: 1000 pixels take four tiles of 256.
        for (var y = area.Top; y < area.Bottom; y += tile.Height)
        {
            for (var x = area.Left; x < area.Right; x += tile.Width)
                pen.Canvas.DrawImage(tile, x, y, SKSamplingOptions.Default);
        }
    }

    private static void DrawDamask(Pen pen) => pen.Repeat(new(-50, -75, 50, 75), 100, 75, () =>
    {
        SKColor silk = 0x10FFB4A0;
        pen.Stroke("M-50 0C-50-36 0-39 0-75C0-39 50-36 50 0", silk, 2);
        pen.Fill(Shape.Symmetric("M0-48C4-38 13-34 12-24C11-16 4-12 2-4C8-16 20-26 30-19C37-13 33-2 25-3C20-4 20-10 25-11"
            + "C18-16 8-6 4 6C12 2 22 2 27 9C31 16 25 23 19 20C15 17 19 13 21 14C18 8 8 10 3 15C11 24 8 34 0 46"), silk);
        pen.Mirrored(() =>
            pen.Fill("M15-27Q14-36 21-40Q24-31 15-27ZM32 4Q37-3 43 0Q39 7 32 4ZM11 25Q19 26 19 34Q11 32 11 25Z", silk));
    });

    /// <summary>The thickness of one thread of a cloth at a place along it.</summary>
    private static float Thread(int thread, int along) =>
        0.5f * Speck(thread, -1) + 0.8f * Speck(thread, (along + (int)(kTile * (1 + Speck(thread, -2)))) % kTile / 16);

    /// <summary>Rises steadily and drops at every whole number, as year rings and beds of rock do.</summary>
    private static float Layers(float depth) => depth - MathF.Floor(depth) - 0.5f;

    // On a dark colour white shows far more than black does.
    private static float Even(float shade) => shade < 0 ? 2.5f * shade : shade;
}
