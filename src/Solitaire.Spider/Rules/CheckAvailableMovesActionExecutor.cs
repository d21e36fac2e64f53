namespace Solitaire.Spider;

/// <summary>Lists every legal move, and as hints those that achieve something, best first, then the deal if allowed.</summary>
public class CheckAvailableMovesActionExecutor : ActionExecutor<CheckAvailableMovesAction>
{
    /// <summary>Makes the lists anew, as when the rule of the deal has changed; it tells nobody that no move is left.</summary>
    public static void ListMoves(SpiderGameData game, bool unrestrictedDeal)
    {
        game.ClearMoves();
        game.availableSubCardCollections.AddRange(game.tableauPiles.SelectMany(column => game.MovableRuns(column)));
        game.hintScoreDatas.AddRange(
            from run in game.availableSubCardCollections
            from column in game.tableauPiles
            let score = SpiderUtils.GetScore(run, column)
            where score != SpiderUtils.kNoMove
            select new HintScoreData(score, run, column.Id));
        game.hintEvents.AddRange(
            from move in game.hintScoreDatas where move.score > 0 orderby move.score descending select game.HintFor(move));
        if (game.CanDeal(unrestrictedDeal))
            game.hintEvents.Add(new HintDealCardEvent(game.RemainDealPile - 1));
    }

    protected override bool Execute(CheckAvailableMovesAction request)
    {
        if (!DataSource.DataChanged)
            return true;
        var game = DataSource.SpiderData;
        ListMoves(game, Records.Get<SpiderUserData>().enableUnrestrictedDeal);
        if (game.hintEvents.Count == 0 && game.TotalFinishedPile < game.finishedPiles.Length)
            DataSource.AddEvent(new OutOfMovesEvent());
        DataSource.AddEvent(new GameAssistantEvent());
        return true;
    }
}
