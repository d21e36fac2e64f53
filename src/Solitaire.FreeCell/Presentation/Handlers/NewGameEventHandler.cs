namespace Solitaire.FreeCell;

/// <summary>Slides the deck in from the screen's side, above the bar, and deals the columns from it.</summary>
public sealed class NewGameEventHandler : BaseNewGameEventHandler<FreeCellGameSharedData>
{
    private const float kPause = 0.4f;
    private const float kOffScreen = 2;

    protected override Vector2 DeckPos => Data.visualHelper.dealStartPos;

    // The card that is dealt last stands for the whole deck. Rising from the bottom edge, it would come out from under
    // the bar, so it comes in at its own height.
    protected override void BringInDeck(Sequence sequence)
    {
        var deck = Data.cardRendererMap[^1];
        deck.Place(new(VisualHelper.cameraAutoSize.Left - Data.visualHelper.cardSize.X / 2 - kOffScreen, DeckPos.Y, 0));
        sequence.Append(deck.DoMove(new(DeckPos, 0), visualConfig.NewGameCardMoveTime, kPause, ease: Ease.OutSine))
            .AppendInterval(kPause);
    }

    protected override void Announce()
    {
        SignalHub.Fire(new FreeCellNewGameSignal(Game.seed));
        base.Announce();
    }
}
