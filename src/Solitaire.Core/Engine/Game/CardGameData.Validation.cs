namespace Solitaire;

public abstract partial class CardGameData
{
    /// <summary>Throws an <see cref="InvalidDataException"/> unless this model, just read, can be played on and undone.</summary>
    public void Validate()
    {
        Require(Enum.IsDefined(GameType) && Enum.IsDefined(GameState) && GameState != GameState.NotInitialized,
            "Its state is unknown.");
        Require(cardMap?.Count == CardCount && cardMap.Index().All(entry => entry.Item?.id == entry.Index),
            "Its cards are not a deck.");
        Require(ArePiles(tableauPiles, 0) && ArePiles(SidePiles, PileIds.kSide) && ArePiles(GoalPiles, PileIds.kFinished)
            && (tableauPiles.Length, SidePiles.Count, GoalPiles.Count) == PileCounts, "Piles are missing.");
        var piles = tableauPiles.Concat(SidePiles).Concat(GoalPiles).ToDictionary(pile => pile.Id, pile => pile.ToList());
        Require(piles.Values.SelectMany(ids => ids).Order().SequenceEqual(Enumerable.Range(0, CardCount)),
            "Not every card lies in exactly one pile.");
        Require(IsPossiblePosition(), "Its position is impossible.");
        Require(EventHistories?.TrueForAll(turn => turn is not null) == true
            && EventHistories.SelectMany(turn => turn).Reverse().All(command => TryRewind(command, piles)),
            "Its history does not lead to its position.");
    }

    protected abstract (int Columns, int Side, int Finished) PileCounts { get; }

    /// <summary>What else the game's rules demand of its piles, which are not linked yet.</summary>
    protected abstract bool IsPossiblePosition();

    /// <summary>Undoes a recorded command on copies of the piles; false if it cannot have been played there.</summary>
    protected abstract bool TryRewind(IRequest? command, Dictionary<int, List<int>> piles);

    /// <summary>Moves cards from the open end of the pile that they went to back to the pile that they came from.</summary>
    protected static bool TryMoveBack(int[]? cardIds, int fromId, int toId, Dictionary<int, List<int>> piles)
    {
        if (cardIds is not [_, ..] || !piles.TryGetValue(fromId, out var from) || !piles.TryGetValue(toId, out var to)
            || !to.TakeLast(cardIds.Length).SequenceEqual(cardIds))
            return false;
        to.RemoveRange(to.Count - cardIds.Length, cardIds.Length);
        from.AddRange(cardIds);
        return true;
    }

    /// <summary>Whether the card table holds just these cards, in whatever order.</summary>
    protected bool IsDeck(List<Card> deck) =>
        cardMap.Select(card => (card.suit, card.rank)).Order().SequenceEqual(deck.Select(card => (card.suit, card.rank)).Order());

    private static bool ArePiles(IReadOnlyList<CardCollection?>? piles, int firstId) =>
        piles?.Index().All(entry => entry.Item is { IsSound: true } pile && pile.Id == firstId + entry.Index) == true;

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }
}
