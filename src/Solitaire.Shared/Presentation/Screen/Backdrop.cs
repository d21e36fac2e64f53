using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>What every scene begins with: the screen watcher, the fitted camera and the background, woken in that order.</summary>
public sealed class Backdrop : Node
{
    private readonly SpriteBackgroundEnvelop _background;

    public Backdrop(Sprite background)
    {
        Add(new DeviceScreen());
        Add(new CameraAutoSize(Add(new Camera())));
        _background = Add(new SpriteBackgroundEnvelop { Sprite = background });
    }

    /// <summary>Backgrounds all have one size, so a new one needs no new fit.</summary>
    public Sprite Background { set => _background.Sprite = value; }
}
