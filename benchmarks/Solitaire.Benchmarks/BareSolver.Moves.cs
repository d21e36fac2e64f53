/*
 * Turns the current position into entries on the stack of moves still to try. ListMoves scans the
 * columns, pushes the marks for going back and dealing, then has ListDrops sort the column moves
 * in reused scratch arrays and push them on top. The search pops from the top, so what is pushed
 * last is tried first.
 */
using static Solitaire.Spider.SpiderConstant;

namespace Solitaire.Benchmarks;

/// <summary>The moves of a position, listed and scored as the solver's generator does.</summary>
public sealed partial class BareSolver
{
    private const byte kDown = 0x80;
    private const int kFace = 0x3F;
    private const int kRank = 0xF;

    // On the stack of moves still to try: the mark that takes a position off the path, and the deal.
    private const int kBack = -1;
    private const int kDeal = -2;

    /// <summary>
    /// Indexed by the whole cell byte: 0xA5, a face-down card of rank 5 and suit 2, gives 5 + 200 +
    /// 9191 = 9396.
    /// </summary>
    private static readonly int[] _pseudoValues = [.. Enumerable.Range(0, 256)
        .Select(cell => (cell & kRank) + (cell >> 4 & 3) * 100 + ((cell & kDown) == 0 ? 0 : 9191))];

    private readonly int[] _dropScores = new int[kColumnCount * kColumnCount];
    private readonly int[] _drops = new int[kColumnCount * kColumnCount];
    private int[] _moves = new int[1024];
    private int _top;

    private static int Worth(int length) => length switch { 0 => -1, 1 => 1, _ => 1 << length };

    private void ListMoves()
    {
        if (_moves.Length - _top < 2 + _drops.Length)
            Array.Resize(ref _moves, _moves.Length * 2);
        var (hasEmpty, hasHidden, isAllRuns) = (false, false, true);
        Span<int> runs = stackalloc int[kColumnCount];
        for (var column = 0; column < kColumnCount; column++)
        {
            var (start, length) = (column * kCapacity, _lengths[column]);
            runs[column] = RunLength(column);
            hasEmpty |= length == 0;
            hasHidden |= length > 0 && (_cells[start] & kDown) != 0;
            for (var i = start + 1; isAllRuns && i < start + length; i++)
                isAllRuns = (_cells[i - 1] & kFace) == (_cells[i] & kFace) + 1;
        }

        // Lies under the position's moves, so it is popped, and the position undone, once all of
        // them have been tried.
        _moves[_top++] = kBack;
        if (_deals > 0 && !hasEmpty)
            _moves[_top++] = kDeal;
        // With an empty column, deals left and no hidden card, only moves into empty columns are
        // listed, since a deal needs them filled.
        if (hasEmpty || !isAllRuns)
            ListDrops(runs, onlyToEmpty: hasEmpty && _deals > 0 && !hasHidden);
    }

    /// <summary>Drops of whole bottom runs, best first, equal scores in the order of their columns.</summary>
    private void ListDrops(Span<int> runs, bool onlyToEmpty)
    {
        var count = 0;
        for (var from = 0; from < kColumnCount; from++)
        {
            var (run, index) = (runs[from], _lengths[from] - runs[from]);
            if (run == 0)
                continue;
            var first = _cells[from * kCapacity + index] & kFace;
            for (var to = 0; to < kColumnCount; to++)
            {
                var length = _lengths[to];
                var last = length == 0 ? 0 : _cells[to * kCapacity + length - 1] & kFace;
                // A column is never its own target, as a run's last rank cannot be one above its
                // first. Moving a whole column to an empty one is left out, since it would only
                // swap the two.
                if (length > 0 && (last & kRank) != (first & kRank) + 1 || length == 0 && index == 0 || onlyToEmpty && length > 0)
                    continue;
                var target = runs[to];
                var merged = run + (length == 0 || last == first + 1 ? target : 0);
                // A run of 3 on a run of 2 in the same suit scores 32 - 8 - 4 + 1 = 21; an empty
                // column scores 2 and another suit 1.
                var score = Math.Max(Worth(merged) - Worth(run) - Worth(target) + 1, 1);
                var at = count++;
                for (; at > 0 && _dropScores[at - 1] < score; at--)
                    (_dropScores[at], _drops[at]) = (_dropScores[at - 1], _drops[at - 1]);
                (_dropScores[at], _drops[at]) = (score, from << 4 | to);
            }
        }

        // Pushes the worst first, so that the best ends on top.
        while (count > 0)
            _moves[_top++] = _drops[--count];
    }
}
