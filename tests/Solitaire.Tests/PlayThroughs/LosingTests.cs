/*
 * Drives Spider and FreeCell by clicks into lost or stuck games, then reads the outcome from the
 * stored records and the texts on screen. Each test opens its own app on a fixed seed, so the
 * moves lead to the same position on each run. The dead-end tests read the shared check for the
 * no-moves text before and after the answer, which proves that the dialog both came and went.
 */
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class LosingTests
{
    // Once its stock has been dealt, no move is left.
    private const int kHopelessSpiderSeed = 40002510;
    private const int kFreeCellSeed = 2;
    private const string kDeadEnd = "4a 3b 3c 6d";

    private static bool IsToldOfNoMoves => Texts.Contains("No more moves!");

    [Fact]
    public void Giving_up_is_a_loss_even_untouched_but_a_custom_deal_only_enters_the_history()
    {
        using var app = InSpider(20000030, () =>
        {
            Change<SpiderUserData>(user => user.queueMatches = [20000040]);
            Change<RateData>(rate => rate.winStreak = 3);
        });
        // Listening starts once the first deal is open, and the list fills as the clicks below
        // abandon games.
        var abandoned = Heard<AbandonGameSignal>();
        app.ClickStock().Settle().Click("New game").Settle().Click("New Game").Settle();
        app.Click("New game").Settle().Click("New game").Restart();

        Assert.Equivalent(
            new StatisticsSuit { gamesPlayed = 2, gamesLost = 2, currentLoseStreak = 2, longestLoseStreak = 2 },
            Records.Get<StatisticsData>().twoSuits);
        Assert.Equal(
            abandoned.Select(signal => (signal.seed, false)),
            Records.Get<GameHistory>().records.Select(game => (game.seed, game.isWin)));
        // Three games are abandoned but the statistics above count two: the second, a custom deal,
        // is left out there and still enters the history. The arranged streak of 3 falls to 0.
        Assert.Equal((3, GameType.Custom, 0), (abandoned.Count, abandoned[1].gameType, Records.Get<RateData>().winStreak));
    }

    [Fact]
    public void Giving_up_FreeCell_is_a_loss()
    {
        using var app = InFreeCell(kFreeCellSeed);
        app.Click("New game").Restart();
        Assert.Equivalent(new { gamesPlayed = 1, gamesLost = 1 }, Records.Get<Solitaire.FreeCell.StatisticsData>());
    }

    [Theory]
    [InlineData("Undo")]
    [InlineData("Escape")]
    [InlineData("New Game")]
    public void The_no_moves_dialog_outlasts_a_restart_and_leaves_when_there_are_moves_again(string answer)
    {
        using var app = InFreeCell(kFreeCellSeed);
        app.Play(kDeadEnd).Settle().Snapshot("no-moves");
        Assert.True(IsToldOfNoMoves);
        app.Restart();
        Assert.True(IsToldOfNoMoves);

        (answer == "Escape" ? app.Press(Key.Escape) : app.Click(answer)).Settle().AssertTableShowsModel();
        Assert.False(IsToldOfNoMoves);
        // Undo and Escape both keep the game going with four histories; a new game starts with
        // none.
        Assert.Equal(answer == "New Game" ? 0 : 4, Game.EventHistories.Count);
    }

    [Fact]
    public void Stuck_on_the_ladder_the_same_deal_is_offered_again()
    {
        using var app = InSpider(kHopelessSpiderSeed);
        var dealt = Columns();
        Game.GameType = GameType.SpiderKing;
        for (var deal = 0; deal < SpiderConstant.kDealPileCount; deal++)
            app.ClickStock().Settle();
        Assert.True(IsToldOfNoMoves);

        // The ladder's stage is changed before the restart, yet the columns noted at the start
        // must come back.
        Records.Get<SpiderKingProgressData>().stages[4] = 0;
        app.Click("Restart").Settle();
        Assert.Equal(dealt, Columns());
        Assert.False(IsToldOfNoMoves);
    }
}
