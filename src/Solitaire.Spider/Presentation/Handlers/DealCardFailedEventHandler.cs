/*
 * Shows the player why no cards were dealt, by shaking the top card of the stock pile and flashing
 * the columns that are empty. Each flash is a glow of its own, which waits hidden for its delay,
 * pulses and is then destroyed.
 */
namespace Solitaire.Spider;

/// <summary>Answers a refused deal: the stock shakes, and the empty columns that are the reason flash.</summary>
public sealed class DealCardFailedEventHandler : TableEventHandler<DealCardFailedEvent, SpiderGameSharedData>
{
    private const float kReach = 0.25f;
    private const int kFlashes = 3;
    /// <summary>
    /// The flashes start at 0, 0.25 and 0.5, closer together than the fade time, so one glow could
    /// not serve them all.
    /// </summary>
    private const float kFlashInterval = 0.25f;
    private const float kFlashFadeTime = 0.4f;

    protected override void Handle(DealCardFailedEvent e)
    {
        var topId = Data.SpiderData.dealPiles[e.dealIndex][^1];
        Data.cardRendererMap[topId].DoShake(Data.RestingPlace(topId), kReach);
        foreach (var column in e.emptyTableauIds)
        {
            for (var i = 0; i < kFlashes; i++)
                Flash(column, delay: i * kFlashInterval);
        }

        SignalHub.Fire<DealCardFailedSignal>();
    }

    private void Flash(int column, float delay)
    {
        var glow = Data.playingCardRoot.Add(HintViews.Glow(Data.visualHelper, column, visualConfig.ColorDealCardFailed).Hidden());
        HintViews.Pulse(glow, kFlashFadeTime).SetDelay(delay).OnStart(() => glow.Active = true).OnComplete(glow.Destroy).Play();
    }
}
