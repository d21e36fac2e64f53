/*
 * Checks that a win or a loss is booked once in the statistics, and in Spider's history and level,
 * even when the disk is full or a finished game's file is still there at the next start. Each test
 * plays through TestApp, makes writes fail with Host.FullFor or puts an old file back, and calls
 * Restart to load everything from the data folder again. The records are read after that, so they
 * show what was really stored.
 */
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>A game that ends is booked once, although its file may outlive the end.</summary>
public sealed class BookingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_given_up_while_the_next_cannot_be_written_is_lost_once(bool isFreeCell)
    {
        using var app = isFreeCell ? InFreeCell(2) : InSpider(20000030);
        var file = isFreeCell ? FreeCellGameController.kSaveFileName : SpiderGameController.kSaveFileName;
        var path = Path.Combine(app.Options.DataFolder, file);
        var seed = Game.seed;
        app.Drag(Game.hintScoreDatas[0]).Settle();
        // Only the game's own file cannot be written; the statistics still can, so the loss is
        // booked while the old game's file stays.
        app.Host.FullFor = written => written == path;
        app.Click("New game").Settle().Click("New Game").Settle().Restart();

        // The game already given up is back on the table, and giving it up again must not count a
        // second loss.
        Assert.Equal(seed, Game.seed);
        app.Click("New game").Settle().Click("New Game").Settle().Restart();
        // Spider keeps its statistics by number of suits, so the seed selects the right ones.
        IGameStatistics statistics = isFreeCell
            ? Records.Get<FreeCell.StatisticsData>()
            : Records.Get<Spider.StatisticsData>().GetStatisticWithSeed(seed);
        Assert.Equal((1, 1), (statistics.gamesPlayed, statistics.gamesLost));
        Assert.True(isFreeCell || Records.Get<GameHistory>().records.Single().seed == seed);
    }

    [Fact]
    public void A_win_whose_file_outlived_it_is_not_booked_again()
    {
        using var app = AboutToWin();
        var file = Path.Combine(app.Options.DataFolder, SpiderGameController.kSaveFileName);
        // Kept from before the winning move, to be put back as the file that outlived the win.
        var beforeTheWin = File.ReadAllBytes(file);
        app.MakeWinningMove().Settle();
        var user = Records.Get<SpiderUserData>();
        var booked = (user.level, user.xp);

        // As if the app had ended between booking the win and removing the file.
        app.Restart(whileEnded: () => File.WriteAllBytes(file, beforeTheWin));
        // The same game is won a second time, and the counts below must stay at one.
        app.MakeWinningMove().Settle().Restart();
        var statistics = Records.Get<Spider.StatisticsData>().oneSuit;
        Assert.Equal((1, 1, 1), (statistics.gamesPlayed, statistics.gamesWon, Records.Get<RateData>().gamesWon));
        Assert.Equal(booked, (Records.Get<SpiderUserData>().level, Records.Get<SpiderUserData>().xp));
        Assert.True(Records.Get<GameHistory>().records.Single().isWin);
    }

    /// <summary>
    /// The first value says when the disk has room again: while the app runs, just before it
    /// closes, or only after it has closed.
    /// </summary>
    [Theory]
    [InlineData("at a timer", false)]
    [InlineData("at a timer", true)]
    [InlineData("at the close", true)]
    [InlineData("after the close", false)]
    public void A_win_on_a_full_disk_is_booked_once_there_is_room_and_its_game_stays_until_then(string room, bool writesBeside)
    {
        using var app = AboutToWin();
        app.WritesBeside = writesBeside;
        app.Restart();
        // The level and XP before the win, which show later whether the win was booked.
        var (file, standing) = (Path.Combine(app.Options.DataFolder, SpiderGameController.kSaveFileName), Standing());
        // From here every write fails. The game's file is then the only trace of the game on disk,
        // so it must not be removed before the win is stored.
        app.Host.FullFor = _ => true;
        app.MakeWinningMove().Settle();
        Assert.True(File.Exists(file));
        // Long enough for the timed saves to be tried again; their failing must not cost the file
        // either.
        app.Wait(30);
        Assert.True(File.Exists(file));

        if (room == "at a timer")
        {
            // Saved at the next chance, a timer's if nothing else comes first; the game's file goes after them.
            app.Host.FullFor = null;
            app.Wait(11);
            Assert.False(File.Exists(file));
            app.Click("New Game").Settle().Restart();
        }
        else if (room == "at the close")
        {
            app.Host.FullFor = null;
            app.Restart();
        }
        else
        {
            // At the close there was still no room: the game comes back as it stood before its end.
            app.Restart();
            // Nothing of the win reached the disk, so the level and XP are the old ones and the
            // repeated win is the first to be booked.
            Assert.Equal(standing, Standing());
            app.MakeWinningMove().Settle().Click("New Game").Settle().Restart();
        }

        // The won game must not come back once its win is stored.
        Assert.NotEqual(kWinnableSpiderSeed, Game.seed);
        var won = Records.Get<Spider.StatisticsData>().oneSuit;
        Assert.Equal((1, 1, 1), (won.gamesPlayed, won.gamesWon, Records.Get<RateData>().gamesWon));
        Assert.True(Records.Get<GameHistory>().records.Single().isWin);
        Assert.NotEqual(standing, Standing());
        app.Host.TakeLog(LogLevel.Warning);
    }

    /// <summary>
    /// Spider's count is the length of its solution. FreeCell's is compared with that of a run
    /// without reopenings.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_and_closing_a_game_makes_no_move_and_a_win_after_many_openings_books_the_moves_made(bool isFreeCell)
    {
        // The cards that FreeCell moves up by itself after the last move are turns too.
        Assert.Equal(isFreeCell ? MovesBookedAfterAWin(isFreeCell, reopened: false) : SpiderSolution.Count,
            MovesBookedAfterAWin(isFreeCell, reopened: true));
    }

    private static (int Level, int XP) Standing() => (Records.Get<SpiderUserData>().level, Records.Get<SpiderUserData>().xp);

    /// <summary>
    /// Plays to just before the win, optionally reopens the app several times, then wins and
    /// returns the booked bestMoves. It is the only win in the records, so the best count is that
    /// game's own.
    /// </summary>
    private static int MovesBookedAfterAWin(bool isFreeCell, bool reopened)
    {
        var moves = kFreeCellSolution.Split(' ');
        // FreeCell's last move is held back for after the reopenings; AboutToWin leaves Spider at
        // the same point.
        using var app = isFreeCell ? InFreeCell(kWinnableFreeCellSeed).Play(string.Join(' ', moves[..^1])) : AboutToWin();
        app.Settle();
        // Must be the same after each opening, or loading would have counted as a move.
        var count = Game.Version;
        if (reopened)
        {
            // The clock's save, the pause's and the close's, each followed by an opening.
            app.Wait(11).Restart();
            Assert.Equal(count, Game.Version);
            app.Host.IsPaused = true;
            app.Restart();
            Assert.Equal(count, Game.Version);
            app.Wait(25).Restart().Restart();
            Assert.Equal(count, Game.Version);
        }

        (isFreeCell ? app.Play(moves[^1]) : app.MakeWinningMove()).Settle().Restart();
        if (isFreeCell)
            return Records.Get<FreeCell.StatisticsData>().bestMoves;
        // The history and the statistics are booked separately and must agree on the count.
        Assert.Equal(SpiderSolution.Count, Records.Get<GameHistory>().records.Single().move);
        return Records.Get<Spider.StatisticsData>().oneSuit.bestMoves;
    }
}
