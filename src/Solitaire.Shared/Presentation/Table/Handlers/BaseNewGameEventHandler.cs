namespace Solitaire;

/// <summary>Deals a new game onto the table, row by row, from the deck that each game brings in in its own way.</summary>
public abstract class BaseNewGameEventHandler<TData> : TableEventHandler<NewGameEvent, TData> where TData : GameSharedData
{
    /// <summary>Where the columns' cards come from.</summary>
    protected abstract Vector2 DeckPos { get; }

    protected override void Handle(NewGameEvent e)
    {
        Data.ShowGameNumber();
        Data.visualHelper.UpdateAllPositionMaps(Game);
        Data.tableauLock.LockAll();
        Data.UpdateCardSprites();
        foreach (var (cardId, view) in Data.cardRendererMap.Index())
        {
            var isDealt = Game.tableauPiles.Any(column => column.Contains(cardId));
            view.Place(isDealt ? new(DeckPos, 0) : Data.RestingPlace(cardId), isShown: false);
            view.SetReveal(false);
            view.ShowCover(false);
            view.ShowHighLight(false);
        }

        var sequence = new Sequence().AppendCallback(() => SignalHub.Fire<CardFlySignal>());
        BringInDeck(sequence);
        DealColumns(sequence.AppendCallback(() => SignalHub.Fire<DealCardSignal>()));
        Enqueue(sequence.OnComplete(Data.tableauLock.UnlockAll));
        Announce();
    }

    protected abstract void BringInDeck(Sequence sequence);

    /// <summary>Tells the app that a deal has been laid out.</summary>
    protected virtual void Announce() => MemCache.Set(MemCache.kGameSeed, Game.seed);

    private void DealColumns(Sequence sequence)
    {
        var time = sequence.Duration;
        foreach (var (_, card) in Game.tableauPiles.SelectMany(column => column.Cards.Index()).OrderBy(dealt => dealt.Index))
        {
            sequence.Insert(time, Data.Fly(card.id, visualConfig.NewGameCardMoveTime));
            if (card.isReveal)
                sequence.Insert(time, Data.cardRendererMap[card.id].DoReveal(true, visualConfig.NewGameRevealTime));
            time += visualConfig.NewGameCardStepTime;
        }
    }
}
