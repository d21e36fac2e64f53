namespace Platform.Tests.UI;

public sealed class ShadowTests : HostTest
{
    // A box's shadow, stretched from a small raster, against the same blur drawn whole: of a dialog's and a page's size, a
    // pill whose ends cannot stretch, and boxes too small to stretch at all; on a screen whose magnification is one of the
    // rasters' scales and on one whose magnification lies between two.
    [Theory]
    [InlineData(1280, 800, 720, 352, 16, 24)]
    [InlineData(1280, 800, 300, 48, 100, 24)]
    [InlineData(1280, 800, 40, 30, 16, 24)]
    [InlineData(1280, 800, 720, 760, 16, 24)]
    [InlineData(1600, 1000, 720, 352, 16, 24)]
    [InlineData(1600, 1000, 60, 20, 8, 12)]
    public void A_shadow_looks_as_the_blurred_box_would(
        int screenWidth, int screenHeight, float width, float height, float radius, float spread)
    {
        Screen.Resize(screenWidth, screenHeight);
        var shadowed = new Box { Width = width, Height = height, Radius = radius, Shadow = spread };
        Stage.Root.Add(new UICanvas(new Box { Color = SKColors.White, Anchor = Anchor.Fill }, shadowed));
        Stage.LayOut();
        using var picture = HeadlessHost.TakePicture();
        using var drawn = SKBitmap.FromImage(picture);

        using var expected = new SKBitmap(screenWidth, screenHeight);
        using (var canvas = new SKCanvas(expected))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread / 2))
        using (var paint = new SKPaint { Color = SKColors.Black.WithAlpha(110), MaskFilter = blur, IsAntialias = true })
        {
            canvas.Clear(SKColors.White);
            var scale = screenWidth / 1280f;
            canvas.Scale(scale);
            var box = shadowed.Bounds;
            var corner = Math.Min(radius, height / 2);
            canvas.DrawRoundRect(box with { Top = box.Top + spread / 2 }, corner, corner, paint);
        }

        var worst = 0;
        for (var y = 0; y < screenHeight; y++)
        {
            for (var x = 0; x < screenWidth; x++)
                worst = Math.Max(worst, Math.Abs(drawn.GetPixel(x, y).Red - expected.GetPixel(x, y).Red));
        }

        Assert.InRange(worst, 0, 3);
    }
}
