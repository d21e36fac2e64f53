namespace Solitaire;

/// <summary>A new deal is on the table.</summary>
public readonly record struct NewGameEvent : IGameEvent;

/// <summary>The whole table is to be redrawn at once.</summary>
public readonly record struct UpdateBoardEvent : IGameEvent;

/// <summary>Cards went from one pile to another; isReverse when that undid a move.</summary>
public readonly record struct MoveCardsEvent(int[] cardIds, int fromCollectionId, int toCollectionId, bool isReverse)
    : IGameEvent;

/// <summary>What a touch landed on, or that it let go of a run without moving it.</summary>
public enum TapTarget { Screen, DealPile, Card, ReleaseCard }

/// <summary>A touch to give feedback on: at a position of the screen, or on a run.</summary>
public readonly record struct TapEvent(TapTarget target, Vector2 position = default, SubCardCollection? selectingCards = null)
    : IGameEvent;

/// <summary>The tapped run has no legal move.</summary>
public readonly record struct TapCardFailedEvent(SubCardCollection subCardCollection) : IGameEvent;

/// <summary>The held run was dropped where it cannot go.</summary>
public readonly record struct DragCardsFailEvent : IGameEvent;

/// <summary>An event that shows a hint.</summary>
public interface IHintEvent : IGameEvent;

/// <summary>The hint to move a run to a pile, where its first card would lie at toIndex.</summary>
public sealed class HintCardsEvent(SubCardCollection subCardCollection, int toCollectionId, int toIndex) : IHintEvent
{
    public SubCardCollection subCardCollection = subCardCollection;
    public int toCollectionId = toCollectionId;
    public int toIndex = toIndex;
}

/// <summary>The assistant is to look at the given columns again, or at all of them.</summary>
public readonly record struct GameAssistantEvent(int[]? tableauIds = null) : IGameEvent;

/// <summary>The score has changed.</summary>
public readonly record struct UpdateScoreEvent(int score) : IGameEvent;

/// <summary>The seconds played have changed.</summary>
public readonly record struct UpdateTimeEvent(int time) : IGameEvent;

/// <summary>No move is left.</summary>
public readonly record struct OutOfMovesEvent : IGameEvent;

/// <summary>The game is won.</summary>
public readonly record struct WinGameEvent : IGameEvent;

/// <summary>The game on the table is about to make way for a new deal.</summary>
public readonly record struct AbandonGameEvent : IGameEvent;

/// <summary>A game has begun after a won one, which is the moment to ask for a rating.</summary>
public readonly record struct CheckShowRateEvent : IGameEvent;
