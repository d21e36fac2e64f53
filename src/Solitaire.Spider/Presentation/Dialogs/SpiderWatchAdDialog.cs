/*
 * Asks whether the player wants to see the solution, and invokes the callback after a video, or
 * directly when no video is ready. Both ways end in Grant, which also hides the dialog, while
 * Cancel and the back key hide it without a call. Hiding only deactivates the dialog, so Show can
 * be used again with another callback.
 */
using Quenrake;
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>Offers the solution: for a video when one is ready, and otherwise for nothing.</summary>
public sealed class SpiderWatchAdDialog : BaseDialog
{
    private const float kIconSize = 48;

    private readonly Label _textOffer = Paragraph("").Centered();
    private readonly Label _textWatch = Text("");
    private System.Action? _callback;

    public SpiderWatchAdDialog() => Panel(
        Column(Space.Small, Icon(Icons.Solution, Style.Accent, kIconSize), Title("This deal can be won"), _textOffer),
        footer: Row(Space.Small,
            Button("Cancel", OnCancel).Grow(),
            Button(_textWatch, OnWatchAds, Emphasis.Primary).Emits("view_solution_watchad").Grow()));

    public void Show(System.Action? callback)
    {
        _callback = callback;
        PlayShowAnimation();
    }

    public void OnWatchAds()
    {
        // Readiness is asked at the click itself and not taken from the button's words, which were
        // written at the last update.
        if (Orvex.IsRewardedReady())
            Orvex.ShowRewarded((_, _) => Grant());
        else
            Grant();
    }

    public void OnCancel() => PlayHideAnimation(HideCompletion.Deactive);

    protected override void OnBackKey() => OnCancel();

    /// <summary>
    /// Both texts come from a single check, so the offer and the button cannot disagree.
    /// </summary>
    protected override void LateUpdate() => (_textOffer.Text, _textWatch.Text) = Orvex.IsRewardedReady()
        ? ("Watch a short video to see it played from the start. Your own game stays as it is.", "Watch video")
        : ("See it played from the start, step by step. Your own game stays as it is.", "Show solution");

    private void Grant()
    {
        _callback?.Invoke();
        PlayHideAnimation(HideCompletion.Deactive);
    }
}
