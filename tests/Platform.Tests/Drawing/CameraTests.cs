/*
 * Checks what a camera shows by reading single pixels back from pictures of a headless host, and
 * counts how often frames are drawn and art is rasterised. Each test builds its scene under the
 * stage root, where the camera already stands, then changes it and looks again through PixelAt.
 * Taking a picture can itself rasterise art, so some calls of PixelAt matter for their effect on
 * the counts and not for the colour.
 */
namespace Platform.Tests;

public sealed class CameraTests : HostTest
{
    /// <summary>
    /// Half the view's height is 4 units, so a screen 800 pixels high gives 100 pixels to a unit,
    /// which the coordinates in the tests rely on.
    /// </summary>
    private readonly Camera _camera = Stage.Root.Add(new Camera { OrthographicSize = 4 });
    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts at 0; all squares of one test
    /// add to it.
    /// </summary>
    private int _rasterised;

    [Fact]
    public void The_nearest_sprite_shows_and_among_equals_the_last_built()
    {
        var red = Stage.Root.Add(Square(SKColors.Red));
        var holder = Stage.Root.Add(new Actor());
        var blue = holder.Add(Square(SKColors.Blue));
        Assert.Equal(SKColors.Blue, PixelAt(Vector2.Zero));
        // A greater z is farther away, and blue takes it over from its holder, so red comes to the
        // front.
        holder.Position = new(0, 0, 1);
        Assert.Equal(SKColors.Red, PixelAt(Vector2.Zero));
        red.Active = false;
        Assert.Equal(SKColors.Blue, PixelAt(Vector2.Zero));
        blue.Alpha = 0;
        Assert.Equal(SKColors.Black, PixelAt(Vector2.Zero));
    }

