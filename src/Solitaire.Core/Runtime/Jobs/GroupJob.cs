namespace GameCore;

/// <summary>Runs each of its jobs as soon as those that it depends on have finished.</summary>
public class GroupJob : CompositeJob
{
    private readonly Dictionary<Job, List<Job>> _dependencyJobs = [];

    /// <summary>Returns null for a job that is null or already in the group.</summary>
    public DependencyJobHelper? Add(Job? job)
    {
        if (job is null)
            return null;
        if (!_dependencyJobs.TryAdd(job, []))
        {
            Log.Error("Job is already added, ignore");
            return null;
        }

        Children.Add(job);
        return new(_dependencyJobs[job]);
    }

    private protected override void StartChildren()
    {
        foreach (var child in Children)
        {
            if (child.State == JobState.Idle && _dependencyJobs[child].Count == 0)
                child.Run();
        }
    }

    private protected override void OnChildFinished(Job child)
    {
        if (Children.TrueForAll(job => job.State == JobState.Finish))
        {
            Finish();
            return;
        }

        foreach (var waiting in Children)
        {
            var prerequisites = _dependencyJobs[waiting];
            if (waiting.State == JobState.Idle && prerequisites.Remove(child) && prerequisites.Count == 0)
                waiting.Run();
        }
    }
}

/// <summary>Names the prerequisites of a job that was just added to a group. They must be in the same group.</summary>
public sealed class DependencyJobHelper(List<Job> prerequisites)
{
    public DependencyJobHelper DependsOn(params Job[]? jobs)
    {
        prerequisites.AddRange(jobs ?? []);
        return this;
    }
}
