using System.Runtime.CompilerServices;

namespace Solitaire.Spider.Solver;

/// <summary>
/// What the search asks of each column, worked out again only when the column has changed: a move touches one or two
/// columns, and a card turns over only in a turn that changes its column too. Most moves lead to a position seen
/// before, whose hash is all that is asked of it, so the hashes and the other facts are kept up to date apart.
/// </summary>
public sealed class ColumnFacts
{
    private readonly Seen[] _seen = new Seen[SpiderConstant.kColumnCount];
    private readonly int[] _hashes = new int[SpiderConstant.kColumnCount];
    private readonly Facts[] _facts = new Facts[SpiderConstant.kColumnCount];

    public Facts Of(CardCollection column)
    {
        RefreshFacts(column);
        return _facts[column.Id];
    }

    /// <summary>The facts of all the columns, by column id, each checked once for a change.</summary>
    public ReadOnlySpan<Facts> Of(CardCollection[] columns)
    {
        foreach (var column in columns)
            RefreshFacts(column);
        return _facts;
    }

    /// <summary>Each column's own hash, by column id.</summary>
    public ReadOnlySpan<int> Hashes(CardCollection[] columns)
    {
        foreach (var column in columns)
        {
            ref var seen = ref SeenOf(column);
            if (seen.HashedAt != column.ChangeCount)
                (seen.HashedAt, _hashes[column.Id]) = (column.ChangeCount, column.GetHashCode());
        }

        return _hashes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshFacts(CardCollection column)
    {
        ref var seen = ref SeenOf(column);
        if (seen.CountedAt != column.ChangeCount)
            (seen.CountedAt, _facts[column.Id]) = (column.ChangeCount, Facts.Of(column));
    }

    /// <summary>What is known of the column; of a column that takes the place of another, nothing yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Seen SeenOf(CardCollection column)
    {
        ref var seen = ref _seen[column.Id];
        // The complement of a change count is never that count.
        if (!ReferenceEquals(seen.Column, column))
            seen = new() { Column = column, HashedAt = ~column.ChangeCount, CountedAt = ~column.ChangeCount };
        return ref seen;
    }

    /// <summary>The column, and its change count when its hash and when its other facts were worked out.</summary>
    private struct Seen
    {
        public CardCollection? Column;
        public int HashedAt;
        public int CountedAt;
    }

    /// <param name="RunLength">The length of its bottom run.</param>
    /// <param name="LastRank">The rank of its last card, 0 when it is empty.</param>
    /// <param name="RunRank">The rank of the first card of its bottom run, 0 when it is empty.</param>
    /// <param name="IsAllRun">Whether it is one clean run, its face-down cards included.</param>
    public readonly record struct Facts(int RunLength, int LastRank, int RunRank, bool IsAllRun)
    {
        /// <summary>
        /// The run and the whole column in one walk up from the open end: the run stops at the first face-down card, and
        /// the column goes on being checked past it.
        /// </summary>
        public static Facts Of(CardCollection column)
        {
            if (column.Count == 0)
                return new(0, 0, 0, false);
            var last = column.Last;
            var (runLength, runRank, isInRun, over) = (1, last.RankValue, true, last);
            for (var i = column.Count - 2; i >= 0; i--)
            {
                var under = column.CardAt(i);
                if (!SpiderConstant.kRunRule.IsQualified(under, over))
                    return new(runLength, last.RankValue, runRank, false);
                isInRun &= under.isReveal;
                if (isInRun)
                    (runLength, runRank) = (runLength + 1, under.RankValue);
                over = under;
            }

            return new(runLength, last.RankValue, runRank, true);
        }
    }
}
