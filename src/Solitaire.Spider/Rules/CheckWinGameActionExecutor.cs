namespace Solitaire.Spider;

/// <summary>Ends the game when all eight runs are complete. On the ladder that also earns the next stage.</summary>
public sealed class CheckWinGameActionExecutor : ActionExecutor<CheckWinGameAction>
{
    protected override bool Execute(CheckWinGameAction request)
    {
        var game = DataSource.SpiderData;
        if (game.TotalFinishedPile < game.finishedPiles.Length)
            return true;
        game.GameState = GameState.Ended;
        if (game.GameType == GameType.SpiderKing)
        {
            Records.Get<SpiderKingProgressData>().BookOnce(game, progress =>
                progress.stages[game.numberOfSuits] = progress.stages.GetValueOrDefault(game.numberOfSuits) + 1);
            SignalHub.Fire(new SpiderKingWinGameSignal(game.seed));
        }

        DataSource.AddEvent(new WinGameEvent());
        return true;
    }
}
