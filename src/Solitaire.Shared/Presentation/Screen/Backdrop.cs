using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>What every scene begins with, woken in this order: screen watcher, fitted camera, background.</summary>
public sealed class Backdrop : Node
{
    private readonly SpriteRenderer _sprBackground;

    /// <summary>A backdrop that shows the player's background theme and follows its changes.</summary>
    public Backdrop() : this(Themed) => this.Bind<BackgroundChangedSignal>(_ => _sprBackground.Sprite = Themed);

    public Backdrop(Sprite background)
    {
        Add(new DeviceScreen());
        Add(new CameraAutoSize(Add(new Camera())));
        _sprBackground = Add(new SpriteBackgroundEnvelop { Sprite = background });
    }

    private static Sprite Themed => Locator<ThemeManager>.Instance.BackgroundTheme.Sprite;
}
