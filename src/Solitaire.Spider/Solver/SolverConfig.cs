namespace Solitaire.Spider.Solver;

/// <summary>The settings of a batch over a range of seeds. It is a command only so that the console can edit it.</summary>
public sealed class SolverConfig : Kelvoro.Command
{
    public int maxThreads = 2;
    public int from = 10_000_000;
    public int to = 20_000_000;
    public int maxStep = 1_000_000;
    public string? saveFolder;

    /// <summary>The console's rule, which runs 1 to <see cref="SolverBatch.kMostThreads"/> searches whatever the field says.</summary>
    public bool IsValid() =>
        from < to && !string.IsNullOrEmpty(saveFolder) && FindFault(Math.Clamp(maxThreads, 1, SolverBatch.kMostThreads)) is null;

    /// <summary>Why the batch would do nothing useful, or more than the machine can hold; null when it can run.</summary>
    public string? FindFault() => FindFault(maxThreads);

    private string? FindFault(int threads)
    {
        if (SolverBatch.FindFault(threads, maxStep) is { } fault)
            return fault;
        if (from > to)
            return $"from ({from}) is above to ({to}).";

        // The first seed that is not a deal ends the look, so a range far out of bounds is found out at once.
        foreach (var item in SeedInfo.Range(from, to))
        {
            if (!SpiderUtils.IsValidSeed(item.seed))
                return $"The range from {from} to {to} holds {item.seed}, which is not a Spider seed.";
        }

        return null;
    }
}
