/*
 * Redraws layout, sprites, faces and places without animation, then stores the seed.
 */
namespace Solitaire;

/// <summary>Shows the whole game at once, as it stands.</summary>
public sealed class UpdateBoardEventHandler : TableEventHandler<UpdateBoardEvent>
{
    protected override void Handle(UpdateBoardEvent e)
    {
        Data.ShowGameNumber();
        // Must precede the loop: Settle reads each card's place and visibility from these maps.
        Data.visualHelper.UpdateAllPositionMaps(Game);
        Data.ApplyLayout();
        Data.UpdateCardSprites();
        foreach (var card in Game.cardMap)
        {
            Data.cardRendererMap[card.id].SetReveal(card.isReveal);
            Data.Settle(card.id);
        }

        MemCache.Set(MemCache.kGameSeed, Game.seed);
    }
}