    [Fact]
    public void A_sprite_is_shown_at_its_offset_which_scales_with_the_actor()
    {
        // The offset is in art pixels with y pointing down: (-50, -100) is (-0.5, 1) in units,
        // which the scale of 2 takes to (-1, 2).
        var corner = new Sprite("Corner", new(20, 20), canvas => canvas.Clear(SKColors.Red)) { Offset = new(-50, -100) };
        Stage.Root.Add(new SpriteRenderer { Sprite = corner, Scale = new(2, 2) });
        Assert.Equal(SKColors.Red, PixelAt(new(-1, 2)));
        Assert.Equal(SKColors.Black, PixelAt(Vector2.Zero));
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3.95f, 2.45f, true)]
    [InlineData(4.05f, 2, false)]
    [InlineData(3, 2.55f, false)]
    [InlineData(3, -2, false)]
    public void A_hit_box_covers_what_is_drawn_under_a_moved_and_scaled_parent(float x, float y, bool isInside)
    {
        var square = Stage.Root.Add(new Actor { Position = new(1, 1, 0), Scale = new(2, 1) }).Add(Square(SKColors.Red));
        // The parent's scale stretches this position too: the centre is at x = 1 + 2 * 1 = 3 and y
        // = 1 + 1 = 2, so the square spans 2 to 4 by 1.5 to 2.5. The cases fall just inside and
        // outside those edges, and (3, -2) would catch a flipped y axis.
        square.Position = new(1, 1, 0);
        var touched = _camera.ScreenToWorld(new Vector2(640 + x * 100, 400 - y * 100));
        Assert.Equal(isInside, new HitBox(square.Size).Contains(square, touched));
        Assert.Equal(isInside, PixelAt(new(x, y)) == SKColors.Red);
    }

    [Fact]
    public void A_frame_is_drawn_only_when_something_visible_has_changed()
    {
        var shown = Stage.Root.Add(Square(SKColors.Red));
        var hidden = Stage.Root.Add(new Actor { Active = false });
        var holder = Stage.Root.Add(new Actor { Position = Vector3.One });
        (Action Change, int Frames)[] cases =
        [
            (() => shown.Position = Vector3.Zero, 0),
            (() => hidden.Position = Vector3.One, 0),
            (() => shown.Position = Vector3.One, 1),
            (() => holder.Add(shown), 1),
            (() => Screen.Resize(800, 600), 1),
            (shown.Destroy, 1),
        ];
        // Frames still owed to the setup must be drawn first, or the first case would count them.
        Host.Settle();
        // The cases share one scene, so their order matters: the first relies on the sprite still
        // being at zero, and the last destroys it.
        Assert.All(cases, it =>
        {
            var before = Host.FramesDrawn;
            it.Change();
            Host.Run(0.1f);
            Assert.Equal(it.Frames, Host.FramesDrawn - before);
        });
    }

    [Fact]
    public void Art_is_rasterised_once_for_each_size_on_screen()
    {
        var square = Stage.Root.Add(Square(SKColors.Red));
        PixelAt(Vector2.Zero);
        (square.Position, square.Scale) = (new(0.123f, 0, 0), new(0.5f, 1));
        // A shift by part of a pixel and a halved width reuse the first raster; only the growth to
        // double size below needs a new one.
        PixelAt(Vector2.Zero);
        Assert.Equal(1, _rasterised);
        square.Scale = new(2, 2);
        PixelAt(Vector2.Zero);
        Assert.Equal(2, _rasterised);
    }

    [Fact]
    public void Art_larger_than_the_screen_is_rasterised_only_where_it_shows()
    {
        var rasters = new List<SKSizeI>();
        var art = new Sprite("art", new(100, 100), canvas =>
        {
            rasters.Add(canvas.DeviceClipBounds.Size);
            canvas.Clear(SKColors.Red);
        });
        Stage.Root.Add(new SpriteRenderer { Sprite = art, Scale = new(16, 16) });
        // At 16 times its size the art is 1600 pixels square, and these points lie one pixel
        // inside opposite corners of a 1280 by 800 screen. Two pictures are taken, yet one raster
        // must serve both.
        Assert.All<Vector2>([new(-6.39f, 3.99f), new(6.39f, -3.99f)], corner => Assert.Equal(SKColors.Red, PixelAt(corner)));
        Assert.Equal(new SKSizeI(Screen.Width, Screen.Height), Assert.Single(rasters));
    }

    [Fact]
    public void Art_that_the_latest_picture_did_not_show_is_dropped_and_drawn_again_when_it_shows()
    {
        var kept = Stage.Root.Add(Square(SKColors.Red));
        var dropped = Stage.Root.Add(Square(SKColors.Blue));
        Assert.Equal(SKColors.Blue, PixelAt(Vector2.Zero));
        dropped.Active = false;
        Host.Step();
        Assert.Equal(SKColors.Red, PixelAt(Vector2.Zero));
        // The latest picture must already lack blue here, or its art would count as seen and be
        // kept.
        Stage.DropUnseenArt();
        Assert.Equal(SKColors.Red, PixelAt(Vector2.Zero));
        Assert.Equal(2, _rasterised);
        dropped.Active = true;
        Assert.Equal(SKColors.Blue, PixelAt(Vector2.Zero));
        Assert.Equal(3, _rasterised);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void A_new_scene_has_its_large_art_drawn_on_another_thread_once(float scale, bool isElsewhere)
    {
        var drawnOn = new List<int>();
        var art = new Sprite("art", new(100, 100), canvas =>
        {
            // The art may be drawn on another thread, so the list needs a lock.
            lock (drawnOn)
                drawnOn.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Red);
        });
        Stage.Root.Add(new SpriteRenderer { Sprite = art, Scale = new(scale, scale) });
        Host.Settle();
        Stage.Foresee();
        Assert.Equal(SKColors.Red, PixelAt(Vector2.Zero));
        Assert.Equal(SKColors.Red, PixelAt(Vector2.Zero));
        Assert.Equal(isElsewhere, Assert.Single(drawnOn) != Environment.CurrentManagedThreadId);
    }

    private SpriteRenderer Square(SKColor color) => new()
    {
        Sprite = new("square", new(100, 100), canvas =>
        {
            _rasterised++;
            canvas.Clear(color);
        }),
    };

    /// <summary>
    /// Takes a new picture on each call, so a change made just before it is seen.
    /// </summary>
    private SKColor PixelAt(Vector2 point)
    {
        using var picture = HeadlessHost.TakePicture();
        using var bitmap = SKBitmap.FromImage(picture);
        var pixel = _camera.WorldToScreen(point);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
