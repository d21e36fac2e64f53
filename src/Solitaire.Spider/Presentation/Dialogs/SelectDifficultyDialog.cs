/*
 * Runs the dialog that asks for the number of suits, winnable deals and the assistant. Show sets
 * the defaults and keeps the callback, and OnLetsPlay passes it whatever the controls hold at that
 * moment. The tutorial only swaps the visible panels, so the choices made before it are still
 * there afterwards. All page changes go through ShowPage, which keeps the index within the list.
 */
namespace Solitaire.Spider;

/// <summary>Asks for the difficulty before the first game, and teaches the game to whoever asks. It is used once.</summary>
public sealed partial class SelectDifficultyDialog : BaseDialog
{
    private Choice? _onComplete;
    /// <summary>
    /// Closing the tutorial does not reset this, so opening it again returns to the page last read.
    /// </summary>
    private int _howToPlayPageIndex;

    public delegate void Choice(int numberOfSuits, bool winnableDeal, bool gameAssistant);

    public void Show(Choice callback)
    {
        _onComplete = callback;
        _radioNumberOfSuits.ActiveIndex = 0;
        _toggleGameAssistant.IsOn = _toggleWinningDeal.IsOn = true;
        PlayShowAnimation();
    }

    /// <summary>
    /// The dialog is destroyed once it has hidden, so another choice needs a new dialog.
    /// </summary>
    public void OnLetsPlay()
    {
        PlayHideAnimation(HideCompletion.Destroy);
        _onComplete?.Invoke(
            SpiderConstant.SuitCounts[_radioNumberOfSuits.ActiveIndex], _toggleWinningDeal.IsOn, _toggleGameAssistant.IsOn);
    }

    public void OnHowToPlay() => ShowPanel(isHowToPlay: true);

    public void OnHowToPlayClose() => ShowPanel(isHowToPlay: false);

    public void OnHowToPlayPrevious() => ShowPage(_howToPlayPageIndex - 1);

    public void OnHowToPlayNext() => ShowPage(_howToPlayPageIndex + 1);

    // The choice itself has no way out: the first game needs it.
    protected override void OnBackKey()
    {
        if (_howToPlayPanel.Active)
            OnHowToPlayClose();
    }

    /// <summary>
    /// The page is drawn here too, since its labels and picture are empty until ShowPage has run
    /// for the first time.
    /// </summary>
    private void ShowPanel(bool isHowToPlay)
    {
        _howToPlayPanel.Active = _howToPlayButtons.Active = isHowToPlay;
        _selectGameModePanel.Active = _selectGameModeButtons.Active = !isHowToPlay;
        ShowPage(_howToPlayPageIndex);
    }

    private void ShowPage(int index)
    {
        var pages = HowToPlay.Pages;
        // With six pages an index of 6 becomes 5, which reads "6 of 6" and disables Next.
        _howToPlayPageIndex = Math.Clamp(index, 0, pages.Length - 1);
        var page = pages[_howToPlayPageIndex];
        (_howToPlayHeading.Text, _howToPlayContent.Text) = (page.Heading, page.Text);
        _howToPlayTitle.Text = $"{_howToPlayPageIndex + 1} of {pages.Length}";
        // Without this the new picture would be added to the one already in the box.
        _howToPlayPicture.Clear();
        _howToPlayPicture.Add(page.Picture());
        _buttonPrevious.Interactable = _howToPlayPageIndex > 0;
        _buttonNext.Interactable = _howToPlayPageIndex < pages.Length - 1;
    }
}
