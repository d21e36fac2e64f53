/*
 * Checks the rules of Spider on small boards written as text. Arrange takes piles as an id and its
 * cards, divided by bars, with face-down cards in lower case, and Table() gives the board back in
 * the same form without its empty piles. Ids 0 to 9 are the columns, those from 10 the stock and
 * those from 20 the finished runs. Tests name a card to drag, tap or score it, or deal or ask for
 * a hint, and then compare the board, the score or the events raised.
 */
using Solitaire.Spider;
using Solitaire.Tests.Engine;

namespace Solitaire.Tests.Rules;

public sealed class SpiderRulesTests() : RulesTest<SpiderGameData>(SpiderRules.Register)
{
    private const string kKingToTwo = "KS QS JS TS 9S 8S 7S 6S 5S 4S 3S 2S";
    /// <summary>
    /// A king takes only a queen, so with no queen to move these six columns are neither empty nor
    /// a target.
    /// </summary>
    private const string kBlockedColumns = "4:KC|5:KC|6:KC|7:KC|8:KC|9:KC";

    [Theory]
    [InlineData(20_000_000, "AS KS 8S 7H 4H 9H TS 9S JS AS")]
    [InlineData(40_000_000, "9H 6C TD KD 8S JH 9C AS 2S TH")]
    public void A_seed_stands_for_its_deal(int seed, string faceUp)
    {
        Process(new NewGameAction(seed));
        Assert.Equal(faceUp, string.Join(' ', Game.tableauPiles.Select(column => Name(column.Last))));
        // Four columns get six cards and six get five, 54 in all, with only the last of each face
        // up. The other 50 make five deals of ten.
        Assert.Equal([5, 5, 5, 5, 4, 4, 4, 4, 4, 4], Game.tableauPiles.Select(SpiderUtils.GetUnrevealCount));
        Assert.Equal((1, GameState.Initialized, 5), (Game.Version, Game.GameState, Game.RemainDealPile));
        Assert.Equal([new UpdateScoreEvent(500), new UpdateTimeEvent(0), new NewGameEvent(), new GameAssistantEvent()], Events);
    }

    /// <summary>
    /// Counting goes up from the last card and stops at one that is face down, of another suit or
    /// not the next rank. So 9s 8s 7S 6S gives 2 because the 8 is face down, and 9S 7S 6S gives 2
    /// because the 8 is missing.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("7s", 1)]
    [InlineData("8s 7S", 1)]
    [InlineData("9s 8s 7S 6S", 2)]
    [InlineData("9S 8s 7S", 1)]
    [InlineData("kh 9S 8S 7S", 3)]
    [InlineData("9S 8H 7H 6H", 3)]
    [InlineData("9S 7S 6S", 2)]
    public void A_column_s_run_is_its_last_card_and_the_face_up_ones_of_its_suit_just_above(string column, int length)
    {
        // Column 0 is left out of the board to make it empty.
        Arrange(column == "" ? "1:KC" : $"0:{column}");
        Assert.Equal(length, SpiderUtils.GetRunsCount(Game.tableauPiles[0]));
    }

    [Fact]
    public void Only_a_run_of_one_suit_is_picked_up_but_it_goes_on_any_suit()
    {
        Arrange("0:ts 9S 8H 7H 6H|1:9C|2:8D");
        Assert.False(Run("9S").isSuccess);
        // Picking up at 7H takes 7H 6H, while the expanded choice is the whole run from 8H.
        Assert.Equal((2, 3), (Run("7H").collection.Count, Run("7H").expandCollection!.Count));
        Assert.False(Drag("8H", 2));
        Assert.Equal([new DragCardsFailEvent()], Events);
        // The 9S can be lifted only once the hearts have left it, so the order of the drags
        // matters.
        Assert.True(Drag("8H", 1) && Drag("9S", 3));
        Assert.Equal("0:TS|1:9C 8H 7H 6H|2:8D|3:9S", Table());
    }

