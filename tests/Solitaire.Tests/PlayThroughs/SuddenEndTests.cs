using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>The app ended at any change of a stored file, as a kill would end it, and started again.</summary>
public sealed class SuddenEndTests
{
    // Each step is one turn of the player's, or none.
    private static readonly (string Name, Func<TestApp, TestApp> Take)[] _steps =
    [
        ("win", app => app.MakeWinningMove()),
        ("deal after the win", app => app.Click("New Game")),
        ("move", app => app.Drag(Game.hintScoreDatas[0])),
        ("deal from the stock", app => app.ClickStock()),
        ("undo", app => app.Click("Undo")),
        ("give up", app => app.Click("New game").Settle().Click("New Game")),
        ("change pages", app => app.Click("Menu").Settle().Click("Main menu").Settle().Click("Spider").Click("Continue")),
        ("move", app => app.Drag(Game.hintScoreDatas[0])),
        ("give up", app => app.Click("New game").Settle().Click("New Game")),
        ("give up untouched", app => app.Click("New game")),
    ];

    /// <summary>
    /// Ends the app at every third change, which falls in each step, or at n random ones with QUENRAKE_SUDDEN_ENDS=n.
    /// </summary>
    [Fact]
    public void Ended_at_any_write_the_app_resumes_at_most_one_turn_behind_and_books_each_game_once()
    {
        var course = Play();
        var total = course[^1].Changes;
        var ends = Environment.GetEnvironmentVariable("QUENRAKE_SUDDEN_ENDS") is { } count
            ? Enumerable.Range(0, int.Parse(count, CultureInfo.InvariantCulture)).Select(_ => Random.Shared.Next(total + 1))
            : Enumerable.Range(0, total / 3 + 1).Select(third => third * 3);
        foreach (var changesLeft in ends)
            Check(course, changesLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ended_right_after_the_clock_s_save_the_game_resumes_with_its_time_and_no_move_more(bool freeCell)
    {
        using var app = freeCell ? InFreeCell(2).Play("4a") : InSpider(10000010).ClickStock();
        app.Settle();
        var moves = Game.Version;
        // The clock saves at its tenth second; nothing is saved after that, as when the app is killed.
        app.Wait(11).Host.ChangesLeft = 0;
        app.Restart();
        Assert.True(Game.time >= 10, $"The clock's save was not read: {Game.time} s");
        Assert.Equal(moves, Game.Version);
    }

    private static void Check(List<Moment> course, int changesLeft)
    {
        using var app = AboutToWin();
        app.Host.ChangesLeft = changesLeft;
        foreach (var (_, take) in _steps)
            take(app).Settle();

        // The step in which the app ended, and the moment before it.
        var step = course.FindIndex(moment => moment.Changes > changesLeft);
        var (before, during) = step < 0 ? (course[^1], course[^1]) : (course[step - 1], course[step]);
        var context = step < 0 ? "after the last step" : $"in step {step} ({_steps[step - 1].Name}) at {changesLeft}";
        app.Restart();
        Assert.Empty(Directory.GetFiles(app.Options.DataFolder, "*.damaged*", SearchOption.AllDirectories));

        // Ended on its way through the menu, the app starts there.
        if (Controller is null)
            app.Click("Spider").Click("Continue").Settle();
        var resumed = new Moment(Game.seed, Columns(), History(), 0);
        var freshDeal = Game.Version == 1 && (before.IsWon || during.IsWon);
        Assert.True(resumed.Shows(before) || resumed.Shows(during) || freshDeal, $"Resumed elsewhere {context}");
        Assert.True(Starts(resumed.History, before.History) && Starts(during.History, resumed.History), $"Booked {context}");

        app.Click("New game").Settle();
        if (Texts.Contains("New Game"))
            app.Click("New Game").Settle();
        var isBooked = resumed.Shows(before) && resumed.History.Count > before.History.Count;
        List<(int, bool)> expected = isBooked ? resumed.History : [.. resumed.History, (resumed.Seed, false)];
        Assert.Equal(expected, History());
        var statistics = Records.Get<StatisticsData>();
        Assert.Equal(expected.Count, SpiderConstant.SuitCounts.Sum(suit => statistics.GetStatistic(suit).gamesPlayed));
    }

    /// <summary>The moments after each step, the first being the start.</summary>
    private static List<Moment> Play()
    {
        using var app = AboutToWin();
        var (start, course) = (app.Host.Changes, new List<Moment>());
        course.Add(Now(app.Host.Changes - start));
        foreach (var (_, take) in _steps)
            course.Add(Now(take(app).Settle().Host.Changes - start));
        return course;
    }

    private static Moment Now(int changes) => new(Game.seed, Columns(), History(), changes, Game.GameState == GameState.Ended);

    private static List<(int Seed, bool IsWin)> History() =>
        [.. Records.Get<GameHistory>().records.Select(game => (game.seed, game.isWin))];

    private static bool Starts<T>(List<T> whole, List<T> start) => whole.Take(start.Count).SequenceEqual(start);

    private sealed record Moment(
        int Seed, string[] Columns, List<(int Seed, bool IsWin)> History, int Changes, bool IsWon = false)
    {
        public bool Shows(Moment other) => Seed == other.Seed && Columns.SequenceEqual(other.Columns);
    }
}
