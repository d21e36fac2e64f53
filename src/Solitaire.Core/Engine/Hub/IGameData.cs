namespace Solitaire;

/// <summary>How far a game has come. An initialized one is dealt but not yet touched.</summary>
public enum GameState { NotInitialized, Initialized, Playing, Ended }

/// <summary>How a deal was chosen.</summary>
public enum GameType { Random, RandomWinnable, Custom, Tutorial, SpiderKing }

/// <summary>What a hub needs of a game model.</summary>
public interface IGameData
{
    /// <summary>The number of turns that changed the model, the deal and undos included. It is also the move count.</summary>
    int Version { get; set; }

    GameState GameState { get; set; }

    /// <summary>The commands of each turn that can be undone, oldest turn first.</summary>
    List<List<IRequest>> EventHistories { get; }
}
