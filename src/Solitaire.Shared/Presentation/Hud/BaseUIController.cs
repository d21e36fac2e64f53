/*
 * Runs the traffic between the bars and the pages. Opening a page hides the bars, slides the page
 * up from below, fades in the shade and takes the back key; closing it undoes each of these. Two
 * fields track a page: _openingDialog is cleared as soon as closing starts, while _isShowdialog
 * holds until the slide out has ended. OnCreate arranges the bars and binds the signals for the
 * timer and for the screen's orientation, after which a turn of the screen arranges them anew.
 */
using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>A game's heads-up display: its figures, the two bars, and the pages and dialogs that open over the table.</summary>
public abstract partial class BaseUIController : UniversalUI
{
    private const float kBarTime = BottomControlBar.kSlideTime;
    private const float kPageInTime = 0.5f;
    private const float kPageOutTime = 0.35f;
    /// <summary>
    /// The lowest number gets the back key first, so a page goes ahead of anything bound at 0 or
    /// above.
    /// </summary>
    private const int kPagePriority = -1;

    private BaseBottomDialog? _openingDialog;
    /// <summary>
    /// Stays true through the closing slide, so that ToggleBottomBar cannot interfere while the
    /// bars are on their way back.
    /// </summary>
    private bool _isShowdialog;

    public bool IsShowBottomBar => _bottomBar.IsShow;

    /// <summary>Set while something else has the whole table, as a solution's replay does: the game's bars then stay away.</summary>
    public bool IsTableCovered { get; set; }

    protected abstract bool IsTimerShown { get; }

    public virtual void SetGameNumber(int seed, GameType gameType) => textGameNumber.Text = $"#{seed}";

    public void OnThemeClicked() => ShowBottomDialog(_themeDialog);

    public void OnSettingClicked() => ShowBottomDialog(_settingDialog);

    public void ShowBottomDialog(BaseBottomDialog dialog)
    {
        (_isShowdialog, _openingDialog) = (true, dialog);
        HideBars();
        dialog.KillTweens();
        dialog.Active = _outsidePage.Active = true;
        dialog.OnClosed = CloseBottomDialog;
        // The dialog has only just become active, so it must be laid out before its height is
        // read. One 400 high starts at an offset of 400, just out of sight, and slides to 0.
        Stage.LayOut();
        dialog.Offset = new(0, dialog.Bounds.Height);
        dialog.SlideTo(default, kPageInTime).SetEase(Ease.OutQuart);
        _pageShade.Color = dialog.Shade;
        _pageShade.KillTweens();
        _pageShade.FadeTo(1, kPageInTime);
        BackKeySignalBus.Bind(OnBackKeyPressed, kPagePriority);
    }

    /// <summary>Hides or shows the bars, if the player has switched auto-hide on and nothing else is moving them.</summary>
    public void ToggleBottomBar()
    {
        if (!Records.Get<CommonUserData>().autoHideBottomBar || _bottomBar.IsTransiting || _isShowdialog)
            return;
        if (IsShowBottomBar)
            HideBars();
        else
            ShowBars();
    }

    public void ShowBars(float delay = 0)
    {
        ShowBottomBar(kBarTime, delay);
        ShowTopBar(kBarTime, delay);
    }

    public void HideBars()
    {
        HideBottomBar(kBarTime, delay: 0);
        HideTopBar(kBarTime, delay: 0);
    }

    public void ShowBottomBar(float time, float delay) => _bottomBar.Show(time, delay);

    public void HideBottomBar(float time, float delay) => _bottomBar.Hide(time, delay);

    public void ShowTopBar(float time, float delay) => _topBar.Show(time, delay);

    /// <summary>In portrait the top bar stays, unless the table is covered.</summary>
    public void HideTopBar(float time, float delay)
    {
        if (DeviceScreen.Orientation == Orientation.Landscape || IsTableCovered)
            _topBar.Hide(time, delay);
    }

    public void SetControlBarVisibility(bool isShow) => _bars.Active = isShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.BindScreen(OnOrientationChanged);
        this.Bind<ShowTimerChangedSignal>(UpdateShowTimerVisibility);
        ArrangeBars();
        UpdateShowTimerVisibility(default);
    }

    /// <summary>
    /// The bus is static and would go on holding the callback if the controller went away with a
    /// page still open.
    /// </summary>
    protected override void OnRemove() => BackKeySignalBus.Unbind(OnBackKeyPressed);

    protected override void LateUpdate()
    {
        // Measured only while saves fail, since this runs every frame.
        _savesMark.IsCramped = Host.Current.SavesAreFailing && !HasRoomForSavesMark();
        // Must come after IsCramped is set, as it chooses between badge and dot by that value.
        _savesMark.Follow();
    }

    /// <summary>
    /// Reads IsTimerShown and not the signal, which is why OnCreate can call it with a default one.
    /// </summary>
    private void UpdateShowTimerVisibility(ShowTimerChangedSignal signal) => textTimer.Active = IsTimerShown;

    private void OnBackKeyPressed() => _openingDialog?.OnCloseClicked();

    private void CloseBottomDialog()
    {
        if (_openingDialog is not { } dialog)
            return;
        (_openingDialog, _outsidePage.Active) = (null, false);
        BackKeySignalBus.Unbind(OnBackKeyPressed);
        // The bars wait 0.25 seconds, so they come up as the page, which takes 0.35, is nearly
        // gone.
        ShowBars(delay: kBarTime);
        dialog.KillTweens();
        _pageShade.KillTweens();
        _pageShade.FadeTo(0, kPageOutTime);
        // If another page opens during this slide, _openingDialog is set again and the flag stays
        // true.
        dialog.SlideTo(new(0, dialog.Bounds.Height), kPageOutTime).SetEase(Ease.OutQuart)
            .OnComplete(() => (dialog.Active, _isShowdialog) = (false, _openingDialog is not null));
    }

    private void OnOrientationChanged(Orientation orientation)
    {
        // IsShow changes only when a slide completes, so a running one is brought to its end
        // before IsShow is read below.
        _bottomBar.KillTweens(complete: true);
        // Goes before the top bar's Show or Hide, because the bar's anchor decides which way it
        // hides.
        ArrangeBars();
        if (!IsTableCovered && (orientation == Orientation.Portrait || IsShowBottomBar))
            _topBar.Show(time: 0, delay: 0);
        else
            _topBar.Hide(time: 0, delay: 0);
    }
}
