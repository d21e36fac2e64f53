namespace Solitaire;

public abstract partial class VisualHelper
{
    private const float kLowestColumnEnd = 0.8f;

    public float cardPaddingY_Down => cardSize.Y * Info.cardPaddingY_Down_InPercent;

    public float cardPaddingY_Up => cardSize.Y * Info.cardPaddingY_Up_InPercent;

    /// <summary>Whether the card under a column's movable run keeps the run's spacing when the column is squeezed.</summary>
    protected virtual bool SpacesCardUnderRun => false;

    /// <summary>Where a column's card would lie if the column were not squeezed.</summary>
    public Vector2 CardPosInTableau(CardGameData gameData, int tableauIndex, int cardIndex) =>
        ColumnPos(tableauIndex) - Vector2.UnitY * gameData.tableauPiles[tableauIndex].Cards.Take(cardIndex)
            .Sum(card => card.isReveal ? cardPaddingY_Up : cardPaddingY_Down);

    /// <summary>Fans a column out downwards, squeezing first the cards that matter least until it ends above the bar.</summary>
    private void UpdateTableauPositionMap(CardGameData gameData, CardCollection column)
    {
        var down = column.Cards.TakeWhile(card => !card.isReveal).Count();
        var run = Math.Min(column.Count - down, column.RunLength(gameData.RunRule) + (SpacesCardUnderRun ? 1 : 0));
        var middle = column.Count - down - run;

        var lowest = CardPosInTableau(gameData, column.Id, column.Count).Y - cardSize.Y / 2;
        var excess = Math.Max(0, Math.Max(Bottom, cameraAutoSize.Bottom + kLowestColumnEnd) - lowest);
        var downStep = cardPaddingY_Down - Squeeze(down, cardPaddingY_Down * Info.maxSqueezeUnreveal);
        var midStep = cardPaddingY_Up - Squeeze(middle, cardPaddingY_Up * Info.maxSqueezeUnmovable1);
        var runStep = cardPaddingY_Up - Squeeze(run, cardPaddingY_Up * Info.maxSqueezeMovable);
        midStep -= Squeeze(middle, cardPaddingY_Up * Info.maxSqueezeUnmovable2);
        runStep -= Squeeze(run, float.MaxValue);

        var position = ColumnPos(column.Id);
        foreach (var (index, cardId) in column.Index())
        {
            cardPositionMap[cardId] = new(position, DepthInPile(column.Id, index));
            position.Y -= index < down ? downStep : index < down + middle ? midStep : runStep;
        }

        // Takes what it may of the excess from a group of cards, and tells by how much their step shrinks.
        float Squeeze(int cards, float mostPerCard)
        {
            var taken = cards == 0 ? 0 : Math.Min(excess / cards, mostPerCard);
            excess -= taken * cards;
            return taken;
        }
    }
}
