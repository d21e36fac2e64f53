using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>A sprite behind everything else that covers the camera's whole view.</summary>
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
        Scale = new(Math.Max(camera.Width / Size.X, camera.Height / Size.Y));
    }
}
