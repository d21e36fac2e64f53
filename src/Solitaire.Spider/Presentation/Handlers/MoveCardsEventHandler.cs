/*
 * Chooses how moved cards are animated by the piles they leave and reach. A run that lands on a
 * finished pile, or returns from one, gets a staggered flight with timings of its own, and any
 * other move is left to the base class. The sequences are only built here and returned to the
 * caller.
 */
namespace Solitaire.Spider;

/// <summary>Adds to the plain moves a completed run's flight to its finished pile, and its way back.</summary>
public sealed class MoveCardsEventHandler : Solitaire.MoveCardsEventHandler
{
    private const float kBurstLift = 20;

    protected override Sequence Animate(MoveCardsEvent e) =>
        SpiderConstant.IsFinishedPile(e.toCollectionId) ? Finish(e)
        : SpiderConstant.IsFinishedPile(e.fromCollectionId) ? Unfinish(e)
        : base.Animate(e);

    private Sequence Finish(MoveCardsEvent e)
    {
        // The first card of a completed run is its King, whose suit and resting place serve for
        // the burst.
        var king = Game.cardMap[e.cardIds[0]];
        var burstAt = Data.RestingPlace(king.id) - kBurstLift * Vector3.UnitZ;
        // The start signal uses the same wait that is passed to Flight, so the two must change
        // together. The burst is appended, and so follows the last card's landing.
        return Flight(e, visualConfig.FinishedCardMoveTime, visualConfig.FinishedCardStepTime, visualConfig.FinishedWaitTime)
            .InsertCallback(visualConfig.FinishedWaitTime, () => SignalHub.Fire<StartFinishPileSignal>())
            .AppendCallback(() =>
            {
                Data.playingCardRoot.Add(new FinishPileSpriteEffect())
                    .PlayAnimation(king.suit, burstAt, new(Data.visualHelper.cardScale));
                SignalHub.Fire<FinishPileSignal>();
            });
    }

    /// <summary>
    /// The pause comes after the flight here, not before it, and no signal is fired.
    /// </summary>
    private Sequence Unfinish(MoveCardsEvent e)
    {
        var ratio = visualConfig.FinishReverseRatio;
        return Flight(e, visualConfig.FinishedCardMoveTime * ratio, visualConfig.FinishedCardStepTime * ratio)
            .AppendInterval(visualConfig.FinishedWaitTime * ratio);
    }
}
