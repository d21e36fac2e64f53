using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The way from a game back to the main menu.</summary>
public sealed class PauseGameDialog : BaseDialog
{
    private const float kWidth = 360;

    public PauseGameDialog() => Panel(width: kWidth, content: Column(Space.Medium,
        Title("Menu"),
        Paragraph("Your game is saved after every move.").Centered(),
        Button("Back to game", Close, Emphasis.Primary, Icons.Play),
        Button("Main menu", BackToMainMenu, icon: Icons.Home)));

    public static void BackToMainMenu() => new LoadSceneJob(SceneNames.kMainMenu).Run();

    public void Show() => PlayShowAnimation();

    public void Close() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => Close();
}
