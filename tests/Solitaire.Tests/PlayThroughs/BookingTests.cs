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
        app.Host.FullFor = written => written == path;
        app.Click("New game").Settle().Click("New Game").Settle().Restart();

        Assert.Equal(seed, Game.seed);
        app.Click("New game").Settle().Click("New Game").Settle().Restart();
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
        var beforeTheWin = File.ReadAllBytes(file);
        app.MakeWinningMove().Settle();
        var user = Records.Get<SpiderUserData>();
        var booked = (user.level, user.xp);

        // As if the app had ended between booking the win and removing the file.
        app.Restart(whileEnded: () => File.WriteAllBytes(file, beforeTheWin));
        app.MakeWinningMove().Settle().Restart();
        var statistics = Records.Get<Spider.StatisticsData>().oneSuit;
        Assert.Equal((1, 1, 1), (statistics.gamesPlayed, statistics.gamesWon, Records.Get<RateData>().gamesWon));
        Assert.Equal(booked, (Records.Get<SpiderUserData>().level, Records.Get<SpiderUserData>().xp));
        Assert.True(Records.Get<GameHistory>().records.Single().isWin);
    }
}
