namespace Solitaire.Spider;

public static partial class SpiderUtils
{
    /// <summary>The score of a move that is not on offer.</summary>
    public const int kNoMove = int.MinValue;

    /// <summary>The worth of a run of so many cards: from two on, each card doubles it.</summary>
    public static int CalculateScore(int length) => length switch
    {
        0 => -1,
        1 => 1,
        _ => 1 << length,
    };

    /// <summary>What hints and taps think of a move. Splitting a run, or moving a column to no purpose, scores below 1.</summary>
    public static int GetScore(SubCardCollection run, CardCollection toTableau)
    {
        if (!toTableau.CanAdd(run.collection))
            return kNoMove;
        var source = GetRunsCount(run.tableau);
        var splits = run.collection.Count < source;
        if (toTableau.Count == 0 && (splits || run.cardIndex == 0))
            return -1;
        var gain = Gain(run, source, toTableau, GetRunsCount(toTableau));
        return splits ? gain : Math.Max(gain, 1);
    }

    /// <summary>The solver's score: the same, except that it never splits a run or moves a column to no purpose.</summary>
    public static int GetScoreOptimized(SubCardCollection run, CardCollection toTableau) =>
        GetScoreOptimized(run, GetRunsCount(run.tableau), toTableau, GetRunsCount(toTableau));

    /// <summary>The same, with the lengths of the two columns' bottom runs already counted.</summary>
    public static int GetScoreOptimized(SubCardCollection run, int source, CardCollection toTableau, int target)
    {
        if (!QuickCanAdd(run.collection, toTableau) || toTableau.Count == 0 && run.cardIndex == 0)
            return kNoMove;
        return run.collection.Count < source ? kNoMove : Math.Max(Gain(run, source, toTableau, target), 1);
    }

    /// <summary>Whether a run may be dropped on a column, judged by its first card alone.</summary>
    public static bool QuickCanAdd(CardCollection from, CardCollection to) => to.Count == 0 || to.Last.IsBuildingDown(from.First);

    public static bool QuickCanAddSameSuit(CardCollection from, CardCollection to) =>
        to.Count == 0 || SpiderConstant.kRunRule.IsQualified(to.Last, from.First);

    /// <summary>The worth of the run that the move makes, less that of the two bottom runs before it.</summary>
    private static int Gain(SubCardCollection run, int source, CardCollection toTableau, int target)
    {
        var merged = run.collection.Count + (QuickCanAddSameSuit(run.collection, toTableau) ? target : 0);
        return CalculateScore(merged) - CalculateScore(source) - CalculateScore(target) + 1;
    }
}
