/*
 * Runs iterators in steps across frames, with nested ones on a stack, the innermost on top. Start
 * lists a routine and runs it to its first wait; ResumeDue and ResumeAtEndOfFrame then walk that
 * shared list, each taking its own kind of wait. Only the end-of-frame pass removes finished
 * routines, so indexes hold while steps start or stop others.
 */
namespace Platform.Scenes;

/// <summary>Work that spans frames, written as an iterator. An exception is logged and ends the routine.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly Node _owner;
    private readonly Action<Exception> _onError;
    private Wait _wait;
    private long _waitingSince;

    private Routine(Node owner, Action<Exception> onError) => (_owner, _onError) = (owner, onError);

    public bool IsDone { get => field || _owner.IsDestroyed; private set; }

    internal static double TimeUntilNextDue
    {
        get
        {
            var soonest = double.PositiveInfinity;
            // Waits without a time have a due time of 0 and are passed over; with no timed wait
            // the result is infinity.
            foreach (var routine in Running)
                soonest = routine._wait.DueTime > 0 ? Math.Min(soonest, routine._wait.DueTime) : soonest;
            return Math.Max(0, soonest - Time.Now);
        }
    }

    private static List<Routine> Running => PerRun<List<Routine>>.Value;

    public void Stop() => IsDone = true;

    /// <summary>The first step runs before this returns.</summary>
    internal static Routine Start(IEnumerator<Wait> steps, Node owner, Action<Exception>? onError)
    {
        var routine = new Routine(owner, onError ?? Log.Exception);
        routine._steps.Push(steps);
        Running.Add(routine);
        routine.Resume(force: true);
        return routine;
    }

    internal static void ResumeDue()
    {
        var running = Running;
        // The count is read afresh, so routines started by a step are reached too, but a wait
        // taken in frame 7 is not tested before frame 8.
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i]._wait.IsEndOfFrame && running[i]._waitingSince < Time.Frame)
                running[i].Resume();
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        var running = Running;
        // With the count fixed, a routine started during this pass is left for the next.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i]._wait.IsEndOfFrame)
                running[i].Resume();
        }

        running.RemoveAll(routine => routine.IsDone);
    }

    /// <summary>Blocks until the tasks that routines wait for have ended, and tells whether there were any.</summary>
    internal static bool AwaitPendingWork()
    {
        Task[] tasks = [.. Running.Where(routine => !routine.IsDone).Select(routine => routine._wait.Subject).OfType<Task>()];
        // WaitAny does not rethrow a task's failure, and with no tasks it returns at once.
        Task.WaitAny(Task.WhenAll(tasks));
        return tasks.Length > 0;
    }

    private void Resume(bool force = false)
    {
        try
        {
            if (!IsDone && (force || _wait.IsOver))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Guard(exception, _onError);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && _steps.TryPeek(out var steps))
        {
            // When a nested iterator ends, the loop resumes the one below it without waiting a
            // frame.
            if (!steps.MoveNext())
                _steps.Pop().Dispose();
            else if (steps.Current.Subject is IEnumerator<Wait> nested)
                _steps.Push(nested);
            else
            {
                (_wait, _waitingSince) = (steps.Current, Time.Frame);
                return;
            }
        }

        IsDone = true;
    }
}
