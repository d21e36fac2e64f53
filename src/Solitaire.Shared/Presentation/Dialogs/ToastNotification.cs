using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A banner that slides in from the top edge and shows queued messages, one at a time.</summary>
public sealed class ToastNotification : Element
{
    private const float kSlideTime = 0.5f;

    private static readonly Anchor _topLeft = new(Align.Start, Align.Start), _topRight = new(Align.End, Align.Start);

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
            _banner.Anchor = Anchor.Top;
            _banner.Offset = new(0, -Screen.Height);
            Stage.LayOut();

            // Where an open dialog or page leaves no room, the word waits for it to close.
            Anchor? place = null;
            yield return Wait.Until(() => (place = ClearPlace()) is not null);
            _banner.Anchor = place!.Value;
            Stage.LayOut();
            var away = _banner.Bounds.Height + Style.PanelShadow;
            var hidden = _banner.Offset = new(0, _banner.Anchor == Anchor.Bottom ? away : -away);
            yield return Wait.For(_banner.SlideTo(default, kSlideTime).SetEase(Ease.OutQuart));
            yield return Wait.Seconds(toast.duration);
            yield return Wait.For(_banner.SlideTo(hidden, kSlideTime).SetEase(Ease.OutQuart));
            _banner.Active = false;
        }
    }

    /// <summary>
    /// The first place, at the top, at the bottom or in a top corner, that leaves every open dialog clear, and the pages that
    /// open over the banner's own screen; a scene that is itself a page, as the menu is, has its banner on a canvas of its own.
    /// </summary>
    private Anchor? ClearPlace()
    {
        SKRect[] open =
        [
            .. Stage.Root.Descendants<BaseDialog>().Where(dialog => dialog.IsLive).Select(dialog => dialog.PanelScreenBounds),
            .. (Closest<UICanvas>()?.Descendants<BaseBottomDialog>() ?? []).Where(page => page.IsLive).Select(page => page.ScreenBounds),
        ];
        var (banner, screen) = (_banner.ScreenBounds, SKRect.Create(Screen.Width, Screen.Height));
        (Anchor Anchor, SKRect Place)[] places =
        [
            (Anchor.Top, SKRect.Create(screen.MidX - banner.Width / 2, 0, banner.Width, banner.Height)),
            (Anchor.Bottom, SKRect.Create(screen.MidX - banner.Width / 2, screen.Bottom - banner.Height, banner.Width, banner.Height)),
            (_topLeft, SKRect.Create(0, 0, banner.Width, banner.Height)),
            (_topRight, SKRect.Create(screen.Right - banner.Width, 0, banner.Width, banner.Height)),
        ];
        return places.Where(place => !open.Any(place.Place.IntersectsWith)).Select(place => (Anchor?)place.Anchor).FirstOrDefault();
    }

    private sealed record Toast(string title, string content, float duration, Action? tapAction);
}
