/*
 * Builds a complete game from a seed and then makes it the current one. The same seed gives the
 * same deal, which FreeCellGameData relies on to check a position against its deck.
 */
using static Solitaire.FreeCell.FreeCellConstant;

namespace Solitaire.FreeCell;

/// <summary>Deals a game of FreeCell.</summary>
public sealed class NewGameActionExecutor : ActionExecutor<NewGameAction>
{
    protected override bool Execute(NewGameAction request)
    {
        var cards = FreeCellDeal.Deal(request.seed);
        var game = new FreeCellGameData
        {
            seed = request.seed,
            GameType = request.gameType,
            GameState = GameState.Initialized,
            cardMap = cards,
        };
        // The piles take their rules from the game as they are linked.
        for (var i = 0; i < kColumnCount; i++)
            game.tableauPiles[i] = new(kTableauPileStartId + i, cards, CollectionRule.None);
        for (var i = 0; i < kFreeCellCount; i++)
            game.freeCells[i] = new(kFreeCellPileStartId + i, cards, CollectionRule.None);
        for (var i = 0; i < kFinishedPileCount; i++)
            game.finishedPiles[i] = new(kFinishedPileStartId + i, cards, CollectionRule.None);
        game.LinkPiles();
        // Deals in rows of eight by card id: ids 0 and 8 both go to the first column. As 52 = 6 *
        // 8 + 4, the first four columns get seven cards and the others six.
        foreach (var card in cards)
            game.tableauPiles[card.id % kColumnCount].Add(card);

        // The events follow the replacement, so they are raised on the new game.
        DataSource.ReplaceGameData(game);
        DataSource.AddEvent(new UpdateTimeEvent(game.time));
        DataSource.AddEvent(new NewGameEvent());
        return true;
    }
}
