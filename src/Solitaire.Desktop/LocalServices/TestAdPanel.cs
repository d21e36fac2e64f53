/*
 * Shows a dialog in place of an ad and tells its creator what happened through one callback. Start
 * reports Shown and, for a rewarded video, begins filling the bar; a full bar only sets a flag and
 * changes the text. Close, reached by the button or the back key, destroys the panel, then reports
 * Rewarded if the flag is set, and Closed last.
 */
using static Solitaire.Widgets;

namespace Solitaire.Desktop;

/// <summary>Stands in for an ad in a development run. A video's reward is paid on closing, so that its outcome is seen.</summary>
internal sealed class TestAdPanel : UICanvas
{
    public const float kVideoTime = 5;

    private const int kSortOrder = 1000;
    private const float kIconSize = 56;

    private readonly Action<AdEventKind> _report;
    private readonly Label _status;
    private readonly Box _progress;
    private readonly bool _isVideo;
    private bool _hasEarnedReward;

    public TestAdPanel(AdType type, Action<AdEventKind> report)
    {
        (_isVideo, _report, SortOrder) = (type == AdType.Rewarded, report, kSortOrder);
        _status = Paragraph(_isVideo ? "Watch to the end to earn the reward." : "An ad would be shown here.").Centered();
        var content = Column(Space.Medium,
            Icon(Icons.Video, Style.SecondaryText, kIconSize),
            Column(0,
                Text("TEST AD", TextSize.Caption, FontWeight.Bold).Tinted(Style.Accent).Centered(),
                Title(_isVideo ? "Rewarded video" : "Interstitial"),
                _status),
            ProgressBar(out _progress).With(bar => bar.Active = _isVideo),
            Button("Close ad", Close).Spaced(new(Top: Space.Small)));
        _progress.FillAmount = 0;
        content.Sized(Style.DialogWidth).At(Anchor.Center).Spaced(Space.Large);
        Add(new Box(content) { Color = Style.Panel, BlocksPointer = true });
    }

    protected override void OnCreate() => this.BindBackKey(Close, int.MinValue);

    protected override void Start()
    {
        _report(AdEventKind.Shown);
        if (_isVideo)
        {
            // Linear easing makes the bar track the time: it is half full after 2.5 of the 5
            // seconds.
            _progress.FillTo(1, kVideoTime).SetEase(Ease.Linear)
                .OnComplete(() => (_hasEarnedReward, _status.Text) = (true, "Reward earned. Close the ad to collect it."));
        }
    }

    /// <summary>
    /// A video closed early, say after 3 seconds, reports Closed alone. Rewarded comes before
    /// Closed, so a listener that settles the outcome on Closed already knows of the reward.
    /// </summary>
    private void Close()
    {
        Destroy();
        if (_hasEarnedReward)
            _report(AdEventKind.Rewarded);
        _report(AdEventKind.Closed);
    }
}
