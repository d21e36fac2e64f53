namespace Solitaire;

/// <summary>The texts added most lately, at most a given number of them: the oldest makes way for a new one.</summary>
public sealed class RecentTexts(int most)
{
    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);
    private readonly Queue<string> _order = new();

    /// <summary>Adds the text; false when it is among the texts kept already.</summary>
    public bool Add(string text)
    {
        if (!_texts.Add(text))
            return false;
        _order.Enqueue(text);
        if (_order.Count > most)
            _texts.Remove(_order.Dequeue());
        return true;
    }
}
