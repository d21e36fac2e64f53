using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Text;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class TerminalLinesTests
{
    // Far beyond what any of these takes, even on a busy machine: only a wait for a reader would reach it.
    private static readonly TimeSpan _generous = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task An_output_that_nobody_reads_drops_lines_and_holds_up_nobody()
    {
        const int kRoom = 1000, kLines = 10_000;
        using var output = new UnreadOutput();
        var lines = new TerminalLines(output, "test", kRoom);

        // A wait for the reader would end only at the time limit, with a TimeoutException.
        var writing = Task.Run(() => Enumerable.Range(0, kLines).All(index => lines.TryWriteLine(Line(index))));
        Assert.True(await writing.WaitAsync(_generous));
        Assert.False(await Task.Run(() => lines.Drain(TimeSpan.FromMilliseconds(100))).WaitAsync(_generous));

        // What waited for the reader comes in order, and no more of it than the room holds beside the line being written.
        output.Read();
        Assert.True(lines.Drain(_generous));
        Assert.InRange(output.Lines.Count, 1, kRoom / Line(0).Length + 1);
        Assert.Equal(output.Lines.Order(StringComparer.Ordinal), output.Lines);
        Assert.Equal(Line(0), output.Lines.First());

        Assert.True(lines.TryWriteLine("read again"));
        Assert.True(lines.Drain(_generous));
        Assert.Equal("read again", output.Lines.Last());
    }

    /// <summary>A device that is full, and a pipe whose reader has gone.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_a_write_fails_every_later_line_is_lost(bool isFullDevice)
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        pipe.DisposeLocalCopyOfClientHandle();
        using Stream stream = isFullDevice
            ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.Write, 1)
            : pipe;
        // Left undisposed, since disposing would write what failed once more.
        var writer = new StreamWriter(stream) { AutoFlush = true };
        var lines = new TerminalLines(writer, "test");

        Assert.True(lines.TryWriteLine("lost"));
        Assert.True(lines.Drain(_generous));
        Assert.False(lines.TryWriteLine("lost too"));
    }

    private static string Line(int index) => Invariant($"line {index:D5}");

    /// <summary>An output whose writes wait until it is read, as one to a full pipe does.</summary>
    private sealed class UnreadOutput : TextWriter
    {
        private readonly ManualResetEventSlim _isRead = new();
        private readonly ConcurrentQueue<string> _lines = new();

        public override Encoding Encoding => Encoding.UTF8;

        public IReadOnlyCollection<string> Lines => _lines;

        public void Read() => _isRead.Set();

        public override void WriteLine(string? value)
        {
            _isRead.Wait();
            _lines.Enqueue(value ?? "");
        }

        protected override void Dispose(bool disposing)
        {
            // A write still waiting is let go, as a pipe lets it go when its reader ends.
            _isRead.Set();
            base.Dispose(disposing);
        }
    }
}
