namespace Solitaire;

public abstract partial class CardGameData
{
    /// <summary>
    /// Throws an <see cref="InvalidDataException"/> unless this model, just read, can be played on.
    /// Of its history it keeps the turns that can be undone.
    /// </summary>
    public void Validate()
    {
        Require(Enum.IsDefined(GameType) && Enum.IsDefined(GameState) && GameState != GameState.NotInitialized,
            "Its state is unknown.");
        Require(cardMap?.Count == CardCount && cardMap.Index().All(entry => entry.Item?.id == entry.Index),
            "Its cards are not a deck.");
        Require(ArePiles(tableauPiles, PileIds.kTableau) && ArePiles(SidePiles, PileIds.kSide)
            && ArePiles(GoalPiles, PileIds.kFinished)
            && (tableauPiles.Length, SidePiles.Count, GoalPiles.Count) == PileCounts, "Piles are missing.");
        var piles = AllPiles.ToDictionary(pile => pile.Id, pile => pile.ToList());
        Require(piles.Values.SelectMany(ids => ids).Order().SequenceEqual(Enumerable.Range(0, CardCount)),
            "Not every card lies in exactly one pile.");
        Require(IsPossiblePosition(), "Its position is impossible.");
        EventHistories ??= [];
        Require(EventHistories.TrueForAll(turn => turn?.TrueForAll(IsPossibleCommand) == true), "Its history is impossible.");
        ForgetUnreachableTurns(piles);
        RepairFigures();
        if (AllPiles.Any(pile => pile.HadAbsurdRoom))
            Log.Warning($"The piles of game #{seed} kept room for far more cards than a game has: it was cut to what they hold.");
    }

    protected abstract (int Columns, int Side, int Finished) PileCounts { get; }

    /// <summary>Puts right figures that no play reaches, such as a negative time, which the counters would carry on from.</summary>
    protected virtual void RepairFigures() => (time, Version) = (Math.Max(0, time), Math.Max(0, Version));

    /// <summary>What else the game's rules demand of its piles, which are not linked yet.</summary>
    protected abstract bool IsPossiblePosition();

    /// <summary>Whether it is a command of this game that names only cards and piles that there are.</summary>
    protected abstract bool IsPossibleCommand(IRequest? command);

    protected bool IsPossibleMove(BaseMoveCardsCommand move) =>
        move.cardIds is [_, ..] && move.cardIds.All(IsCardId)
        && AllPiles.Any(pile => pile.Id == move.fromCollectionId) && AllPiles.Any(pile => pile.Id == move.toCollectionId);

    protected bool IsCardId(int id) => id >= 0 && id < CardCount;

    /// <summary>Undoes a recorded command on copies of the piles; false if it cannot have been played there.</summary>
    protected virtual bool TryRewind(IRequest command, Dictionary<int, List<int>> piles) =>
        command is not BaseMoveCardsCommand move
        || TryMoveBack(move.cardIds, piles[move.fromCollectionId], piles[move.toCollectionId]);

    /// <summary>Moves cards from the open end of the pile that they went to back to the pile that they came from.</summary>
    protected static bool TryMoveBack(int[] cardIds, List<int> from, List<int> to)
    {
        if (!to.TakeLast(cardIds.Length).SequenceEqual(cardIds))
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

    /// <summary>A turn that an error cut short was never recorded. That gap costs the undos before it, not the game.</summary>
    private void ForgetUnreachableTurns(Dictionary<int, List<int>> piles)
    {
        var lost = EventHistories.Count;
        while (lost > 0 && Enumerable.Reverse(EventHistories[lost - 1]).All(command => TryRewind(command, piles)))
            lost--;
        EventHistories.RemoveRange(0, lost);
        if (lost > 0)
            Log.Warning($"The history of game #{seed} has a gap: {lost} of its turns can no longer be undone.");
    }
}
