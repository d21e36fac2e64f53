using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>The scene in which the player picks a game.</summary>
public sealed class MainMenuScene : Node
{
    private const float kNarrowestLandscape = 620;

    public MainMenuScene()
    {
        Add(new Backdrop());
        Add(new UniversalUI(new MainMenuController()) { NarrowestLandscape = kNarrowestLandscape });
    }
}
