/*
 * Lays a strip with an offer and a button below the panel of another dialog. Show stores the
 * callback and makes the strip active; from then on LateUpdate keeps its words current and ties
 * its life to the dialog, while ArrangeContent places it by the dialog's bounds. The click does no
 * more than invoke the callback, so playing a video or unlocking the solution is up to the caller.
 */
using Quenrake;
using static Solitaire.Widgets;

namespace Solitaire.Spider;

/// <summary>A strip under another dialog that offers the solution. It only reports the click; its caller closes it.</summary>
public sealed class SpiderWatchAdBottomDialog : Element
{
    private readonly BaseDialog _above;
    private readonly Box _canvasGroupPanel;
    private readonly Label _textOffer = Text("").With(label => label.LineSpacing = 1.2f);
    private readonly Label _textWatch = Text("");
    private System.Action? _callback;
    private bool _isUnlocked;

    public SpiderWatchAdBottomDialog(BaseDialog above)
    {
        (_above, Active) = (above, false);
        _canvasGroupPanel = Add(Surface(Row(Space.Small,
            Icon(Icons.Solution, Style.Accent),
            _textOffer.Grow(),
            Button(_textWatch, OnWatchAds).Emits("view_solution_bottom_watchad").Sized(height: Style.SmallestTarget))));
        _canvasGroupPanel.Padding = new(Space.Medium, Space.Small, Space.Small, Space.Small);
    }

    /// <summary>A solution that is unlocked already costs no video, so none is mentioned.</summary>
    public void Show(System.Action? callback, bool isUnlocked = false)
    {
        (_callback, _isUnlocked, Active) = (callback, isUnlocked, true);
        _canvasGroupPanel.PopIn();
    }

    public void OnWatchAds() => _callback?.Invoke();

    /// <summary>
    /// The strip stays active until it has popped out, as it would vanish at once otherwise. When
    /// it is not active there is nothing to animate.
    /// </summary>
    public void Close()
    {
        if (Active)
            _canvasGroupPanel.PopOut().OnComplete(() => Active = false);
    }

    /// <summary>
    /// The words are chosen again at each update because a video can become ready, or stop being
    /// so, while the strip is in view.
    /// </summary>
    protected override void LateUpdate()
    {
        (_textOffer.Text, _textWatch.Text) = _isUnlocked || !Orvex.IsRewardedReady()
            ? ("This deal can be won.", "Show solution")
            : ("Unlock this deal's solution.", "Watch video");
        // The offer never outlasts its dialog, whoever closed that.
        if (!_above.Active)
            Active = false;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var dialog = _above.PanelBounds;
        var height = _canvasGroupPanel.Measure(new(dialog.Width, area.Height)).Y;
        // The strip sits just under the dialog, but moves up over it when the room below is too
        // short. With a dialog ending at 500, a gap of 8, a strip 60 high and an area ending at
        // 540, the top is the lesser of 508 and 480.
        var top = Math.Min(dialog.Bottom + Space.Small, area.Bottom - height);
        _canvasGroupPanel.Arrange(SKRect.Create(dialog.Left, top, dialog.Width, height));
    }
}
