namespace Solitaire.Desktop;

/// <summary>
/// Lines on their way to one output of the terminal, written on a thread of their own, so that an output that nobody
/// reads holds up nobody: while the lines waiting fill the room, a further line is dropped, and once a write has failed,
/// as to a full device or an output that was closed, every later line is.
/// </summary>
/// <remarks>
/// The thread is a background one, so that a write that never returns, as to a full pipe, does not keep the process
/// from ending.
/// </remarks>
internal sealed class TerminalLines
{
    /// <summary>As much again as a pipe holds, so that a reader who falls behind for a moment loses nothing.</summary>
    public const int kRoom = 64 * 1024;

    private readonly object _lock = new();
    private readonly Queue<string> _waiting = new();
    private readonly TextWriter _writer;
    private readonly int _room;
    private readonly string _name;
    private Thread? _thread;
    private int _waitingLength;
    private bool _isWriting;
    private bool _hasFailed;

    /// <param name="writer">Written only by this queue's thread once the first line comes.</param>
    /// <param name="name">The thread's name.</param>
    /// <param name="room">How many characters may wait, line ends not counted.</param>
    public TerminalLines(TextWriter writer, string name, int room = kRoom) => (_writer, _name, _room) = (writer, name, room);

    /// <summary>Queues the line, or drops it if there is no room; false once a write has failed.</summary>
    public bool TryWriteLine(string line)
    {
        lock (_lock)
        {
            if (_hasFailed)
                return false;
            if (_waitingLength + line.Length > _room)
                return true;
            _waiting.Enqueue(line);
            _waitingLength += line.Length;
            if (_thread is null)
            {
                _thread = new(Serve) { IsBackground = true, Name = _name };
                _thread.Start();
            }
            else
                Monitor.PulseAll(_lock);
        }

        return true;
    }

    /// <summary>Waits at most the given time for the lines taken so far; whether they have all been written or lost.</summary>
    public bool Drain(TimeSpan wait)
    {
        var deadline = Environment.TickCount64 + (long)wait.TotalMilliseconds;
        lock (_lock)
        {
            while (_waiting.Count > 0 || _isWriting)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(_lock, TimeSpan.FromMilliseconds(left));
            }
        }

        return true;
    }

    private void Serve()
    {
        while (true)
        {
            string line;
            lock (_lock)
            {
                _isWriting = false;
                // Both the writer and those who drain wait on the one lock, so each change wakes them all.
                Monitor.PulseAll(_lock);
                while (_waiting.Count == 0)
                    Monitor.Wait(_lock);
                line = _waiting.Dequeue();
                _waitingLength -= line.Length;
                _isWriting = true;
            }

            if (Terminal.TryWriteLine(_writer, line))
                continue;
            lock (_lock)
            {
                _hasFailed = true;
                _waiting.Clear();
                _waitingLength = 0;
            }
        }
    }
}
