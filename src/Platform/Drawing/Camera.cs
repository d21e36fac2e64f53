/*
 * Turns the node tree into two lists of visible sprites, below and above the canvases, and draws
 * each by depth. Paint fills both lists but draws and empties only the lower; PaintAboveCanvases
 * must follow in the same frame, or the upper sprites stay listed and are drawn twice next time.
 */
namespace Platform.Drawing;

/// <summary>Looks at the world's origin and draws the sprites of the stage, farthest first.</summary>
public sealed class Camera : Node
{
    private readonly List<Layer> _layers = [], _layersAbove = [];

    /// <summary>The camera of the open scene.</summary>
    public static Camera? Main { get; private set; }

    public static float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set => Repaint(ref field, value); } = 5.4f;

    /// <summary>
    /// At the default size of 5.4, a screen 1080 pixels high gives 1080 / 10.8 = 100 pixels per
    /// unit.
    /// </summary>
    private float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    private static Vector2 ScreenCenter => new Vector2(Screen.Width, Screen.Height) / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - ScreenCenter) / new Vector2(PixelsPerUnit, -PixelsPerUnit);

    /// <summary>
    /// World y points up and pixel y down, hence the minus.
    /// </summary>
    public Vector2 WorldToScreen(Vector2 point) => ScreenCenter + point * new Vector2(PixelsPerUnit, -PixelsPerUnit);

    /// <summary>Draws what lies under the canvases; what lies above them waits for <see cref="PaintAboveCanvases"/>.</summary>
    internal void Paint(SKCanvas canvas)
    {
        Collect(Stage.Root, isAbove: false);
        Paint(canvas, _layers);
        _layers.Clear();
    }

    internal void PaintAboveCanvases(SKCanvas canvas)
    {
        Paint(canvas, _layersAbove);
        _layersAbove.Clear();
    }

    private void Paint(SKCanvas canvas, List<Layer> layers)
    {
        // List.Sort is not stable, so the order of collection breaks ties in depth.
        layers.Sort(static (a, b) => a.Position.Z == b.Position.Z ? a.Order - b.Order : b.Position.Z.CompareTo(a.Position.Z));
        foreach (var (renderer, position, _) in layers)
        {
            var sprite = renderer.Sprite!;
            var scale = renderer.WorldScale * (PixelsPerUnit / Sprite.kUnitsPerWorldUnit);
            var size = sprite.Size * scale;
            var corner = WorldToScreen(position.AsVector2()) + sprite.Offset * scale - size / 2;
            var area = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
            sprite.Draw(canvas, area, renderer.Color, renderer.Alpha);
        }
    }

    protected override void OnEnable() => Main = this;

    /// <summary>
    /// Another camera may have taken over since, and must stay the main one.
    /// </summary>
    protected override void OnDisable() => Main = Main == this ? null : Main;

    private void Collect(Node node, bool isAbove)
    {
        if (!node.IsLive)
            return;
        // Passed down the recursion, so all descendants of such an actor are drawn above too.
        isAbove |= node is Actor { IsAboveCanvases: true };
        var layers = isAbove ? _layersAbove : _layers;
        if (node is SpriteRenderer { Sprite: not null, Alpha: > 0 } renderer)
            layers.Add(new(renderer, renderer.WorldPosition, layers.Count));
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], isAbove);
    }

    private readonly record struct Layer(SpriteRenderer Renderer, Vector3 Position, int Order);
}
