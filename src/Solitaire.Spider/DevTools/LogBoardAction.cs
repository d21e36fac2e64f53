namespace Solitaire.Spider;

/// <summary>Writes the table to the log, if the turn has changed it.</summary>
public sealed class LogBoardAction : Action
{
    public override bool ShouldLog => Host.Current.Options.IsDevelopment;
}

/// <summary>Prints the columns side by side, and under them the stock.</summary>
public sealed class LogBoardActionExecutor : ActionExecutor<LogBoardAction>
{
    protected override bool Execute(LogBoardAction request)
    {
        if (DataSource is not { DataChanged: true, Data: SpiderGameData { GameState: not GameState.NotInitialized } game })
            return false;
        string[] lines =
        [
            $"#{game.seed} - {game.numberOfSuits} - Data version: {game.Version}",
            "Tableau pile:",
            .. Enumerable.Range(0, game.tableauPiles.Max(column => column.Count)).Select(row =>
                string.Concat(game.tableauPiles.Select(column => row < column.Count ? $"{column.CardAt(row)} " : "--- "))),
            "",
            "Deal pile:",
            .. game.dealPiles.Select(pile => string.Concat(pile.Cards.Select(card => $"{card}  "))),
        ];
        Log.Warning(lines[0], string.Concat(lines[1..].Select(line => $"{line}\n")));
        return true;
    }
}
