namespace Solitaire.FreeCell;

/// <summary>A foundation: only an Ace starts it, and that decides its suit.</summary>
public sealed class FreeCellFinishPile : CardCollection
{
    public FreeCellFinishPile() { }

    public FreeCellFinishPile(int id, List<Card> cardMap, CollectionRule rule) : base(id, cardMap, rule) { }

    public override bool CanAdd(CardCollection other) => base.CanAdd(other) && (Count > 0 || other.First.rank == Rank.Ace);

    public override bool CanAdd(Card card) => base.CanAdd(card) && (Count > 0 || card.rank == Rank.Ace);
}
