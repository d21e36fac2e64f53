using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// A pile: card ids over the game's card table, from the deepest card to the exposed one, with a stacking rule.
/// </summary>
[JsonMembers(nameof(_id), nameof(_canAddIfEmpty), nameof(_rule), nameof(_maxCard), "_items", "_size", "_version")]
public class CardCollection : IdList
{
    /// <summary>The id of a pile that is not on the table.</summary>
    public const int kScratchId = -1;

    private const int kHashFactor = 314159;

    [JsonProperty] private readonly int _id;
    [JsonProperty] private bool _canAddIfEmpty;
    [JsonProperty] private CollectionRule _rule;
    [JsonProperty] private int _maxCard = int.MaxValue;
    private List<Card> _cardMap = [];

    public CardCollection() { }

    public CardCollection(int id, List<Card> cardMap, CollectionRule rule) =>
        (_id, _cardMap, _rule, _canAddIfEmpty) = (id, cardMap, rule, true);

    public CardCollection(List<Card> cardMap, CollectionRule rule) : this(kScratchId, cardMap, rule) { }

    public CardCollection(List<Card> cardMap, CardCollection other) : this(cardMap, other._rule) => AddRange(other.Ids);

    public int Id => _id;

    public Card First => CardAt(0);

    public Card Last => CardAt(Count - 1);

    public IEnumerable<Card> Cards => this.Select(id => _cardMap[id]);

    public bool CanAddIfEmpty { get => _canAddIfEmpty; set => _canAddIfEmpty = value; }

    public int MaxCard { get => _maxCard; set => _maxCard = value; }

    public Card CardAt(int index) => _cardMap[this[index]];

    public int IndexOf(Card card) => IndexOf(card.id);

    public bool Remove(Card card) => Remove(card.id);

    public void Add(Card card) => Add(card.id);

    /// <summary>Puts the card under all others.</summary>
    public void Insert(Card card) => Insert(0, card.id);

    public virtual bool CanAdd(CardCollection other) =>
        other.Count > 0 && other.Count <= _maxCard - Count
        && (Count == 0 ? _canAddIfEmpty : _rule.IsQualified(Last, other.First) && other.IsAllQualified(_rule));

    public virtual bool CanAdd(Card card) => Count < _maxCard && (Count == 0 ? _canAddIfEmpty : _rule.IsQualified(Last, card));

    public bool CanAdd(int id) => CanAdd(_cardMap[id]);

    public bool CanInsert(Card card) => Count == 0 ? _canAddIfEmpty : _rule.IsQualified(card, First);

    public bool TryAdd(int id) => TryAdd(_cardMap[id]);

    public bool TryAdd(Card card)
    {
        var fits = CanAdd(card);
        if (fits)
            Add(card);
        return fits;
    }

    public bool TryAdd(CardCollection other)
    {
        var fits = CanAdd(other);
        if (fits)
            AddRange(other.Ids);
        return fits;
    }

    public bool TryInsert(int id) => TryInsert(_cardMap[id]);

    public bool TryInsert(Card card)
    {
        var fits = CanInsert(card);
        if (fits)
            Insert(card);
        return fits;
    }

    public void UpdateCardMap(List<Card> cardMap) => _cardMap = cardMap;

    public void UpdateRule(CollectionRule rule) => _rule = rule;

    /// <summary>Whether the whole pile follows the rule, face up or not. An empty one does not.</summary>
    public bool IsAllQualified(CollectionRule rule)
    {
        for (var i = Count - 1; i > 0; i--)
        {
            if (!rule.IsQualified(CardAt(i - 1), CardAt(i)))
                return false;
        }

        return Count > 0;
    }

    /// <summary>
    /// The length of the run at the open end: the last card, and the face-up ones under it that follow the rule.
    /// </summary>
    public int RunLength(CollectionRule rule)
    {
        var ids = Ids;
        var cards = CollectionsMarshal.AsSpan(_cardMap);
        var start = Math.Max(0, ids.Length - 1);
        while (start > 0 && cards[ids[start - 1]] is { isReveal: true } under && rule.IsQualified(under, cards[ids[start]]))
            start--;
        return ids.Length - start;
    }

    /// <summary>Tells piles apart by how their cards look. The solver's results depend on this very formula.</summary>
    public override int GetHashCode()
    {
        var cards = CollectionsMarshal.AsSpan(_cardMap);
        var hash = Count + 1;
        foreach (var id in Ids)
            hash = hash * kHashFactor + cards[id].PseudoValue;
        return hash;
    }
}
