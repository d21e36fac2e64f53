namespace Solitaire.Spider;

/// <summary>Replaces the table with two runs that each lack only their Ace, which lies beside them.</summary>
public sealed class LoadTestFinishPileAction(int seed) : Action
{
    public int seed = seed;
    public int numberOfSuits;

    public LoadTestFinishPileAction() : this((int)Time.UtcNow.UtcTicks) { }
}

/// <summary>Lays out the test deck. Part of it stays off the table, so this is no game to save or to win.</summary>
public sealed class LoadTestFinishPileActionExecutor : ActionExecutor<LoadTestFinishPileAction>
{
    private const int kRuns = 2;

    protected override bool Execute(LoadTestFinishPileAction request)
    {
        var game = DataSource.SpiderData;
        game.SetUpPiles(SpiderDeal.TestDeal1());
        foreach (var card in game.cardMap.Take(kRuns * Card.kRankCount))
        {
            card.isReveal = true;
            game.tableauPiles[card.id / Card.kRankCount * 2 + (card.rank == Rank.Ace ? 1 : 0)].Add(card);
        }

        SpiderDeal.FillStock(game);
        return true;
    }
}
