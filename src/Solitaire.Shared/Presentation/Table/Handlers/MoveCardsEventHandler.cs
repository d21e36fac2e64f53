namespace Solitaire;

/// <summary>Flies cards from one pile to another, while both piles are locked and close up or make room.</summary>
public class MoveCardsEventHandler : TableEventHandler<MoveCardsEvent>
{
    protected sealed override void Handle(MoveCardsEvent e)
    {
        int[] pileIds = [e.fromCollectionId, e.toCollectionId];
        Data.visualHelper.UpdateAllPositionMaps(Game, pileIds);
        var locks = Data.tableauLock;
        Enqueue(Animate(e).OnStart(() => locks.Lock(pileIds)).OnComplete(() => locks.Unlock(pileIds)), e.isReverse);
    }

    protected virtual Sequence Animate(MoveCardsEvent e) =>
        Flight(e, visualConfig.TableauCardMoveTime, visualConfig.TableauCardStepTime);

    /// <summary>The cards' flight, one after another, which ends with the sound of their landing.</summary>
    protected Sequence Flight(MoveCardsEvent e, float moveTime, float stepTime, float wait = 0)
    {
        var sequence = new Sequence();
        foreach (var (index, cardId) in e.cardIds.Index())
            sequence.Insert(0, Data.Fly(cardId, moveTime, wait + index * stepTime));
        Rearrange(e.fromCollectionId, changesAt: 0);
        Rearrange(e.toCollectionId, changesAt: sequence.Duration);
        return sequence.AppendCallback(() => SignalHub.Fire<DropCardSignal>());

        // Of a squared-up pile only one card is drawn, and which one changes as a card leaves or lands.
        void Rearrange(int pileId, float changesAt)
        {
            if (PileIds.IsTableau(pileId))
                Reflow(sequence, wait, pileId, e.cardIds);
            else if (Game.cardCollectionMap[pileId].Except(e.cardIds).ToArray() is [.., var topId])
                sequence.Insert(changesAt, Data.Slide(topId, time: 0));
        }
    }
}
