namespace GameCore;

/// <summary>A job passes through these in order.</summary>
public enum JobState { Idle, Running, Finish }

/// <summary>One step of the start-up. It runs once.</summary>
public abstract class Job
{
    public float startTime;

    public event Action<Job>? OnWillStart;

    public event Action<Job>? OnFinished;

    public event Action<Job, float>? OnProgressed;

    /// <summary>Raised with the job that threw, which may be one inside this one. It is logged and never finishes.</summary>
    public event Action<Job, Exception>? OnFailed;

    public virtual float Weight => 1;

    /// <summary>False for a job that outlasts <see cref="Execute"/> and calls <see cref="Finish"/> itself.</summary>
    public virtual bool FinishAfterExecution => true;

    public virtual float Progress
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            OnProgressed?.Invoke(this, field);
        }
    }

    public virtual JobState State { get; set; }

    public virtual void Run()
    {
        startTime = (float)Time.Real;
        if (Host.Current.Options.IsDevelopment)
            Log.Info(Invariant($"[Job] <color=#2e8299>Start <b>{GetType().Name}</b>: {startTime:F2}s</color>"));
        State = JobState.Running;
        try
        {
            Progress = 0;
            ReportStart(this);
            Execute();
            if (FinishAfterExecution)
                Finish();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    public virtual void Finish()
    {
        var now = (float)Time.Real;
        var total = now - startTime;
        Log.Info(Invariant($"[Job] <color=#2e9947>Finish <b>{GetType().Name}</b>: {now:F2}s - Total: {total:F2}</color>"));
        State = JobState.Finish;
        Progress = 1;
        OnFinished?.Invoke(this);
    }

    protected abstract void Execute();

    /// <summary>Gives the job up. Whatever its own code throws arrives here by itself.</summary>
    protected void Fail(Exception exception)
    {
        Log.Exception(exception);
        ReportFailure(this, exception);
    }

    private protected void ReportStart(Job job) => OnWillStart?.Invoke(job);

    private protected virtual void ReportFailure(Job job, Exception exception) => OnFailed?.Invoke(job, exception);
}
