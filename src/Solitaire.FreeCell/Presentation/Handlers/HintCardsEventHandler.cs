namespace Solitaire.FreeCell;

/// <summary>Also logs the move that it shows.</summary>
public sealed class HintCardsEventHandler : Solitaire.HintCardsEventHandler
{
    protected override void Handle(HintCardsEvent e)
    {
        Log.Info($"Start Hint: {e.subCardCollection.cardId} --> {e.toCollectionId}");
        base.Handle(e);
    }
}
