using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A banner that slides in from the top edge and shows queued messages, one at a time.</summary>
public sealed class ToastNotification : Element
{
    private const float kSlideTime = 0.5f;

    private readonly Queue<Toast> _pendingToasts = new();
    private readonly Label _title = Text("", weight: FontWeight.SemiBold).Tinted(Style.Accent).Centered();
    private readonly Label _content = Text("").Centered();
    private readonly Element _banner;

    public ToastNotification()
    {
        IgnoresPointer = true;
        var panel = Surface(Column(0, _title, _content)).Padded(Insets.Symmetric(Space.Large, Space.Medium));
        _banner = Add(new Element(panel) { Anchor = Anchor.Top, Width = Style.DialogWidth, Padding = Space.Medium }.Hidden());
    }

    /// <summary>Queues a message that stays for <paramref name="duration"/> seconds.</summary>
    public void Show(string? title, string? content, float duration, Action? tapAction = null) =>
        _pendingToasts.Enqueue(new(title ?? "", content ?? "", duration, tapAction));

    protected override void OnCreate() => StartRoutine(ShowToasts());

    private IEnumerator<Wait> ShowToasts()
    {
        while (true)
        {
            yield return Wait.Until(() => _pendingToasts.Count > 0);
            var toast = _pendingToasts.Dequeue();
            (_title.Text, _title.Active) = (toast.title, toast.title != "");
            (_content.Text, _content.Active) = (toast.content, toast.content != "");
            _banner.Active = true;
            Stage.LayOut();
            var hidden = _banner.Offset = new(0, -_banner.Bounds.Height - Style.PanelShadow);
            yield return Wait.For(_banner.SlideTo(default, kSlideTime).SetEase(Ease.OutQuart));
            yield return Wait.Seconds(toast.duration);
            yield return Wait.For(_banner.SlideTo(hidden, kSlideTime).SetEase(Ease.OutQuart));
            _banner.Active = false;
        }
    }

    private sealed record Toast(string title, string content, float duration, Action? tapAction);
}
