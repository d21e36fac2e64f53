namespace Platform.Hosting;

/// <summary>How the outcomes of the writer's jobs come back to the drawing thread, and which files are failing.</summary>
internal sealed partial class FileWriter
{
    private readonly Queue<(Job Job, Exception? Failure)> _done = [];
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    // By file, its latest job when that has failed: it is done again at the next chance, unless a newer one replaces it.
    private readonly Dictionary<string, Job> _failed = new(StringComparer.Ordinal);
    private readonly object _failedGate = new();

    /// <summary>Raised on the drawing thread when a file's write fails while no other is failing.</summary>
    public event Action? StartedFailing;

    /// <summary>Whether the latest write of some file has failed.</summary>
    public bool IsFailing => _failing.Count > 0;

    /// <summary>Whether some file's latest job has failed and waits to be done again.</summary>
    public bool HasFailed
    {
        get
        {
            lock (_failedGate)
                return _failed.Count > 0;
        }
    }

    /// <summary>
    /// Hands over again, in their first order, the jobs that failed and that nothing newer has replaced: a save that a
    /// full disk refused reaches it once there is room, at the next save of anything, at a timer or at the end of the run.
    /// </summary>
    public void DoFailedAgain()
    {
        List<Job> again;
        lock (_failedGate)
        {
            if (_failed.Count == 0)
                return;
            again = [.. _failed.Values.OrderBy(job => job.Number)];
            _failed.Clear();
        }

        // As every change of a stored file, it is done only while the host lets files change.
        foreach (var job in again.Where(job => Host.Running?.MayChangeFile(job.Path) != false))
            Enqueue(job with { Skipped = null, Note = null, IsAgain = true });
    }

    /// <summary>Tells the outcomes of what has been done since the last call, on the thread that draws.</summary>
    public void TellOutcomes()
    {
        while (true)
        {
            (Job Job, Exception? Failure) done;
            lock (_gate)
            {
                if (!_done.TryDequeue(out done))
                    return;
            }

            Tell(done.Job, done.Failure);
        }
    }

    private void Finish(Job job, Exception? failure)
    {
        lock (_gate)
        {
            Done++;
            _done.Enqueue((job, failure));
        }

        TellOutcomes();
    }

    private void Tell(Job job, Exception? failure)
    {
        if (job.Note is { } note)
            Log.Warning(note);
        if (failure is null)
            _failing.Remove(job.Path);
        else
        {
            // A caller that hears the outcome tells of it in its own words. A file that keeps failing is told of once.
            if (job.Outcome is null && !_failing.Contains(job.Path))
                Log.Warning($"{Path.GetFileName(job.Path)} could not be saved: {failure.Message}");
            var wasFailing = IsFailing;
            _failing.Add(job.Path);
            if (IsLatest(job))
            {
                lock (_failedGate)
                    _failed[job.Path] = job;
            }
            if (!wasFailing)
                Log.Guard(StartedFailing);
        }

        // Its caller has heard of the failure already, and hears only when it is mended.
        if (failure is not null && job.IsAgain)
            return;
        for (Job? told = job; told is not null; told = told.Skipped)
            Log.Guard(failure, told.Outcome ?? Ignore);
    }

    private bool IsLatest(Job job)
    {
        lock (_gate)
            return _latest.GetValueOrDefault(job.Path) == job.Number;
    }

    private static void Ignore(Exception? failure) { }
}
