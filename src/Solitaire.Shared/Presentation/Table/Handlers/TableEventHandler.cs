namespace Solitaire;

/// <summary>The base of the handlers that show a game's events on the table.</summary>
public abstract class TableEventHandler<TEvent, TData> : EventHandler<TEvent, TData>
    where TEvent : IGameEvent where TData : GameSharedData
{
    protected static SharedUIConfig.InGame visualConfig => Locator<SharedUIConfig>.Instance.inGame;

    protected CardGameData Game => Data.Game;

    /// <summary>Queues a sequence behind the other animations of its turn or, for an undo, behind the other undos.</summary>
    protected void Enqueue(Sequence sequence, bool isReverse = false) =>
        Data.animController.Enqueue(sequence, isReverse ? AnimationController.kUndoKey : Game.Version);

    /// <summary>Does something once the turn's animations so far have played.</summary>
    protected void AfterAnimations(System.Action step) => Enqueue(new Sequence().AppendCallback(step));

    /// <summary>Has the cards that stay in a column glide to their new places, from a time of the sequence on.</summary>
    protected void Reflow(Sequence sequence, float startTime, int columnId, int[] movingCardIds)
    {
        foreach (var cardId in Game.cardCollectionMap[columnId].Except(movingCardIds))
            sequence.Insert(startTime, Data.Slide(cardId, visualConfig.TableauCardMoveTime));
    }
}

/// <summary>A handler that serves both games.</summary>
public abstract class TableEventHandler<TEvent> : TableEventHandler<TEvent, GameSharedData> where TEvent : IGameEvent;
