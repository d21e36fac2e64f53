/*
 * Changes the position in place and keeps a Turn record for each move, from which Undo restores
 * it. Drop and DealRow open a record, move cards, let TurnUp and Collect find what followed, and
 * rehash the touched columns last, because the search tells positions apart by those hashes. Undo
 * reverses the card steps in the opposite order, as each finds its cards by the current column
 * lengths.
 */
using static Solitaire.Spider.SpiderConstant;

namespace Solitaire.Benchmarks;

/// <summary>Playing a move, with the card it uncovers and the run it completes, and taking it back.</summary>
public sealed partial class BareSolver
{
    private ref Turn NewTurn(int from, int to)
    {
        if (_depth == _turns.Length)
            Array.Resize(ref _turns, _turns.Length * 2);
        ref var turn = ref _turns[_depth++];
        // Clears what an earlier move left in this slot, since Collect only adds bits to the
        // flags.
        turn = new() { From = from, To = to };
        return ref turn;
    }

    private void Drop(int from, int to)
    {
        ref var turn = ref NewTurn(from, to);
        turn.Count = RunLength(from);
        // Shortening the source first makes its new length the index of the run's first card: 7
        // cards with a run of 3 leave 4, and cells 4 to 6 are copied.
        _lengths[from] -= turn.Count;
        Array.Copy(_cells, from * kCapacity + _lengths[from], _cells, to * kCapacity + _lengths[to], turn.Count);
        _lengths[to] += turn.Count;
        turn.Uncovered = TurnUp(from);
        Collect(to, ref turn);
        Rehash(from);
        Rehash(to);
    }

    private void DealRow()
    {
        ref var turn = ref NewTurn(-1, -1);
        // Counted down first, the number of deals left is also the row to deal: with 5 left, row 4
        // goes out.
        _deals--;
        for (var column = 0; column < kColumnCount; column++)
            _cells[column * kCapacity + _lengths[column]++] = (byte)(_stock[_deals * kColumnCount + column] & ~kDown);
        for (var column = 0; column < kColumnCount; column++)
            Collect(column, ref turn);
        for (var column = 0; column < kColumnCount; column++)
            Rehash(column);
    }

    /// <summary>Takes a completed run, King to Ace, off the column.</summary>
    private void Collect(int column, ref Turn turn)
    {
        if (_lengths[column] < Card.kRankCount || RunLength(column) < Card.kRankCount)
            return;
        _lengths[column] -= Card.kRankCount;
        _finishedSuits[_finished++] = (byte)(_cells[column * kCapacity + _lengths[column]] >> 4);
        turn.Finished |= 1 << column;
        turn.UncoveredUnderRun |= TurnUp(column) ? 1 << column : 0;
        _isWin |= _finished == kFinishedPileCount;
    }

    /// <summary>
    /// The answer is kept in the turn, since Undo must turn down only a card that was face down
    /// before.
    /// </summary>
    private bool TurnUp(int column)
    {
        if (_lengths[column] == 0)
            return false;
        ref var last = ref _cells[column * kCapacity + _lengths[column] - 1];
        var isDown = (last & kDown) != 0;
        last &= unchecked((byte)~kDown);
        return isDown;
    }

    /// <summary>Takes back the last move with all that came of it, last first; at the start there is nothing to take back.</summary>
    private void Undo()
    {
        if (_depth == 0)
            return;
        ref var turn = ref _turns[--_depth];
        // Goes backwards through the columns because DealRow collects forwards and _finishedSuits
        // is popped from its end.
        for (var column = kColumnCount - 1; column >= 0; column--)
        {
            if ((turn.Finished & 1 << column) == 0)
                continue;
            var start = column * kCapacity;
            // Done before the run is put back, while the uncovered card is still the column's
            // last.
            if ((turn.UncoveredUnderRun & 1 << column) != 0)
                _cells[start + _lengths[column] - 1] |= kDown;
            var suit = _finishedSuits[--_finished] << 4;
            for (var rank = Card.kRankCount; rank > 0; rank--)
                _cells[start + _lengths[column]++] = (byte)(suit | rank);
        }

        if (turn.From < 0)
        {
            _deals++;
            for (var column = 0; column < kColumnCount; column++)
            {
                // The dealt card is still in _stock, so only the length has to drop.
                _lengths[column]--;
                Rehash(column);
            }

            return;
        }

        if (turn.Uncovered)
            _cells[turn.From * kCapacity + _lengths[turn.From] - 1] |= kDown;
        _lengths[turn.To] -= turn.Count;
        Array.Copy(_cells, turn.To * kCapacity + _lengths[turn.To], _cells, turn.From * kCapacity + _lengths[turn.From], turn.Count);
        _lengths[turn.From] += turn.Count;
        Rehash(turn.From);
        Rehash(turn.To);
    }
}
