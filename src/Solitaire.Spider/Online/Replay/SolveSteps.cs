namespace Solitaire.Spider;

/// <summary>The text of a solution: a line for each step, such as <c>mv:40,41:3:7;rv:12</c> or <c>d:14</c>.</summary>
public static class SolveSteps
{
    public static string Format(IEnumerable<IEnumerable<IRequest>> turns) =>
        string.Join('\n', turns.Select(turn => string.Join(';', turn.Select(Format).OfType<string>())));

    /// <summary>Null if the text is malformed, has no command or cannot be played on the deal.</summary>
    public static List<ReplayGameStepAction>? Parse(int seed, string text)
    {
        try
        {
            var steps = text.Split('\n').Select(ParseStep).ToList();
            return CanPlay(seed, [.. steps.SelectMany(step => step.commands)]) ? steps : null;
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
            fromCollectionId = int.Parse(from),
            toCollectionId = int.Parse(to),
        },
        ["rv", var card, ..] => new RevealCardCommand { cardId = int.Parse(card) },
        ["d", var pile, ..] => new DealCardsCommand { pileId = int.Parse(pile) },
        ["mv" or "rv" or "d", ..] => throw new FormatException($"'{text}' lacks a field."),
        _ => null,
    };

    private static int[] ConvertCardIds(string cardIdsStr) => Array.ConvertAll(cardIdsStr.Split(','), int.Parse);

    // Commands are carried out without asking, so they are first tried on a table that nobody sees.
    private static bool CanPlay(int seed, List<Command> commands)
    {
        var hub = new GameHub<SpiderGameData>();
        SpiderRules.RegisterTable(hub);
        hub.Process(new NewGameAction(seed));
        return commands.Count > 0
            && commands.TrueForAll(command => IsPossible(hub.GameData, command) && hub.Process(command).isValid);
    }

    private static bool IsPossible(SpiderGameData game, Command command) => command switch
    {
        MoveCardsCommand { fromCollectionId: var from, toCollectionId: var to, cardIds: var cards } =>
            from != to && game.tableauPiles.Concat(game.finishedPiles).Any(pile => pile.Id == to)
            && SpiderConstant.IsTableauPile(from)
            && game.tableauPiles[from].TakeLast(cards.Length).Order().SequenceEqual(cards.Order()),
        RevealCardCommand reveal => game.tableauPiles.Any(column => column.Contains(reveal.cardId)),
        DealCardsCommand deal => game.dealPiles.Any(pile => pile.Id == deal.pileId && pile.Count > 0),
        _ => false,
    };
}
