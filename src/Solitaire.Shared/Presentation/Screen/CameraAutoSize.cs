/*
 * Picks an orthographic size from the orientation and the camera's aspect, and derives the visible
 * width and height from it. Creation publishes the instance through Locator, subscribes to screen
 * changes and fits once, so later nodes find the dimensions set. The four edges hold for a view
 * centred on the origin.
 */
using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>Sizes the camera so that the table's design area is always visible whole, and tells what is visible.</summary>
public sealed class CameraAutoSize(Camera camera) : Node
{
    private const float kPortraitAspect = 0.5625f;
    private const float kPortraitOrthoSize = 9.6f;
    private const float kLandscapeAspect = 16f / 9;
    private const float kLandscapeOrthoSize = 5.4f;

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float Left => -Width / 2;

    public float Right => Width / 2;

    public float Top => Height / 2;

    public float Bottom => -Height / 2;

    public void OnChanged(Orientation orientation)
    {
        camera.OrthographicSize = orientation switch
        {
            Orientation.Portrait => Fit(kPortraitAspect, kPortraitOrthoSize),
            Orientation.Landscape => Fit(kLandscapeAspect, kLandscapeOrthoSize),
            _ => camera.OrthographicSize,
        };
        Height = 2 * camera.OrthographicSize;
        Width = Height * Camera.Aspect;
    }

    protected override void OnCreate()
    {
        Locator<CameraAutoSize>.Set(this);
        // Listeners run in subscription order, so nodes that read these dimensions on a screen
        // change must subscribe after this one.
        this.BindScreen(OnChanged);
        OnChanged(DeviceScreen.Orientation);
    }

    /// <summary>
    /// A screen narrower than the design gets a taller view: in portrait at aspect 0.5, 9.6 *
    /// 0.5625 / 0.5 = 10.8, which keeps the design width of 10.8 units. A wider screen keeps
    /// orthoSize and shows more at the sides.
    /// </summary>
    private static float Fit(float aspect, float orthoSize) => orthoSize * Math.Max(1, aspect / Camera.Aspect);
}
