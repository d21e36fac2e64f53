using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>A sprite behind everything else that covers the camera's whole view, and the margins of a long window.</summary>
public sealed class SpriteBackgroundEnvelop : SpriteRenderer
{
    private const float kDepth = 1000;

    protected override void OnCreate()
    {
        Position = new(0, 0, kDepth);
        this.BindScreen(OnChanged);
        OnChanged(DeviceScreen.Orientation);
    }

    private void OnChanged(Orientation orientation)
    {
        var camera = Locator<CameraAutoSize>.Instance;
        var (surface, screen) = (new Vector2(Screen.Surface.Width, Screen.Surface.Height), new Vector2(Screen.Width, Screen.Height));
        var reach = screen.X > 0 && screen.Y > 0 ? Vector2.Max(surface / screen, Vector2.One) : Vector2.One;
        var covered = new Vector2(camera.Width, camera.Height) * reach;
        Scale = new(Math.Max(covered.X / Size.X, covered.Y / Size.Y));
    }
}
