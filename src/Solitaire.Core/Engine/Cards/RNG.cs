namespace Solitaire;

/// <summary>The random numbers of the deals. A seed stands for its deal everywhere, so the sequence may never change.</summary>
public sealed class RNG(int seed)
{
    private const int kMultiplier = 214013;
    private const int kIncrement = 2531011;

    private int _state = seed;

    public RNG() : this((int)Time.UtcNow.UtcTicks) { }

    /// <summary>A number from 0 to 32767.</summary>
    public int next()
    {
        _state = _state * kMultiplier + kIncrement;
        return (_state >> 16) & 0x7FFF;
    }

    /// <summary>Draws the whole deck, and numbers its cards in the order drawn.</summary>
    public List<Card> Shuffle(IEnumerable<Card> deck)
    {
        Card[] undrawn = [.. deck];
        var drawn = new List<Card>(undrawn.Length);
        for (var left = undrawn.Length; left > 0; left--)
        {
            var index = next() % left;
            undrawn[index].id = drawn.Count;
            drawn.Add(undrawn[index]);
            undrawn[index] = undrawn[left - 1];
        }

        return drawn;
    }
}
