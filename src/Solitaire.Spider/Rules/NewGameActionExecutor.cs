/*
 * Builds the whole game off to the side from its seed, and only then puts it in place of the
 * current one and announces it.
 */
namespace Solitaire.Spider;

/// <summary>Deals a game of Spider.</summary>
public sealed class NewGameActionExecutor : ActionExecutor<NewGameAction>
{
    protected override bool Execute(NewGameAction request)
    {
        var suits = SpiderUtils.GetNumberOfSuits(request.seed);
        var game = new SpiderGameData { seed = request.seed, numberOfSuits = suits, GameType = request.gameType };
        game.SetUpPiles(SpiderDeal.Deal(request.seed, suits));
        // Ids 0 to 53 go round the ten columns, so columns 0 to 3 get six cards and the others
        // five.
        for (var id = 0; id < SpiderDeal.kColumnCards; id++)
            game.tableauPiles[id % game.tableauPiles.Length].Add(id);
        foreach (var column in game.tableauPiles)
            column.Last.isReveal = true;
        SpiderDeal.FillStock(game);

        DataSource.ReplaceGameData(game);
        DataSource.AddEvent(new UpdateScoreEvent(game.score));
        DataSource.AddEvent(new UpdateTimeEvent(game.time));
        DataSource.AddEvent(new NewGameEvent());
        return true;
    }
}
