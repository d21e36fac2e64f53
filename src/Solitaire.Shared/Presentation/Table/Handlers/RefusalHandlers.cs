/*
 * Answers two refused moves: a tap without a target shakes the run in a locked pile, and a failed
 * drag flies the held run home. The shake goes through the animation queue, while the flight plays
 * directly.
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
        // Locked now, not when the queued shake starts, so the pile is already closed while the
        // sequence waits.
        Data.tableauLock.Lock(pileId);
        var sequence = new Sequence().OnComplete(() => Data.tableauLock.Unlock(pileId));
        foreach (var cardId in e.subCardCollection.collection)
        {
            Data.Settle(cardId);
            sequence.Join(Data.cardRendererMap[cardId].DoShake(Data.RestingPlace(cardId), kReach));
        }

        Data.animController.Enqueue(sequence, AnimationController.kUndoKey);
    }
}

/// <summary>Flies the held run back to where it came from.</summary>
public sealed class DragCardsFailEventHandler : TableEventHandler<DragCardsFailEvent>
{
    protected override void Handle(DragCardsFailEvent e)
    {
        SignalHub.Fire<CardFlySignal>();
        var sequence = new Sequence().OnComplete(() => SignalHub.Fire<DropCardSignal>());
        // Needs a held run: selectingCardCollection must still be set here.
        foreach (var cardId in Data.selectingCardCollection!.collection)
            sequence.Join(Data.Fly(cardId, visualConfig.DragCardFailedTime));
        sequence.Play();
        Data.cardRendererMap.ForEach(view => view.ShowHighLight(false));
    }
}