    [Fact]
    public void A_completed_run_scores_and_its_undo_takes_that_back_and_costs_a_move()
    {
        const string start = $"0:4d {kKingToTwo}|1:5d AS";
        Arrange(start);
        Drag("AS", 0);
        // The opening 500 less 1 for the move plus 100 for the run is 599. The undo takes back the
        // 100 and costs 1 more, and the first point stays lost, which gives 498.
        Assert.Equal(($"0:4D|1:5D|20:{kKingToTwo} AS", 599), (Table(), Game.score));
        Process(new UndoAction());
        Assert.Equal((start, 498), (Table(), Game.score));

        // With no points to lose, the move's cost must not take the score below 0.
        Game.score = 0;
        Drag("AS", 2);
        Assert.Equal(0, Game.score);
    }

    [Fact]
    public void One_deal_can_complete_two_runs_and_is_undone_whole()
    {
        const string start =
            $"0:{kKingToTwo}|1:{kKingToTwo}|2:{kKingToTwo}|3:KC|{kBlockedColumns}|10:as ah as 2c 2c 2c 2c 2c 2c 2c";
        Arrange(start);
        Process(new DealCardAction());
        // The spade aces complete columns 0 and 2, which are emptied. Column 1 gets the ace of
        // hearts, which completes nothing, and keeps its 13 cards.
        Assert.Equal([0, 13, 0], Game.tableauPiles[..3].Select(column => column.Count));
        Assert.Equal([13, 13, 0], Game.finishedPiles[..3].Select(pile => pile.Count));
        // The stock held a single deal.
        Assert.False(Process(new DealCardAction()));
        Process(new UndoAction());
        Assert.Equal(start, Table());
    }

    [Theory]
    [InlineData(false, GameType.Random, false)]
    [InlineData(true, GameType.Random, true)]
    [InlineData(true, GameType.SpiderKing, false)]
    public void The_stock_deals_onto_empty_columns_only_when_unrestricted(bool unrestricted, GameType type, bool deals)
    {
        // Columns 1 and 3 are left empty, and a refused deal names both. A SpiderKing game refuses
        // even when the action asks for an unrestricted deal.
        Arrange($"0:KC|2:KC|{kBlockedColumns}|10:2c 2c 2c 2c 2c 2c 2c 2c 2c 2c", type);
        Assert.Equal(deals, Process(new DealCardAction(unrestricted)));
        Assert.Equal(deals ? [] : [1, 3], Events.OfType<DealCardFailedEvent>().SelectMany(e => e.emptyTableauIds));
    }

    [Theory]
    [InlineData(GameType.Random, 0, 20_000_000)]
    [InlineData(GameType.SpiderKing, 1, 0)]
    public void The_eighth_run_wins_and_a_ladder_game_counts_as_a_stage_not_a_session(GameType type, int stage, int sessionSeed)
    {
        var signals = 0;
        SignalHub.Bind<SpiderKingWinGameSignal>(_ => signals++, receiveImmediately: true);
        // Seven finished piles are already filled, one card in each being enough, so the ace
        // completes the eighth.
        Arrange($"0:{kKingToTwo}|1:AS|20:KH|21:KH|22:KH|23:KH|24:KH|25:KH|26:KH", type);
        Drag("AS", 0);

        Assert.Equal([new WinGameEvent(), new GameAssistantEvent()], Events[^2..]);
        Assert.False(File.Exists(FilePath));
        Assert.Equal((stage, stage), (Records.Get<SpiderKingProgressData>().stages[2], signals));
        Assert.Equal((false, sessionSeed), (Records.Get<SpiderSessionData>().isPlaying, Records.Get<SpiderSessionData>().seed));
    }

    /// <summary>
    /// Joining its own suit gives a move 3 against 1 for another suit, and uncovering a face-down
    /// card 2. Splitting a run costs: 6S from 7S to 7H gives -3. Moving a whole column to an empty
    /// one gives -1, and a forbidden move int.MinValue. GetScoreOptimized turns whatever is not
    /// above 0 into int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("0:7S|1:8H", "7S", 1)]
    [InlineData("0:7S|1:8S", "7S", 3)]
    [InlineData("0:7S 6S|1:9S 8S", "7S", 9)]
    [InlineData("0:7S 6S|1:7H", "6S", -3)]
    [InlineData("0:kh 7S 6S", "7S", 2)]
    [InlineData("0:kh 7S 6S", "6S", -1)]
    [InlineData("0:7S 6S", "7S", -1)]
    [InlineData("0:7S|1:9S", "7S", int.MinValue)]
    public void A_move_scores_by_the_run_that_it_makes(string piles, string card, int score)
    {
        Arrange(piles);
        Assert.Equal(score, SpiderUtils.GetScore(Run(card), Game.tableauPiles[1]));
        Assert.Equal(score > 0 ? score : int.MinValue, SpiderUtils.GetScoreOptimized(Run(card), Game.tableauPiles[1]));
    }

