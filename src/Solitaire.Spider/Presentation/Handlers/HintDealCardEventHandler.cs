namespace Solitaire.Spider;

/// <summary>Hints at the stock with a pulsing glow.</summary>
public sealed class HintDealCardEventHandler : TableEventHandler<HintDealCardEvent>
{
    protected override void Handle(HintDealCardEvent e) => Data.hints.ShowPulse(
        HintViews.Glow(Data.visualHelper, Game.SidePiles[e.dealPileIndex].Id, visualConfig.ColorHintDealCardHighlight));
}
