namespace Solitaire.Spider;

/// <summary>The text of a solution: a line for each step, such as <c>mv:40,41:3:7;rv:12</c> or <c>d:14</c>.</summary>
public static class SolveSteps
{
    /// <summary>Far more than any solution takes: they run to a few hundred steps.</summary>
    public const int kMostSteps = 10_000;

    /// <summary>Far more than one step makes: a deal that completes a run in every column makes 21.</summary>
    public const int kMostCommandsInStep = 32;

    public static string Format(IEnumerable<IEnumerable<IRequest>> turns) =>
        string.Join('\n', turns.Select(turn => string.Join(';', turn.Select(Format).OfType<string>())));

    /// <summary>
    /// Null if the text is malformed, too long, or does not win the deal by the rules, one move of the player to a line.
    /// Any thread may call this; it takes a millisecond or so for each hundred steps.
    /// </summary>
    public static List<ReplayGameStepAction>? Parse(int seed, string text)
    {
        if (text.AsSpan().Count('\n') >= kMostSteps)
            return null;
        try
        {
            var lines = text.Split('\n');
            if (Array.Exists(lines, line => line.AsSpan().Count(';') >= kMostCommandsInStep))
                return null;
            var steps = lines.Select(ParseStep).ToList();
            return Wins(seed, steps) ? steps : null;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    private static string? Format(IRequest command) => command switch
    {
        MoveCardsCommand move => $"mv:{string.Join(',', move.cardIds)}:{move.fromCollectionId}:{move.toCollectionId}",
        RevealCardCommand reveal => $"rv:{reveal.cardId}",
        DealCardsCommand deal => $"d:{deal.pileId}",
        _ => null,
    };

    private static ReplayGameStepAction ParseStep(string line) =>
        new() { commands = [.. line.Split(';').Select(ParseCommand).OfType<Command>()] };

    private static Command? ParseCommand(string text) => text.Split(':') switch
    {
        ["mv", var cards, var from, var to, ..] => new MoveCardsCommand
        {
            cardIds = ConvertCardIds(cards),
            fromCollectionId = Number(from),
            toCollectionId = Number(to),
        },
        ["rv", var card, ..] => new RevealCardCommand { cardId = Number(card) },
        ["d", var pile, ..] => new DealCardsCommand { pileId = Number(pile) },
        ["mv" or "rv" or "d", ..] => throw new FormatException($"'{text}' lacks a field."),
        _ => null,
    };

    private static int[] ConvertCardIds(string cardIdsStr) => Array.ConvertAll(cardIdsStr.Split(','), Number);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    // The replay carries out commands without asking, so the text is first played by the rules on a table nobody sees.
    private static bool Wins(int seed, List<ReplayGameStepAction> steps)
    {
        var hub = new GameHub<SpiderGameData>();
        SpiderRules.RegisterTable(hub);
        SpiderRules.RegisterMoves(hub, new DragCardActionExecutor());
        hub.Process(new NewGameAction(seed));
        return steps.TrueForAll(step => IsPlayedByRules(hub, step.commands)) && hub.GameData.GameState == GameState.Ended;
    }

    /// <summary>
    /// Whether the step is empty, or one drop or deal of the player followed by just what the rules make of it: the card
    /// that a drop uncovers, and the runs that it completes. A step of many moves would be played in one frame.
    /// </summary>
    private static bool IsPlayedByRules(GameHub<SpiderGameData> hub, List<Command> commands) =>
        commands.Count == 0 || (hub.GameData.GameState != GameState.Ended && Play(hub, commands[0]) is { } turn
            && turn.Select(Format).SequenceEqual(commands.Select(Format)));

    /// <summary>The commands of the turn that the player's drop or deal makes; null if the rules refuse it.</summary>
    private static List<IRequest>? Play(GameHub<SpiderGameData> hub, Command command)
    {
        var (game, turns) = (hub.GameData, hub.GameData.EventHistories.Count);
        Action? move = command switch
        {
            MoveCardsCommand { cardIds: [var first, ..] } drop when IsColumn(drop.fromCollectionId)
                && IsColumn(drop.toCollectionId) && game.tableauPiles[drop.fromCollectionId].Contains(first) =>
                game.GetSubCollectionWithCardId(first, game.tableauPiles[drop.fromCollectionId]) is { isSuccess: true } run
                && run.collection.Ids.SequenceEqual(drop.cardIds) ? new DragCardAction(run, drop.toCollectionId) : null,
            DealCardsCommand deal when game.RemainDealPile > 0 && deal.pileId == game.dealPiles[game.RemainDealPile - 1].Id =>
                new DealCardAction(),
            _ => null,
        };
        return move is not null && hub.Process(move).isValid && game.EventHistories.Count > turns
            ? game.EventHistories[^1]
            : null;
    }

    private static bool IsColumn(int id) => id is >= 0 and < SpiderConstant.kColumnCount;
}
