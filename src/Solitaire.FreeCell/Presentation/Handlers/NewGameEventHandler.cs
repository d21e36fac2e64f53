namespace Solitaire.FreeCell;

/// <summary>Raises the deck from below the screen and deals the columns from it.</summary>
public sealed class NewGameEventHandler : BaseNewGameEventHandler<FreeCellGameSharedData>
{
    private const float kPause = 0.4f;
    private const float kOffScreen = 2;

    protected override Vector2 DeckPos => Data.visualHelper.dealStartPos;

    // The card that is dealt last stands for the whole deck.
    protected override void BringInDeck(Sequence sequence)
    {
        var deck = Data.cardRendererMap[^1];
        deck.Place(new(DeckPos.X, VisualHelper.cameraAutoSize.Bottom - kOffScreen, 0));
        sequence.Append(deck.DoMove(new(DeckPos, 0), visualConfig.NewGameCardMoveTime, kPause, ease: Ease.OutSine))
            .AppendInterval(kPause);
    }

    protected override void Announce()
    {
        SignalHub.Fire(new FreeCellNewGameSignal(Game.seed));
        base.Announce();
    }
}