    [Fact]
    public void Hints_go_round_from_best_to_worst_and_start_again_after_a_move()
    {
        Arrange($"0:7S|1:8H|2:8S|3:8D|{kBlockedColumns}|10:2c");
        // The 8S comes first as it has the same suit, and the deal comes after all the moves. The
        // second round is left unfinished, so without a fresh start the hint after the drag would
        // not be 7S>2.
        Assert.Equal("7S>2 7S>1 7S>3 HintDealCardEvent 7S>2 7S>1", string.Join(' ', Enumerable.Range(0, 6).Select(_ => Hint())));
        Drag("7S", 1);
        Assert.Equal("7S>2", Hint());
    }

    [Theory]
    [InlineData(false, GameType.Random, false)]
    [InlineData(true, GameType.Random, true)]
    [InlineData(true, GameType.SpiderKing, false)]
    public void A_deal_is_hinted_only_where_the_stock_would_deal_and_otherwise_the_game_is_stuck(
        bool unrestricted, GameType type, bool isHinted)
    {
        // This has to be set before Arrange, whose events already tell whether the game is stuck.
        Records.Get<SpiderUserData>().enableUnrestrictedDeal = unrestricted;
        // The only moves are splitting the spades or filling empty column 3, neither of them
        // useful, so all depends on whether the stock may deal with that column empty.
        Arrange($"0:7S 6S|1:7H|2:KC|{kBlockedColumns}|10:2c 2c 2c 2c 2c 2c 2c 2c 2c 2c", type);
        Assert.Equal(!isHinted, Events.Contains(new OutOfMovesEvent()));
        Assert.Equal(isHinted ? "HintDealCardEvent" : "", Hint());
    }

    [Fact]
    public void Without_stock_or_a_useful_move_the_game_is_stuck()
    {
        Arrange($"0:7S 6S|1:7H|2:KC|3:KC|{kBlockedColumns}");
        Assert.Contains(new OutOfMovesEvent(), Events);
        Assert.Equal("", Hint());
        // Being stuck only means that no move helps: the 6S may still go onto the 7H, and a tap
        // takes it there.
        Assert.Equal(1, Tap("6S"));
    }

    [Fact]
    public void Tapping_a_run_again_and_again_tours_its_places()
    {
        Arrange($"0:8H 7S|1:8D|2:8S|3:KH|{kBlockedColumns}");
        // Tap gives the column where the run ends up. The same suit in column 2 comes first, then
        // 8D, then back to 8H, and the tour repeats.
        Assert.Equal([2, 1, 0, 2, 1], Enumerable.Range(0, 5).Select(_ => Tap("7S")));
        // No column is empty, so the king has nowhere to go and stays in column 3.
        Assert.Equal(3, Tap("KH"));
        Assert.IsType<TapCardFailedEvent>(Assert.Single(Events));
    }

    [Fact]
    public void A_tapped_run_settles_back_when_its_target_is_locked()
    {
        Arrange("0:7S|1:8S");
        Locks.Lock(1);
        // Column 1 is the only place for the run, so while it is locked the tap ends as a release
        // onto column 0.
        Assert.Equal(0, Tap("7S"));
        Assert.True(Events is [TapEvent { target: TapTarget.ReleaseCard, selectingCards.tableau.Id: 0 }]);
        Locks.UnlockAll();
        Assert.Equal(1, Tap("7S"));
    }

    [Theory]
    [InlineData(10_000_010)]
    [InlineData(20_000_030)]
    [InlineData(40_000_130)]
    public void Random_play_loses_no_card_survives_reopening_and_can_be_undone(int seed) =>
        AssertRandomPlayIsSound(seed, new DealCardAction(unrestrictedDeal: true));
}
