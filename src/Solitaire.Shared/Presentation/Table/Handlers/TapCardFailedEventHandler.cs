/*
 * Locks the run's pile, shakes its cards together and unlocks the pile once the shake completes.
 */
namespace Solitaire;

/// <summary>Shakes a tapped run that has nowhere to go.</summary>
public sealed class TapCardFailedEventHandler : TableEventHandler<TapCardFailedEvent>
{
    private const float kReach = 0.2f;

    protected override void Handle(TapCardFailedEvent e)
    {
        SignalHub.Fire<TapCardFailedSignal>();
        var pileId = e.subCardCollection.tableau.Id;
        Data.tableauLock.Lock(pileId);
        var sequence = new Sequence().OnComplete(() => Data.tableauLock.Unlock(pileId));
        foreach (var cardId in e.subCardCollection.collection)
        {
            // The shake is centred on the resting place, so the card is put there first.
            Data.Settle(cardId);
            sequence.Join(Data.cardRendererMap[cardId].DoShake(Data.RestingPlace(cardId), kReach));
        }

        // The undo key queues it apart from the turn's own animations.
        Data.animController.Enqueue(sequence, AnimationController.kUndoKey);
    }
}
