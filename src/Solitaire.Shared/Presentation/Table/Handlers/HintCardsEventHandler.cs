namespace Solitaire;

/// <summary>Shows a move by glowing copies of its run, which glide to the target again and again.</summary>
public class HintCardsEventHandler : TableEventHandler<HintCardsEvent>
{
    protected override void Handle(HintCardsEvent e)
    {
        var run = e.subCardCollection;
        var offset = Data.visualHelper.GetHintPos(Game, e.toCollectionId) - Data.RestingPlace(run.cardId).AsVector2();
        Data.hints.ShowGlide(run.collection.Cards.Select(Copy), offset);
    }

    private CardRenderer Copy(Card card)
    {
        var copy = new CardRenderer { Position = Data.RestingPlace(card.id) };
        copy.UpdateSprites(GameSharedData.themeManager.GetCardSprites(card));
        copy.SetBaseScale(Data.visualHelper.cardScale);
        copy.SetReveal(true);
        copy.ShowHighLight(true, visualConfig.ColorHintHighlight);
        return copy;
    }
}
