namespace Solitaire.Spider;

/// <summary>A card was turned face up, or face down again by an undo.</summary>
public readonly record struct RevealCardEvent(int cardId, bool isReveal, bool isReverse) : IGameEvent;

/// <summary>A deal pile went to the columns, a card to each in order, or came back from them.</summary>
public readonly record struct DealCardsEvent(int pileId, int[] cardIds, bool isReverse) : IGameEvent;

/// <summary>The deal pile at the index was not dealt, because these columns are empty.</summary>
public readonly record struct DealCardFailedEvent(int dealIndex, int[] emptyTableauIds) : IGameEvent;

/// <summary>The hint to deal the deal pile at the index.</summary>
public sealed record HintDealCardEvent(int dealPileIndex) : IHintEvent;

/// <summary>The solution of the deal on the table is to be shown: these steps, or word that it cannot be when null.</summary>
public readonly record struct ViewSolutionStartEvent(List<ReplayGameStepAction>? steps) : IGameEvent;
