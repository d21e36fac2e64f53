namespace Solitaire.Spider.Solver;

/// <summary>
/// What the search asks of each column, worked out again only when the column has changed: a move touches one or two
/// columns, and a card turns over only in a turn that changes its column too.
/// </summary>
public sealed class ColumnFacts
{
    private readonly (CardCollection? column, int changeCount, Facts facts)[] _known =
        new (CardCollection?, int, Facts)[SpiderConstant.kColumnCount];

    public Facts Of(CardCollection column)
    {
        ref var known = ref _known[column.Id];
        if (!ReferenceEquals(known.column, column) || known.changeCount != column.ChangeCount)
            known = (column, column.ChangeCount, Facts.Of(column));
        return known.facts;
    }

    /// <param name="Hash">The column's own hash.</param>
    /// <param name="RunLength">The length of its bottom run.</param>
    /// <param name="LastRank">The rank of its last card, 0 when it is empty.</param>
    /// <param name="IsAllRun">Whether it is one clean run, its face-down cards included.</param>
    public readonly record struct Facts(int Hash, int RunLength, int LastRank, bool IsAllRun)
    {
        public static Facts Of(CardCollection column) => new(column.GetHashCode(), SpiderUtils.GetRunsCount(column),
            column.Count == 0 ? 0 : column.Last.RankValue, column.IsAllQualified(SpiderConstant.kRunRule));
    }
}
