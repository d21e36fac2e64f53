namespace Platform.Hosting;

/// <summary>How the outcomes of the writer's jobs come back to the drawing thread, and which files are failing.</summary>
internal sealed partial class FileWriter
{
    private readonly Queue<(Job Job, Exception? Failure)> _done = [];
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);

    /// <summary>Raised on the drawing thread when a file's write fails while no other is failing.</summary>
    public event Action? StartedFailing;

    /// <summary>Whether the latest write of some file has failed.</summary>
    public bool IsFailing => _failing.Count > 0;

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
        if (failure is null)
            _failing.Remove(job.Path);
        else
        {
            // A caller that hears the outcome tells of it in its own words.
            if (job.Outcome is null)
                Log.Warning($"{Path.GetFileName(job.Path)} could not be saved: {failure.Message}");
            var wasFailing = IsFailing;
            _failing.Add(job.Path);
            if (!wasFailing)
                Log.Guard(StartedFailing);
        }

        for (Job? told = job; told is not null; told = told.Skipped)
            Log.Guard(failure, told.Outcome ?? Ignore);
    }

    private static void Ignore(Exception? failure) { }
}
