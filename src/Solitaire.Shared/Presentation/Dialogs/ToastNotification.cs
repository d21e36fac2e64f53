using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>
/// A banner that slides in at the middle of the top edge, or of the bottom one, and shows queued messages one at a time.
/// It stands clear of every open dialog and page, and makes way for one that opens over it.
/// </summary>
public sealed class ToastNotification : Element
{
    private const float kSlideTime = 0.5f;

    private readonly List<Toast> _pendingToasts = [];
    private readonly Label _title = Text("", weight: FontWeight.SemiBold).Tinted(Style.Accent).Centered();
    private readonly Label _content = Text("").Centered();
    private readonly Element _banner;
    private readonly HashSet<BaseDialog> _openBefore = [];
    private Toast? _showing;
    private double _until;

    public ToastNotification()
    {
        IgnoresPointer = true;
        var panel = Surface(Column(0, _title, _content)).Padded(Insets.Symmetric(Space.Large, Space.Medium));
        _banner = Add(new Element(panel) { Anchor = Anchor.Top, Width = Style.DialogWidth, Padding = Space.Medium }.Hidden());
    }

    /// <summary>Queues a message; one that is already waiting is not queued again.</summary>
    /// <param name="title">The first line, in the accent colour.</param>
    /// <param name="content">What follows it.</param>
    /// <param name="duration">How many seconds it stays.</param>
    /// <param name="tapAction">What a tap on it would do.</param>
    /// <param name="burst">
    /// What a burst of such messages, one after another, is told as, with <c>{0}</c> for how many came. However many come,
    /// a burst is one banner, which tells how many came and the last one's words, and stays its time after the last.
    /// </param>
    public void Show(string? title, string? content, float duration, System.Action? tapAction = null, string? burst = null)
    {
        var toast = new Toast(title ?? "", content ?? "", duration, tapAction, burst);
        if (burst is not null && (_showing?.burst == burst ? _showing : _pendingToasts.Find(it => it.burst == burst)) is { } gathering)
        {
            gathering.Add(toast);
            if (ReferenceEquals(gathering, _showing))
            {
                Fill(gathering);
                _until = Time.Now + duration;
            }
        }
        else if (!_pendingToasts.Exists(it => it.Says(toast)))
        {
            _pendingToasts.Add(toast);
        }
    }

    protected override void OnCreate() => StartRoutine(ShowToasts());

    private IEnumerator<Wait> ShowToasts()
    {
        while (true)
        {
            yield return Wait.Until(() => _pendingToasts.Count > 0);
            _showing = _pendingToasts[0];
            _pendingToasts.RemoveAt(0);
            Fill(_showing);
            _openBefore.Clear();
            _openBefore.UnionWith(Stage.Root.Descendants<BaseDialog>().Where(dialog => dialog.IsLive));
            var left = (double)_showing.duration;
            while (left > 0)
            {
                // Where an open dialog or page leaves no room, the word waits for it to close.
                _banner.Active = true;
                _banner.Offset = new(0, -Screen.Height);
                Stage.LayOut();
                Anchor? place = null;
                yield return Wait.Until(() => (place = ClearPlace()) is not null);
                _banner.Anchor = place!.Value;
                Stage.LayOut();
                var away = _banner.Bounds.Height + Style.PanelShadow;
                var hidden = _banner.Offset = new(0, _banner.Anchor == Anchor.Bottom ? away : -away);
                // A word that joined a burst while it was away has its own time.
                _until = Time.Now + Math.Max(left, _until - Time.Now);
                yield return Wait.For(_banner.SlideTo(default, kSlideTime).SetEase(Ease.OutQuart));

                // A page or dialog that opens over the word has it make way, and it comes back for the rest of its time.
                yield return Wait.Until(() => Time.Now >= _until || !IsClear(_banner.Anchor, _openBefore));
                var isCovered = Time.Now < _until;
                yield return Wait.For(_banner.SlideTo(hidden, isCovered ? kSlideTime / 2 : kSlideTime).SetEase(Ease.OutQuart));
                left = _until - Time.Now;
            }

            (_showing, _banner.Active) = (null, false);
        }
    }

    private void Fill(Toast toast)
    {
        (_title.Text, _title.Active) = (toast.Title, toast.Title != "");
        (_content.Text, _content.Active) = (toast.Content, toast.Content != "");
        Stage.LayOut();
    }

    // A centred dialog that was open before the word came, and leaves no room above or below it, has the word over its
    // top edge, where it stands at every other shape; one that opens over the word, and every page, has it make way.
    private Anchor? ClearPlace() => IsClear(Anchor.Top) ? Anchor.Top : IsClear(Anchor.Bottom) ? Anchor.Bottom
        : IsClear(Anchor.Top, _openBefore) ? Anchor.Top : null;

    /// <summary>
    /// Whether the banner, at the middle of the top or the bottom edge, leaves every open dialog clear but those given, and
    /// the pages that open over the banner's own screen; a scene that is itself a page, as the menu is, has its banner on a
    /// canvas of its own.
    /// </summary>
    private bool IsClear(Anchor place, IReadOnlySet<BaseDialog>? passedOver = null)
    {
        var (banner, screen) = (_banner.ScreenBounds, SKRect.Create(Screen.Width, Screen.Height));
        var top = place == Anchor.Bottom ? screen.Bottom - banner.Height : 0;
        var room = SKRect.Create(screen.MidX - banner.Width / 2, top, banner.Width, banner.Height);
        return !Stage.Root.Descendants<BaseDialog>().Any(dialog => dialog.IsLive && passedOver?.Contains(dialog) != true
                && dialog.PanelScreenBounds.IntersectsWith(room))
            && !(Closest<UICanvas>()?.Descendants<BaseBottomDialog>() ?? []).Any(page => page.IsLive && page.ScreenBounds.IntersectsWith(room));
    }

    /// <summary>A message, or the burst of messages that it gathers.</summary>
    private sealed class Toast(string title, string content, float duration, System.Action? tapAction, string? burst)
    {
        public readonly string title = title, content = content;
        public readonly float duration = duration;
        public readonly System.Action? tapAction = tapAction;
        public readonly string? burst = burst;

        private Toast? _last;
        private int _count = 1;

        public string Title => _last is null ? title : string.Format(CultureInfo.InvariantCulture, burst!, _count);

        public string Content => _last is null ? content
            : string.Join(": ", new[] { _last.title, _last.content.ReplaceLineEndings(" ") }.Where(text => text != ""));

        public void Add(Toast later) => (_last, _count) = (later, _count + 1);

        public bool Says(Toast other) => _last is null && other.burst is null && (title, content) == (other.title, other.content);
    }
}
