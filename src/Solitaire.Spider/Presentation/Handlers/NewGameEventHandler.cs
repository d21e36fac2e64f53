namespace Solitaire.Spider;

/// <summary>Slides the stock in from its side of the screen and deals the columns from it.</summary>
/// <param name="isReplay">Whether the deal only replays a solution, and so is no news to the rest of the app.</param>
public sealed class NewGameEventHandler(bool isReplay = false) : BaseNewGameEventHandler<SpiderGameSharedData>
{
    private const float kOffScreen = 2;

    protected override Vector2 DeckPos => Data.visualHelper.dealStartPos;

    protected override void BringInDeck(Sequence sequence)
    {
        var side = Data.UserData.layoutDirection == LayoutDirection.Right ? Vector3.UnitX : -Vector3.UnitX;
        foreach (var (index, pile) in Data.SpiderData.dealPiles.Index())
        {
            var (view, place) = (Data.cardRendererMap[pile[^1]], Data.RestingPlace(pile[^1]));
            view.Place(place + side * (VisualHelper.cameraAutoSize.Width / 2 + kOffScreen));
            var slide = view.DoMove(place, visualConfig.NewGameDealMoveTime, ease: Ease.OutSine);
            sequence.Insert(index * visualConfig.NewGameDealStepTime, slide);
        }

        sequence.AppendInterval(visualConfig.NewGameDealStepTime + visualConfig.NewGameDealMoveTime);
    }

    protected override void Announce()
    {
        if (isReplay)
            return;
        SignalHub.Fire(new NewGameSignal(Game.seed));
        base.Announce();
    }
}
