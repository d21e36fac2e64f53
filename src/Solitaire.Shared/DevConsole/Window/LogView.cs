using System.Threading.Channels;
using Solitaire;
using static Solitaire.Widgets;

namespace Kelvoro;

/// <summary>The latest lines of the log. It follows their end unless it has been scrolled away from it.</summary>
public sealed class LogView : Element
{
    public const int kMostLines = 300;

    private const int kLongestMessage = 2000;
    private const float kTimeWidth = 56;

    // Any thread writes here. Lines become labels only while they are on screen.
    private readonly Channel<(double Time, LogEntry Entry)> _arrived = Channel.CreateBounded<(double, LogEntry)>(
        new BoundedChannelOptions(kMostLines) { FullMode = BoundedChannelFullMode.DropOldest });

    private readonly Stack _lines = Column(Space.Tiny).Padded(Space.Medium);
    private readonly ScrollView _scroll;
    private float _end;

    public LogView()
    {
        _scroll = Add(new ScrollView(_lines));
        Log.Received += entry => _arrived.Writer.TryWrite((Time.Real, entry));
    }

    protected override void LateUpdate()
    {
        var isAtEnd = _scroll.Position >= Math.Min(_end, _scroll.MaxPosition) - 1;
        var position = _scroll.Position;
        for (var count = _arrived.Reader.Count; count > 0 && _arrived.Reader.TryRead(out var arrival); count--)
        {
            // A full log uses its oldest line again, and what is being read must stay where it is.
            var oldest = _lines.Children.Count == kMostLines ? (Line)_lines.Children[0] : null;
            position -= oldest?.Bounds.Height + _lines.Gap ?? 0;
            _lines.Add(oldest ?? new()).Show(arrival.Time, arrival.Entry);
        }

        Stage.LayOut();
        _end = _scroll.MaxPosition;
        _scroll.Position = isAtEnd ? _end : position;
    }

    private sealed class Line : Element
    {
        private readonly Label _time = Figure("", TextSize.Caption).Tinted(Style.SecondaryText.Faded(0.6f));
        private readonly Label _message = Text("", TextSize.Caption);

        public Line()
        {
            Add(_time).At(new(Align.Start, Align.Start));
            Add(_message).Spaced(new(Left: kTimeWidth));
        }

        public void Show(double time, LogEntry entry)
        {
            var text = $"{entry.Message}\n{entry.StackTrace}".TrimEnd();
            _time.Text = $"{(int)time / 60:00}:{(int)time % 60:00}";
            _message.Text = text.Length > kLongestMessage ? $"{text[..kLongestMessage]}…" : text;
            _message.Color = entry.Level switch
            {
                LogLevel.Info => Style.Text,
                LogLevel.Warning => Style.Accent,
                _ => Style.Warning,
            };
        }
    }
}
