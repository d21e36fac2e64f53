namespace Platform.Hosting;

/// <summary>
/// Puts stored files on the disk in the order they were asked for, on a thread of its own, so that no frame waits for a
/// flush. Only a write that a newer one of the same file follows at once is skipped: a kill at any moment then leaves
/// the files as they stood at some moment of the game. A job that fails is done again at the next chance, and one can
/// await other files (see <see cref="Add"/>). Without a thread, each job is done as it is asked for.
/// </summary>
internal sealed partial class FileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly LinkedList<Job> _queue = [];
    private readonly Dictionary<string, int> _pending = new(StringComparer.Ordinal);

    // By file, the number of its latest job handed over, and of the latest that has reached the disk; a job replaces the
    // whole file, so the file holds on the disk what every job up to that number asked for.
    private readonly Dictionary<string, long> _latest = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _onDisk = new(StringComparer.Ordinal);
    private long _handed;
    private readonly Thread? _thread;
    private bool _isWriting;
    private bool _isEnding;
    private bool _isHeld;

    public FileWriter(bool beside)
    {
        if (!beside)
            return;
        // A background thread, so that a crash of the game ends it as a kill would.
        _thread = new(Work) { IsBackground = true, Name = "Stored files" };
        _thread.Start();
    }

    /// <summary>How many jobs have reached the disk, or failed to.</summary>
    public int Done { get; private set; }

    /// <summary>Keeps the thread from taking jobs until disposed, as a slow disk would; for tests of the queue.</summary>
    public IDisposable Hold()
    {
        lock (_gate)
            _isHeld = true;
        return new Release(this);
    }

    /// <summary>How many jobs have been handed over; <see cref="HandedSince"/> tells which files they were of.</summary>
    public long Handed
    {
        get
        {
            lock (_gate)
                return _handed;
        }
    }

    /// <summary>The files of which a job has been handed over since the count was the given one.</summary>
    public List<string> HandedSince(long count)
    {
        lock (_gate)
            return [.. _latest.Where(latest => latest.Value > count).Select(latest => latest.Key)];
    }

    /// <summary>
    /// Hands over a write, or a delete where there are no bytes; the outcome is told on the drawing thread. A job that
    /// awaits other files is done only once what was handed over for them before it has reached the disk, and until then
    /// fails. What failed is done again at the next chance (see <see cref="DoFailedAgain"/>), unless a newer job of its
    /// file comes first.
    /// </summary>
    public void Add(string path, byte[]? bytes, Action<Exception?>? outcome, IReadOnlyCollection<string>? awaits = null)
    {
        var full = Path.GetFullPath(path);
        lock (_failedGate)
            _failed.Remove(full);
        DoFailedAgain();
        Dictionary<string, long>? awaited = null;
        if (awaits is not null)
        {
            lock (_gate)
            {
                awaited = awaits.Select(Path.GetFullPath).Where(other => other != full).Distinct()
                    .ToDictionary(other => other, other => _latest.GetValueOrDefault(other));
            }
        }

        Enqueue(new(full, bytes, outcome, awaited));
    }

    // A job done again keeps its number.
    private void Enqueue(Job job)
    {
        lock (_gate)
        {
            if (job.Number == 0)
                _latest[job.Path] = job.Number = ++_handed;
        }

        if (_thread is null)
        {
            Finish(job, Do(job));
            return;
        }

        lock (_gate)
        {
            if (_queue.Last?.Value is { } last && last.Path == job.Path)
            {
                // Nothing has been written between the two, so the older one need never reach the disk.
                _queue.RemoveLast();
                job.Skipped = last;
            }
            else
                _pending[job.Path] = _pending.GetValueOrDefault(job.Path) + 1;
            _queue.AddLast(job);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until what was asked for the file is on the disk, so that a read sees it.</summary>
    public void WaitFor(string path)
    {
        if (_thread is null)
            return;
        path = Path.GetFullPath(path);
        lock (_gate)
        {
            while (_pending.ContainsKey(path))
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Waits until everything asked for is on the disk, then tells the outcomes.</summary>
    public void Drain()
    {
        if (_thread is not null)
        {
            lock (_gate)
            {
                while (_queue.Count > 0 || _isWriting)
                    Monitor.Wait(_gate);
            }
        }

        TellOutcomes();
    }

    public void Dispose()
    {
        Drain();
        lock (_gate)
        {
            _isEnding = true;
            Monitor.PulseAll(_gate);
        }

        _thread?.Join();
    }

    private Exception? Do(Job job)
    {
        Exception? failure = null;
        try
        {
            if (Awaited(job) is { } awaited)
                throw new IOException($"It waits for {Path.GetFileName(awaited)} to be saved first.");
            if (job.Bytes is null)
                SafeFile.Unlink(job.Path);
            else
                job.Note = SafeFile.WriteNow(job.Path, job.Bytes);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            failure = exception;
        }

        lock (_gate)
        {
            if (failure is null)
                _onDisk[job.Path] = Math.Max(job.Number, _onDisk.GetValueOrDefault(job.Path));
        }

        return failure;
    }

    private string? Awaited(Job job)
    {
        if (job.Awaits is null)
            return null;
        lock (_gate)
            return job.Awaits.FirstOrDefault(awaited => _onDisk.GetValueOrDefault(awaited.Key) < awaited.Value).Key;
    }

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while ((_queue.Count == 0 || _isHeld) && !_isEnding)
                    Monitor.Wait(_gate);
                if (_queue.First is not { } first)
                    return;
                job = first.Value;
                _queue.RemoveFirst();
                _isWriting = true;
            }

            var failure = Do(job);
            lock (_gate)
            {
                if (--_pending[job.Path] == 0)
                    _pending.Remove(job.Path);
                _isWriting = false;
                Done++;
                _done.Enqueue((job, failure));
                Monitor.PulseAll(_gate);
            }
        }
    }

    private sealed class Release(FileWriter writer) : IDisposable
    {
        public void Dispose()
        {
            lock (writer._gate)
            {
                writer._isHeld = false;
                Monitor.PulseAll(writer._gate);
            }
        }
    }

    // What it awaits: the other files whose jobs up to the given numbers must be on the disk first.
    private sealed record Job(string Path, byte[]? Bytes, Action<Exception?>? Outcome, Dictionary<string, long>? Awaits)
    {
        /// <summary>Its place among all the jobs handed over.</summary>
        public long Number { get; set; }

        /// <summary>Whether it failed before and is done again.</summary>
        public bool IsAgain { get; init; }

        /// <summary>What the writer had to set aside to do it, for the log.</summary>
        public string? Note { get; set; }

        /// <summary>The write of the same file that this one made needless, whose outcome is this one's.</summary>
        public Job? Skipped { get; set; }
    }
}
