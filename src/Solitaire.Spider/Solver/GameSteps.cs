namespace Solitaire.Spider.Solver;

/// <summary>The path of a search: the moves still to try in each position on it, and every position seen so far.</summary>
internal sealed class GameSteps(GameHub<SpiderGameData> hub, ColumnFacts columns)
{
    private readonly CheckAvailableMovesAction _listMoves = new();
    private readonly SeenHashes _hashState = new();

    // Each position's moves lie on a null that marks the way back, the next one to try on top.
    private readonly Stack<Move?> _potentialMoves = new();

    public bool IsEmpty => _potentialMoves.Count == 0;

    /// <summary>Adds the hub's position to the path, unless it has been seen before.</summary>
    public bool CaptureGameStep()
    {
        if (!_hashState.Add(Hash(hub.GameData, columns)))
            return false;
        hub.Process(_listMoves);
        _potentialMoves.Push(null);
        var hints = hub.GameData.hintEvents;
        for (var i = hints.Count - 1; i >= 0; i--)
            _potentialMoves.Push(Move.Of(hints[i]));
        return true;
    }

    /// <summary>Null when the current position has no move left, which takes it off the path.</summary>
    public Move? TakeNextMove() => _potentialMoves.Pop();

    /// <summary>A product, so that the order of the columns does not matter. Positions that collide count as one.</summary>
    private static int Hash(SpiderGameData game, ColumnFacts columns)
    {
        var hash = (game.TotalFinishedPile + 1) * (game.RemainDealPile + 1);
        foreach (var columnHash in columns.Hashes(game.tableauPiles))
            hash *= columnHash;
        return hash;
    }

    /// <summary>The drop of one column's bottom run on another, or the deal.</summary>
    public readonly record struct Move(int From, int To)
    {
        public static Move Deal => new(-1, -1);

        public static Move Of(IHintEvent hint) =>
            hint is HintCardsEvent drop ? new(drop.subCardCollection.tableau.Id, drop.toCollectionId) : Deal;
    }
}
