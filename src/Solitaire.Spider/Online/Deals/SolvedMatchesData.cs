namespace Solitaire.Spider;

/// <summary>A winnable deal with its solution, in the text that <see cref="SolveSteps"/> reads.</summary>
public sealed record SolvedMatchData(int seed, int move, int stepToSolve, string solveSteps);

/// <summary>The deals known to be winnable. Each solution is a file of its own. Whoever changes the lists saves them.</summary>
public sealed class SolvedMatchesData : Data
{
    public List<SolvedMatchInfo> oneSuit = [], twoSuits = [], fourSuits = [];

    public override DataType DataType => DataType.SeparatedShared;

    public List<SolvedMatchInfo> GetSolvedMatchInfo(int suit) => suit switch { 1 => oneSuit, 2 => twoSuits, _ => fourSuits };

    public int GetMatchCount(int suit) => GetSolvedMatchInfo(suit).Count;

    /// <summary>-1 when no deal of the suit count is stored.</summary>
    public int GetRandomSeed(int suit) => GetMatchCount(suit) > 0 ? Chance.Pick(GetSolvedMatchInfo(suit)).seed : -1;

    public bool Has(int seed) => Find(seed) is not null;

    public SolvedMatchData? GetSolvedMatchData(int seed) =>
        Find(seed) is { } info && ReadSolution(seed) is { } steps ? new(seed, info.move, info.stepToSolve, steps) : null;

    /// <summary>The text of a seed's solution, null when it has none. Any thread may call it.</summary>
    public string? ReadSolution(int seed) => LoadCustom($"{seed}") is { Length: > 0 } steps ? steps : null;

    /// <summary>Deals that are already stored stay as they are.</summary>
    public void Add(IEnumerable<SolvedMatchData> matches)
    {
        List<SolvedMatchData> added = [.. matches.Where(match => !Has(match.seed)).DistinctBy(match => match.seed)];
        WriteSolutions(added);
        List(added);
    }

    /// <summary>Writes the solutions' files, which <see cref="List"/> then stores. Any thread may call it.</summary>
    public void WriteSolutions(IEnumerable<SolvedMatchData> matches)
    {
        foreach (var match in matches)
            SaveCustom($"{match.seed}", match.solveSteps);
    }

    /// <summary>Stores deals whose solutions are written, unless they are stored already.</summary>
    public void List(IEnumerable<SolvedMatchData> matches)
    {
        foreach (var match in matches.Where(match => !Has(match.seed)))
            ListOf(match.seed).Add(new(match.seed, match.move, match.stepToSolve));
    }

    public void Remove(int seed)
    {
        ListOf(seed).RemoveAll(info => info.seed == seed);
        DeleteCustom($"{seed}");
    }

    private List<SolvedMatchInfo> ListOf(int seed) => GetSolvedMatchInfo(SpiderUtils.GetNumberOfSuits(seed));

    private SolvedMatchInfo? Find(int seed) => ListOf(seed).Find(info => info.seed == seed);

    public sealed record SolvedMatchInfo(int seed, int move, int stepToSolve);
}
