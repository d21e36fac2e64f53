using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>The scene in which the player picks a game.</summary>
public sealed class MainMenuScene : Node
{
    private const float kNarrowestLandscape = 620;
    private const int kToastOrder = 10;

    public MainMenuScene()
    {
        Add(new Backdrop());
        Add(new UniversalUI(new MainMenuController()) { NarrowestLandscape = kNarrowestLandscape });

        // What a link or an opened address comes to is told here too.
        Add(new UICanvas(new ToastNotification()) { SortOrder = kToastOrder });
    }
}
