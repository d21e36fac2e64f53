using Newtonsoft.Json;
using Solitaire.Desktop;
using Solitaire.Spider;
using Solitaire.Spider.Solver;

namespace Solitaire.Tests.PlayThroughs;

public sealed partial class TestApp
{
    public const int kWinnableSpiderSeed = 10_000_020;
    public const int kWinnableFreeCellSeed = 8;

    /// <summary>A way through <see cref="kWinnableFreeCellSeed"/>, in the moves that <see cref="Play(string)"/> takes.</summary>
    public const string kFreeCellSolution =
        "6a 2b 1c 8d 85 86 78 1d a8 28 78 6a 68 a8 6a 68 65 16 a6 3a 38 36 a6 36 2a "
        + "c6 2c 26 32 43 54 53 53 a5 2a b2 1b d2 1d 13 41 71 41";

    /// <summary>The solver's way through <see cref="kWinnableSpiderSeed"/>.</summary>
    public static List<List<Command>> SpiderSolution => field ??= JsonConvert.DeserializeObject<List<List<Command>>>(
        SpiderSolver.Solve(kWinnableSpiderSeed, maxStep: 20_000)!, CommonUtils.serializerSettings)!;

    /// <summary>Opens on a game of Spider that <see cref="MakeWinningMove"/> ends.</summary>
    public static TestApp AboutToWin(
        System.Action? arrange = null, GameType type = GameType.Random) => InSpider(kWinnableSpiderSeed, () =>
    {
        var hub = new GameHub<SpiderGameData>();
        SpiderRules.Register(hub, new());
        hub.OpenGameFile(SpiderGameController.kSaveFileName);
        var game = hub.GameData;
        (game.GameType, game.GameState, game.time) = (type, GameState.Playing, 3 * 60);
        foreach (var turn in SpiderSolution.SkipLast(1))
        {
            hub.Process(turn[0] is BaseMoveCardsCommand move
                ? new DragCardAction(
                    game.GetSubCollectionWithCardId(move.cardIds[0], game.tableauPiles[move.fromCollectionId]),
                    move.toCollectionId)
                : new DealCardAction());
        }

        arrange?.Invoke();
    });

    public TestApp MakeWinningMove() => Play(SpiderSolution.TakeLast(1));

    /// <summary>Wins the untouched deal of Spider that is on the table, up to the last move's first frame.</summary>
    public TestApp Solve() =>
        Settle().Play(SolveSteps.Parse(Game.seed, Solutions.Solve(Game.seed)!.solveSteps)!.Select(step => step.commands));

    /// <summary>Drags single cards of FreeCell. A move is two piles: columns are 1 to 8 and free cells a to d.</summary>
    public TestApp Play(string moves)
    {
        foreach (var move in moves.Split(' '))
            Settle().Drag(Game.cardCollectionMap[PileId(move[0])][^1], PileId(move[1]));
        return this;

        static int PileId(char name) => char.IsDigit(name) ? name - '1' : PileIds.kSide + name - 'a';
    }

    /// <summary>Runs frames until something has happened, which it has to within a minute.</summary>
    public TestApp WaitUntil(Func<bool> hasHappened)
    {
        for (var deadline = Time.Now + 60; !hasHappened(); Host.Step(kSettlingFrame))
            Assert.True(Time.Now < deadline, $"Waited in vain among: {string.Join(" | ", Texts)}");
        return this;
    }

    /// <summary>The signals of a type that are fired from now on.</summary>
    public static List<T> Heard<T>() where T : struct, ISignal
    {
        var signals = new List<T>();
        SignalHub.Bind<T>(signals.Add, receiveImmediately: true);
        return signals;
    }
}
