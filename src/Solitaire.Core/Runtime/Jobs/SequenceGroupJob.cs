/*
 * Each child's finish starts the next in list order, and the last one's ends the group, so a child
 * that fails holds back all after it.
 */
namespace GameCore;

/// <summary>Runs its jobs strictly one after another.</summary>
public class SequenceGroupJob : CompositeJob
{
    /// <summary>Null entries are left out.</summary>
    public void Add(params Job?[] addJobs) => Children.AddRange(addJobs.OfType<Job>());

    /// <summary>
    /// Execute has already ended an empty group, so a first child exists.
    /// </summary>
    private protected override void StartChildren() => Children[0].Run();

    private protected override void OnChildFinished(Job child)
    {
        var index = Children.IndexOf(child);
        if (index < 0)
            throw new InvalidOperationException("[Job] Imposibruuuuuuuuuu!");
        if (index == Children.Count - 1)
            Finish();
        else
            Children[index + 1].Run();
    }
}
