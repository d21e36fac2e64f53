namespace Solitaire.Spider;

/// <summary>Flies a row of cards from the stock onto the columns, or back again.</summary>
public sealed class DealCardsEventHandler : TableEventHandler<DealCardsEvent>
{
    protected override void Handle(DealCardsEvent e)
    {
        Data.tableauLock.LockAll();
        Data.visualHelper.UpdateAllPositionMaps(Game, Game.tableauPiles.Select(column => column.Id));

        // While a deal is announced its pile still lists the cards, so the pile is refreshed only when they come back.
        if (e.isReverse)
            Data.visualHelper.UpdateAllPositionMaps(Game, e.pileId);
        var sequence = new Sequence().OnComplete(Data.tableauLock.UnlockAll);
        if (!e.isReverse)
            sequence.AppendCallback(() => SignalHub.Fire<DealCardSignal>());

        var ratio = e.isReverse ? visualConfig.DealReverseRatio : 1;
        var moveTime = visualConfig.DealCardMoveTime * ratio;
        foreach (var (column, cardId) in e.cardIds.Index())
        {
            var start = column * visualConfig.DealCardStepTime * ratio;
            Reflow(sequence, start, column, e.cardIds);

            // Cards leave the stock from its top and return to its top, where each one that lands hides the one before.
            var flightZ = -CardRenderer.kLift + (e.isReverse ? -column : column);
            sequence.Insert(start, Data.Fly(cardId, moveTime, flightZ: flightZ, staysShown: true));
            sequence.Insert(start, Data.cardRendererMap[cardId].DoReveal(!e.isReverse, visualConfig.DealRevealTime * ratio));
            if (e.isReverse && column > 0)
                sequence.Insert(start + moveTime, Data.Slide(e.cardIds[column - 1], time: 0));
        }

        Enqueue(sequence, e.isReverse);
    }
}
