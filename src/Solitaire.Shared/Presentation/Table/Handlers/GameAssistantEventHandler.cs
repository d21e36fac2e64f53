namespace Solitaire;

/// <summary>While the assistant is on, dims the face-up cards of the columns that cannot be picked up.</summary>
public class GameAssistantEventHandler : TableEventHandler<GameAssistantEvent>
{
    /// <summary>The most cards that may be moved at once.</summary>
    protected virtual int MovableLimit => int.MaxValue;

    protected override void Handle(GameAssistantEvent e)
    {
        if (Data.UserData.enableGameAssistant)
            AfterAnimations(() => UpdateCovers(e.tableauIds));
    }

    // The game is read only now, so that a pass which comes late never shows an earlier position.
    private void UpdateCovers(int[]? pileIds)
    {
        foreach (var pile in Game.cardCollectionMap.Values.Where(pile => pileIds?.Contains(pile.Id) ?? true))
        {
            var dims = Data.UserData.enableGameAssistant && PileIds.IsTableau(pile.Id);
            var stuck = dims ? pile.Count - Math.Min(pile.RunLength(Game.RunRule), MovableLimit) : 0;
            foreach (var (index, card) in pile.Cards.Index())
                Data.cardRendererMap[card.id].ShowCover(card.isReveal && index < stuck);
        }
    }
}
