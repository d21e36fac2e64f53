/*
 * Checks the solver at three levels: a single search with the result file it leaves, a solution
 * replayed by the game's rules, and a batch that searches unsolved seeds again on several threads.
 * Results go into the host's data folder, where a leading underscore marks a seed that was not
 * solved. The last test leaves the solver aside and checks a prepared table and the log of the
 * board.
 */
using Newtonsoft.Json;
using Solitaire.Spider;
using Solitaire.Spider.Solver;
using Solitaire.Tests.Engine;

namespace Solitaire.Tests.Solver;

public sealed class SolverTests() : RulesTest<SpiderGameData>(SpiderRules.Register)
{
    private string Folder => Host.Options.DataFolder;

    /// <summary>
    /// The last number in a name is the steps taken and the first the seed, whose folder is the
    /// seed divided by 100,000. Seed 10,000,010 needs exactly 101 steps: a limit of 101 still
    /// counts as solved, while 100 gives an unsolved result. A limit of 0 stops before the first
    /// step.
    /// </summary>
    [Theory]
    [InlineData(10_000_010, 101, "100/10000010_101_101.json")]
    [InlineData(10_000_010, 100, "100/_10000010_0_100.json")]
    [InlineData(10_000_020, 20_000, "100/10000020_107_167.json")]
    [InlineData(20_000_030, 20_000, "200/20000030_144_384.json")]
    [InlineData(20_000_010, 20_000, "200/20000010_143_7933.json")]
    [InlineData(40_000_130, 20_000, "400/40000130_288_733.json")]
    [InlineData(40_000_130, 0, "400/_40000130_0_0.json")]
    public void A_search_takes_its_known_steps_and_a_win_in_the_last_one_counts(int seed, int maxStep, string file)
    {
        // A search must not send the game's undo signal, so one is enough to fail the test.
        SignalHub.Bind<UndoSignal>(_ => Fail(), receiveImmediately: true);
        new SpiderSolver(seed, Folder, maxStep).Run();
        // An unsolved result is an empty file, a solved one has content.
        Assert.Equal(file.Contains("/_"), File.ReadAllText(Path.Combine(Folder, file)) == "");
    }

    [Theory]
    [InlineData(10_000_020)]
    [InlineData(20_000_010)]
    [InlineData(40_000_130)]
    public void A_shortened_solution_wins_by_the_rules_of_the_game(int seed)
    {
        Process(new NewGameAction(seed));
        var solution = SpiderSolver.Solve(seed, 20_000)!;
        foreach (var turn in JsonConvert.DeserializeObject<List<List<Command>>>(solution, CommonUtils.serializerSettings)!)
        {
            if (turn[0] is MoveCardsCommand move)
            {
                // The run is looked up on the current board by its first card, so a solution that
                // strays from the rules fails at the turn where it does.
                var run = Game.GetSubCollectionWithCardId(move.cardIds[0], Game.tableauPiles[move.fromCollectionId]);
                Assert.True(run.isSuccess && Process(new DragCardAction(run, move.toCollectionId)));
            }
            else
                Assert.True(Process(new DealCardAction()));
            // The replay must make the same commands as the solution, which holds none for the
            // score, so those are left out of the comparison.
            Assert.Equivalent(turn, Game.EventHistories[^1].Where(command => command is not UpdateScoreCommand), strict: true);
        }

        Assert.Equal(GameState.Ended, Game.GameState);
    }

    [Fact]
    public void A_batch_replaces_unsolved_results_only_once_it_has_new_ones()
    {
        string[] earlier =
            ["100/_10000010_0_5.json", "100/~10000020_0_5.json", "200/_20000000_0_500.json", "400/_40000130_0_5.json"];
        foreach (var file in earlier)
            SafeFile.Write(Path.Combine(Folder, file), "");
        // A folder with the name of the coming result makes that write fail, so the earlier result
        // for this seed must stay.
        Directory.CreateDirectory(Path.Combine(Folder, "400/_40000130_0_500.json"));
        Assert.Throws<ArgumentException>(() => SeedInfo.Unsolved(Folder, ""));

        var batch = new SolverBatch(maxThreads: 2, maxStep: 500, Folder);
        // With two threads the ids of running solvers can only be 0 and 1.
        batch.OnProgress += running => Assert.All(running, solver => Assert.InRange(solver.id, 0, 1));
        // The coroutine advances only when the host steps, and yielding between steps gives the
        // solver threads time to work.
        for (var routine = Runner.StartCoroutine(batch.Run(SeedInfo.Unsolved(Folder, "_"))); !routine.IsDone; Thread.Yield())
            Host.Step();
        Host.Step();

        // Seed 10,000,010 is now solved and its old file is gone. The file with a tilde was not
        // chosen by the underscore and is untouched.
        Assert.Equal(["10000010_101_101.json", "_20000000_0_500.json", "_40000130_0_5.json", "~10000020_0_5.json"],
            Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)
                .Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(1, batch.Failures);
        ExpectFailures(1);
    }

    [Fact]
    public void The_test_table_is_logged_and_completes_a_run_in_one_move()
    {
        Hub.Register(new LoadTestFinishPileActionExecutor(), new LogBoardActionExecutor());
        Process(new NewGameAction(20_000_000));
        Process(new LoadTestFinishPileAction());
        // The log waits for the end of the turn, so it shows column 0 already emptied by the
        // completed run.
        Hub.EnqueueEndTurn(new LogBoardAction());
        Drag("AS", 0);
        Hint();

        var board = Assert.Single(Host.Logged, entry => entry.Level == LogLevel.Warning);
        // The board is split between the message and the stack trace, so both are joined before
        // the lines are counted.
        var lines = $"{board.Message}\n{board.StackTrace}".Split('\n');
        Host.TakeLog(LogLevel.Warning);
        Assert.Equal(
            ["#20000000 - 2 - Data version: 1", "Tableau pile:", "--- --- +K♦ +A♦ --- --- --- --- --- --- "], lines[..3]);
        Assert.Equal(["", "Deal pile:", "-A♦  -3♠  -4♦  -5♠  -6♦  -8♠  -9♦  -T♠  -J♦  -K♠  "], lines[14..17]);
    }
}
