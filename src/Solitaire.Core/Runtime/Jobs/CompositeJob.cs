/*
 * Execute hooks the children's events before any child starts; the subclass then decides which
 * child runs when, and when to call Finish. Starts and failures go up at once with the inner job
 * as argument, while a routine gathers progress once a frame. A child that fails in its own code
 * does not finish, so the group stays open.
 */
namespace GameCore;

/// <summary>A job made of jobs. It passes on their starts and failures, and its progress is their weighted mean.</summary>
public abstract class CompositeJob : Job
{
    private Routine? _updateCoroutine;
    private bool _hasProgressUpdated;

    public override bool FinishAfterExecution => false;

    private protected List<Job> Children { get; } = [];

    public override void Finish()
    {
        Runner.StopCoroutine(_updateCoroutine);
        foreach (var child in Children)
            child.OnFinished -= OnChildFinished;
        base.Finish();
    }

    protected override void Execute()
    {
        if (Children.Count == 0)
        {
            // Finishing at once lets whoever waits for the group go on.
            Log.Error("[Job] Group is empty");
            Finish();
            return;
        }

        foreach (var child in Children)
        {
            child.OnWillStart += ReportStart;
            child.OnProgressed += (_, _) => _hasProgressUpdated = true;
            child.OnFinished += OnChildFinished;
            child.OnFailed += ReportFailure;
        }

        // Stored before the children start, because they may all finish within StartChildren, and
        // Finish must then have the routine to stop.
        _updateCoroutine = Runner.StartCoroutine(UpdateProgress());
        StartChildren();
    }

    private protected abstract void StartChildren();

    private protected abstract void OnChildFinished(Job child);

    private protected override void ReportFailure(Job job, Exception exception)
    {
        Runner.StopCoroutine(_updateCoroutine);
        base.ReportFailure(job, exception);
    }

    private IEnumerator<Wait> UpdateProgress()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!_hasProgressUpdated)
                continue;
            _hasProgressUpdated = false;
            // Weights 1 and 3 with progress 1 and 0 give 1 / 4 = 0.25.
            Progress = Children.Sum(child => child.Progress * child.Weight) / Children.Sum(child => child.Weight);
        }
    }
}
