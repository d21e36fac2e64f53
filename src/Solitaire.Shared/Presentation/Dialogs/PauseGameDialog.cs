using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The way from a game back to the main menu.</summary>
public sealed class PauseGameDialog : BaseDialog
{
    public const string kSaved = "Your game is saved after every move.";
    public const string kNotSaved = "Your game is not being saved. Play on: each move tries again.";

    private const float kWidth = 360;

    // It says what the bar's mark says, for as long as the saves fail.
    private readonly Label _saves = Paragraph(kSaved).Centered();

    public PauseGameDialog() => Panel(width: kWidth, content: Column(Space.Medium,
        Title("Menu"),
        _saves,
        Button("Back to game", Close, Emphasis.Primary, Icons.Play),
        Button("Main menu", BackToMainMenu, icon: Icons.Home)));

    public static void BackToMainMenu() => new LoadSceneJob(SceneNames.kMainMenu).Run();

    public void Show() => PlayShowAnimation();

    public void Close() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => Close();

    protected override void LateUpdate()
    {
        var isFailing = Host.Current.SavesAreFailing;
        (_saves.Text, _saves.Color) = isFailing ? (kNotSaved, Style.Warning) : (kSaved, Style.SecondaryText);
    }
}
