/*
 * Animates the stock: a row being dealt or taken back, a deal that is refused, and a hint to deal.
 * Each handler answers one kind of event and finds the card views and positions in the shared
 * Data. Only the deal locks the columns and queues its sequence; the other two start their effects
 * directly, without waiting in that queue.
 */
namespace Solitaire.Spider;

/// <summary>Flies a row of cards from the stock onto the columns, or back again.</summary>
public sealed class DealCardsEventHandler : TableEventHandler<DealCardsEvent>
{
    protected override void Handle(DealCardsEvent e)
    {
        // The lock is released only by the sequence's completion, so the sequence must reach
        // Enqueue below.
        Data.tableauLock.LockAll();
        // This comes before the flights are built, so that they can use the new layout. A deal
        // refreshes the columns alone, but a row that is taken back also needs its places in the
        // stock.
        Data.visualHelper.UpdateAllPositionMaps(Game, e.isReverse ? Game.cardCollectionMap.Keys : Game.tableauPiles.Select(column => column.Id));
        var sequence = new Sequence().OnComplete(Data.tableauLock.UnlockAll);
        if (!e.isReverse)
            sequence.AppendCallback(() => SignalHub.Fire<DealCardSignal>());

        // One factor scales the steps, flights and reveals alike, which keeps them in time with
        // each other. At a ratio of 0.5 and a step of 0.1, column 3 starts at 0.15 and not at 0.3.
        var ratio = e.isReverse ? visualConfig.DealReverseRatio : 1;
        foreach (var (column, cardId) in e.cardIds.Index())
        {
            var start = column * visualConfig.DealCardStepTime * ratio;
            // Cards leave the stock from its top, and return to its top.
            var flightZ = -CardRenderer.kLift + (e.isReverse ? -column : column);
            Reflow(sequence, start, column, e.cardIds);
            // Inserted at 0 because Fly takes the start as its own delay; the reveal below has no
            // such delay and is inserted at the start itself.
            sequence.Insert(0, Data.Fly(cardId, visualConfig.DealCardMoveTime * ratio, start, flightZ, staysShown: e.isReverse));
            sequence.Insert(start, Data.cardRendererMap[cardId].DoReveal(!e.isReverse, visualConfig.DealRevealTime * ratio));
        }

        // Once all the flights are over, slides of no duration put the returned cards in their
        // resting places. For a deal the list is empty and nothing is appended.
        foreach (var cardId in e.isReverse ? e.cardIds : [])
            sequence.Append(Data.Slide(cardId, time: 0));
        Enqueue(sequence, e.isReverse);
    }
}

/// <summary>Answers a refused deal: the stock shakes, and the empty columns that are the reason flash.</summary>
public sealed class DealCardFailedEventHandler : TableEventHandler<DealCardFailedEvent, SpiderGameSharedData>
{
    private const float kReach = 0.25f;
    private const int kFlashes = 3;
    private const float kFlashInterval = 0.25f;
    private const float kFlashFadeTime = 0.4f;

    protected override void Handle(DealCardFailedEvent e)
    {
        // The refused pile must still hold a card, since taking the last of an empty list throws.
        var topId = Data.SpiderData.dealPiles[e.dealIndex][^1];
        Data.cardRendererMap[topId].DoShake(Data.RestingPlace(topId), kReach);
        foreach (var column in e.emptyTableauIds)
        {
            for (var i = 0; i < kFlashes; i++)
            {
                var glow = HintViews.Glow(Data.visualHelper.PilePos(column), Data.visualHelper.cardScale, visualConfig.ColorDealCardFailed);
                Data.playingCardRoot.Add(glow.Hidden());
                // The glow is added hidden and shown only when its delay is over, or all three
                // would be visible from the start.
                HintViews.Pulse(glow, kFlashFadeTime).SetDelay(i * kFlashInterval).OnStart(() => glow.Active = true).OnComplete(glow.Destroy).Play();
            }
        }

        SignalHub.Fire<DealCardFailedSignal>();
    }
}

/// <summary>Hints at the stock with a pulsing glow.</summary>
public sealed class HintDealCardEventHandler : TableEventHandler<HintDealCardEvent, SpiderGameSharedData>
{
    /// <summary>
    /// The glow goes to Data.hints and is not added to the card root here, unlike those of a
    /// refused deal.
    /// </summary>
    protected override void Handle(HintDealCardEvent e) => Data.hints.ShowPulse(
        HintViews.Glow(Data.visualHelper.CardPosInDeal(e.dealPileIndex), Data.visualHelper.cardScale, visualConfig.ColorHintDealCardHighlight));
}
