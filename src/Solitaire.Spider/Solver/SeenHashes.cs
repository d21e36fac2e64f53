namespace Solitaire.Spider.Solver;

/// <summary>
/// The hashes of the positions a search has seen, in one open-addressed array that grows by doubling: a look-up touches
/// one place in memory, where a general set touches two.
/// </summary>
public sealed class SeenHashes
{
    private const int kFirstBits = 12;

    private int[] _slots = new int[1 << kFirstBits];
    private int _shift = 32 - kFirstBits;
    private int _count;

    // Zero marks a free slot, so the hash zero is kept aside.
    private bool _hasZero;

    /// <summary>Adds the hash, and tells whether it was new.</summary>
    public bool Add(int hash)
    {
        if (hash == 0)
            return !_hasZero && (_hasZero = true);
        var mask = _slots.Length - 1;
        for (var i = Slot(hash); ; i = (i + 1) & mask)
        {
            if (_slots[i] == hash)
                return false;
            if (_slots[i] != 0)
                continue;
            _slots[i] = hash;
            // Kept at most half full, so that runs of taken slots stay short.
            if (++_count * 2 > _slots.Length)
                Grow();
            return true;
        }
    }

    // Fibonacci hashing spreads hashes that differ only in their high bits.
    private int Slot(int hash) => (int)(unchecked((uint)hash * 0x9E3779B9u) >> _shift);

    private void Grow()
    {
        var old = _slots;
        (_slots, _shift) = (new int[old.Length * 2], _shift - 1);
        var mask = _slots.Length - 1;
        foreach (var hash in old)
        {
            if (hash == 0)
                continue;
            var i = Slot(hash);
            while (_slots[i] != 0)
                i = (i + 1) & mask;
            _slots[i] = hash;
        }
    }
}
