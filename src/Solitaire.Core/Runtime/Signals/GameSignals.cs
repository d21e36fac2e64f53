namespace Solitaire;

/// <summary>Asks for a new deal: that of the seed if it is valid, else any. isWin tells that the last game was won.</summary>
public readonly record struct NewGameRequestSignal(int seed = 0, bool isWin = false) : ISignal;

/// <summary>Asks to take the last turn back.</summary>
public readonly record struct UndoRequestSignal : ISignal;

/// <summary>Asks for the same deal again.</summary>
public readonly record struct RestartRequestSignal : ISignal;

/// <summary>Asks for a hint.</summary>
public readonly record struct HintRequestSignal : ISignal;

/// <summary>A Spider deal was laid out.</summary>
public readonly record struct NewGameSignal(int seed) : ISignal;

/// <summary>A FreeCell deal was laid out.</summary>
public readonly record struct FreeCellNewGameSignal(int seed) : ISignal;

/// <summary>The running game was given up.</summary>
public readonly record struct AbandonGameSignal(int seed, GameType gameType) : ISignal;

/// <summary>The win animation has ended and the win dialog is about to open.</summary>
public readonly record struct WinGameSignal(int seed, GameType gameType) : ISignal;

/// <summary>A stage of the ladder was won, and the progress is saved.</summary>
public readonly record struct SpiderKingWinGameSignal(int seed) : ISignal;

/// <summary>A win raised the player's level.</summary>
public readonly record struct LevelUpSignal(int level, int lastLevel) : ISignal;

/// <summary>A stored file could not be saved where until now all could, or the table opened while one cannot.</summary>
public readonly record struct GameNotSavedSignal : ISignal;

/// <summary>A turn was taken back.</summary>
public readonly record struct UndoSignal : ISignal;

/// <summary>A hint began to show.</summary>
public readonly record struct HintSignal : ISignal;

/// <summary>The no-moves dialog is about to open.</summary>
public readonly record struct OutOfMovesSignal : ISignal;

/// <summary>A turn changed the game.</summary>
public readonly record struct EndTurnSignal : ISignal;
