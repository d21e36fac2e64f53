namespace Solitaire.Spider.Solver;

/// <summary>The settings of a batch over a range of seeds. It is a command only so that the console can edit it.</summary>
public sealed class SolverConfig : Kelvoro.Command
{
    public int maxThreads = 2;
    public int from = 10_000_000;
    public int to = 20_000_000;
    public int maxStep = 1_000_000;
    public string? saveFolder;

    public bool IsValid() => from < to && !string.IsNullOrEmpty(saveFolder) && FindFault() is null;

    /// <summary>Why the batch would do nothing useful, or more than the machine can hold; null when it can run.</summary>
    public string? FindFault()
    {
        if (SolverBatch.FindFault(maxThreads, maxStep) is { } fault)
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
