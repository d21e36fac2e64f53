namespace Solitaire;

// The requests that both games understand, each with executors of its own.

/// <summary>Replaces the game with the deal of a seed.</summary>
public sealed class NewGameAction(int seed, GameType gameType = GameType.Random) : Action
{
    public readonly int seed = seed;
    public readonly GameType gameType = gameType;

    public override bool ModifyData => true;
}

/// <summary>Drops a run on a pile.</summary>
public sealed class DragCardAction(SubCardCollection subCardCollection, int toTableauId) : Action
{
    public SubCardCollection subCardCollection = subCardCollection;
    public int toTableauId = toTableauId;
}

/// <summary>Lists the runs, moves and hints of the position anew.</summary>
public sealed class CheckAvailableMovesAction : Action;

/// <summary>Ends the game if it is won.</summary>
public sealed class CheckWinGameAction : Action;
