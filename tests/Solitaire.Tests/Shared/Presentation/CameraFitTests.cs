using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.Shared.Presentation;

/// <summary>Whatever the window's shape, the table's design area is seen whole, and the camera shows what it says it shows.</summary>
public sealed class CameraFitTests
{
    [Fact]
    public void The_camera_keeps_the_design_area_in_view_and_widens_or_deepens_the_rest()
    {
        // Window pixels, and the world units seen across and down: 10.8 by 19.2 at least in portrait, 19.2 by 10.8 otherwise.
        (int Width, int Height, float Across, float Down)[] shapes =
        [
            (540, 960, 10.8f, 19.2f),
            (450, 900, 10.8f, 21.6f),
            (1280, 720, 19.2f, 10.8f),
            (600, 800, 14.4f, 19.2f),
            (1600, 800, 21.6f, 10.8f),
            (780, 800, 18.72f, 19.2f),
            (1024, 768, 19.2f, 14.4f),
            (360, 840, 10.8f, 25.2f),
        ];
        using var app = InSpider(kWinnableSpiderSeed);
        Assert.All(shapes, shape =>
        {
            app.Resize(shape.Width, shape.Height);
            var seen = VisualHelper.cameraAutoSize;
            var corner = Camera.Main!.WorldToScreen(new(seen.Right, seen.Bottom));
            Assert.Equal(
                (shape.Across, shape.Down, shape.Width, shape.Height),
                (MathF.Round(seen.Width, 2), MathF.Round(seen.Height, 2), MathF.Round(corner.X), MathF.Round(corner.Y)));
        });
    }
}
