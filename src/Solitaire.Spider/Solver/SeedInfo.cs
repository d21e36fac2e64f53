namespace Solitaire.Spider.Solver;

/// <summary>A deal for a batch to solve, and the earlier result file that the new one replaces, if there is one.</summary>
public readonly record struct SeedInfo(int seed, string? filePath = null)
{
    private const int kSeedStep = 10;

    /// <summary>Every tenth seed from the first up to the last.</summary>
    public static IEnumerable<SeedInfo> Range(int from, int to)
    {
        for (long seed = from; seed <= to; seed += kSeedStep)
            yield return new((int)seed);
    }

    /// <summary>Whether the text marks unsolved results. Any other prefix would take solved deals too.</summary>
    public static bool IsUnsolvedPrefix(string? prefix) =>
        prefix is SpiderSolver.kExhaustedPrefix or SpiderSolver.kOverLimitPrefix;

    /// <summary>The unsolved results in a save folder whose names begin with the prefix.</summary>
    public static List<SeedInfo> Unsolved(string saveFolder, string prefix)
    {
        if (!IsUnsolvedPrefix(prefix))
            throw new ArgumentException($"'{prefix}' does not mark unsolved results.", nameof(prefix));
        var found = new List<SeedInfo>();
        var paths = Directory.GetDirectories(saveFolder).SelectMany(folder => Directory.GetFiles(folder, $"{prefix}*"));
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var digits = Path.GetFileName(path)[prefix.Length..].Split('_')[0];
            if (int.TryParse(digits, CultureInfo.InvariantCulture, out var seed))
                found.Add(new(seed, path));
        }

        return found;
    }
}
