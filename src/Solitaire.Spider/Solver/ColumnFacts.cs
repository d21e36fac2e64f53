using System.Runtime.CompilerServices;

namespace Solitaire.Spider.Solver;

/// <summary>
/// What the search asks of each column, worked out again only when the column has changed: a move touches one or two
/// columns, and a card turns over only in a turn that changes its column too.
/// </summary>
public sealed class ColumnFacts
{
    // Each column and its change count when its facts were worked out.
    private readonly (CardCollection? Column, int ChangeCount)[] _seen =
        new (CardCollection?, int)[SpiderConstant.kColumnCount];
    private readonly Facts[] _facts = new Facts[SpiderConstant.kColumnCount];

    public Facts Of(CardCollection column)
    {
        Refresh(column);
        return _facts[column.Id];
    }

    /// <summary>
    /// The facts of all the columns at once, by column id: listing a position's moves asks for each column's
    /// facts once for every other column, and this checks whether a column has changed only once.
    /// </summary>
    public ReadOnlySpan<Facts> Of(CardCollection[] columns)
    {
        foreach (var column in columns)
            Refresh(column);
        return _facts;
    }

    // The check is inlined, and the rare work is not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh(CardCollection column)
    {
        ref readonly var seen = ref _seen[column.Id];
        if (seen.ChangeCount != column.ChangeCount || !ReferenceEquals(seen.Column, column))
            Update(column);
    }

    private void Update(CardCollection column)
    {
        _seen[column.Id] = (column, column.ChangeCount);
        _facts[column.Id] = Facts.Of(column);
    }

    /// <param name="Hash">The column's own hash.</param>
    /// <param name="RunLength">The length of its bottom run.</param>
    /// <param name="LastRank">The rank of its last card, 0 when it is empty.</param>
    /// <param name="IsAllRun">Whether it is one clean run, its face-down cards included.</param>
    public readonly record struct Facts(int Hash, int RunLength, int LastRank, bool IsAllRun)
    {
        /// <summary>
        /// The run and the whole column in one walk up from the open end: the run stops at the first face-down card, and
        /// the column goes on being checked past it.
        /// </summary>
        public static Facts Of(CardCollection column)
        {
            if (column.Count == 0)
                return new(column.GetHashCode(), 0, 0, false);
            var (runLength, isInRun, over) = (1, true, column.Last);
            for (var i = column.Count - 2; i >= 0; i--)
            {
                var under = column.CardAt(i);
                if (!SpiderConstant.kRunRule.IsQualified(under, over))
                    return new(column.GetHashCode(), runLength, column.Last.RankValue, false);
                isInRun &= under.isReveal;
                runLength += isInRun ? 1 : 0;
                over = under;
            }

            return new(column.GetHashCode(), runLength, column.Last.RankValue, true);
        }
    }
}
