/*
 * Starts the flights of the held cards together and clears the highlights without waiting for
 * them; the drop sound's signal follows when the flights end.
 */
namespace Solitaire;

/// <summary>Flies the held run back to where it came from.</summary>
public sealed class DragCardsFailEventHandler : TableEventHandler<DragCardsFailEvent>
{
    protected override void Handle(DragCardsFailEvent e)
    {
        SignalHub.Fire<CardFlySignal>();
        var sequence = new Sequence().OnComplete(() => SignalHub.Fire<DropCardSignal>());
        foreach (var cardId in Data.selectingCardCollection!.collection)
            sequence.Join(Data.Fly(cardId, visualConfig.DragCardFailedTime));
        // Played directly, not enqueued, so it waits behind no queued animation.
        sequence.Play();
        Data.cardRendererMap.ForEach(view => view.ShowHighLight(false));
    }
}
