/*
 * Plays FreeCell through the rules that FreeCellRules.Register sets up, and checks the table, the
 * events and the saved file. Arrange lays out a table from text such as "0:8H 7S|10:5C", a pile's
 * id and then its cards with the uncovered one last. Ids 0 to 7 are the columns, 10 to 13 the free
 * cells and 20 to 23 the foundations. Drag, Tap, Hint and Process then act on that table, and the
 * tests read the outcome from Game, Events, Records or the file.
 */
using Newtonsoft.Json.Linq;
using Solitaire.FreeCell;
using Solitaire.Tests.Engine;

namespace Solitaire.Tests.Rules;

public sealed class FreeCellRulesTests() : RulesTest<FreeCellGameData>(FreeCellRules.Register)
{
    /// <summary>
    /// Kings fill columns 3 to 7, so these are neither empty nor able to take a card used in these
    /// tests. Each test decides what columns 0 to 2 offer.
    /// </summary>
    private const string kBlockedColumns = "3:KC|4:KC|5:KC|6:KC|7:KC";

    [Fact]
    public void Deal_1_is_the_known_one()
    {
        Process(new NewGameAction(1));
        Assert.Equal("JD 2D 9H JC 5D 7H 7C 5H", string.Join(' ', Game.tableauPiles.Select(column => Name(column.First))));
        // Four columns of seven and four of six make up the 52 cards.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], Game.tableauPiles.Select(column => column.Count));
        Assert.Equal((true, 1), (Records.Get<FreeCellSessionData>().isPlaying, Records.Get<FreeCellSessionData>().seed));
    }

    /// <summary>
    /// The run 8H 7S 6D needs room for three. The rows fit one more than the open free cells,
    /// doubled for an empty column that is not the target. With one cell open and no empty column
    /// that is 2, too few; with column 2 empty as well it is 4. When column 2 is itself the target
    /// it doubles nothing, so two open cells are needed.
    /// </summary>
    [Theory]
    [InlineData("2:KC|10:KH|11:KH|12:KH", 1, false)]
    [InlineData("2:KC|10:KH|11:KH", 1, true)]
    [InlineData("10:KH|11:KH|12:KH|13:KH", 1, false)]
    [InlineData("10:KH|11:KH|12:KH", 1, true)]
    [InlineData("10:KH|11:KH|12:KH", 2, false)]
    [InlineData("10:KH|11:KH", 2, true)]
    public void Three_cards_move_only_with_room_to_move_them_one_by_one(string others, int targetId, bool moves)
    {
        Arrange($"0:2C 8H 7S 6D|1:9S|{kBlockedColumns}|{others}");
        Assert.Equal(moves, Drag("8H", targetId));
        Assert.Equal(!moves, Events.Contains(new DragCardsFailEvent()));
    }

    /// <summary>
    /// 8H takes 7S along, and a free cell holds one card. 7S is refused on 8C because both are
    /// black. 2H goes onto AH at 20 but not to the empty 21, which only an ace can start.
    /// </summary>
    [Theory]
    [InlineData("7S", 13, true)]
    [InlineData("7S", 10, false)]
    [InlineData("8H", 13, false)]
    [InlineData("5C", 13, false)]
    [InlineData("AD", 13, true)]
    [InlineData("AD", 22, true)]
    [InlineData("2H", 20, true)]
    [InlineData("2H", 21, false)]
    [InlineData("7S", 0, false)]
    [InlineData("7S", 2, false)]
    public void A_card_is_dropped_only_where_it_belongs(string card, int targetId, bool moves)
    {
        Arrange("0:8H 7S|1:2H|2:8C|10:5C|11:AD|20:AH");
        Assert.Equal(moves, Drag(card, targetId));
    }

    [Fact]
    public void Hints_prefer_foundations_then_columns_then_empty_ones_then_free_cells()
    {
        Arrange($"0:AH|1:2S|{kBlockedColumns}|10:KH|11:KH|12:KH");
        // Column 2 is the only empty one. The ace's foundation comes first, then the ace onto 2S,
        // then the moves into column 2, beginning with the three kings from the free cells.
        Assert.Equal("AH>20 AH>1 KH>2 KH>2 KH>2 AH>2 2S>2", string.Join(' ', Enumerable.Range(0, 7).Select(_ => Hint())));
        Assert.Equal(13, Game.hintScoreDatas[^1].toCollectionId);
    }

    [Fact]
    public void A_full_table_without_a_move_is_stuck()
    {
        Arrange($"0:5H|1:6H|2:KC|{kBlockedColumns}|10:KH|11:KH|12:KH");
        // Free cell 13 is still open here, so a move is left.
        Assert.DoesNotContain(new OutOfMovesEvent(), Events);
        Arrange($"0:9S 5H|1:6H|2:KC|{kBlockedColumns}|10:KH|11:KH|12:KH");
        // 5H takes the last free cell and uncovers 9S, which fits nowhere, so this tap uses up the
        // last move.
        Assert.Equal(13, Tap("5H"));
        Assert.Contains(new OutOfMovesEvent(), Events);
    }

    [Fact]
    public void Tapping_a_king_again_and_again_tours_the_empty_places()
    {
        Arrange($"0:2C KH|{kBlockedColumns}");
        // Tap returns the pile the card went to: the empty columns 1 and 2, the first free cell,
        // then column 1 again.
        Assert.Equal([1, 2, 10, 1], Enumerable.Range(0, 4).Select(_ => Tap("KH")));
    }

    /// <summary>
    /// In the first row 3H stays, since a black two might still need it. In the second both black
    /// twos go up, and 3H follows. In the third 2S is still missing, so 3H stays although 2H is up.
    /// </summary>
    [Theory]
    [InlineData("0:2H AH|1:3H", "1:3H|20:AH 2H")]
    [InlineData("0:3H|1:2C|10:2S|20:AH 2H|21:AC|22:AS", "20:AH 2H 3H|21:AC 2C|22:AS 2S")]
    [InlineData("0:3H|20:AH 2H|21:AC 2C|22:AD 2D", "0:3H|20:AH 2H|21:AC 2C|22:AD 2D")]
    public void Cards_go_up_by_themselves_once_nothing_needs_them(string start, string end)
    {
        Arrange(start);
        Game.canAutoMoveCard = true;
        // The game clears the flag once no further card may go up, which ends the loop.
        while (Game.canAutoMoveCard)
            Process(new AutoMoveCardAction());
        Assert.Equal(end, Table());
    }

    [Fact]
    public void The_last_king_wins()
    {
        var suits = "CDHS".Select((suit, i) => $"{20 + i}:{string.Join(' ', "A23456789TJQK".Select(rank => $"{rank}{suit}"))}");
        // Takes the king of spades off the end of foundation 23 and puts it alone in column 0, one
        // tap from the win.
        Arrange(string.Join('|', suits).Replace(" KS", "|0:KS"));
        Tap("KS");
        Assert.Equal(new WinGameEvent(), Events[^1]);
        Assert.Equal((GameState.Ended, false, false),
            (Game.GameState, File.Exists(FilePath), Records.Get<FreeCellSessionData>().isPlaying));
    }

    [Fact]
    public void The_file_has_its_exact_form()
    {
        Process(new NewGameAction(1));
        Drag("6S", 11);
        var text = File.ReadAllText(FilePath);
        Assert.Equal(["seed", "time", "cardMap", "cardCollectionMap", "tableauPiles", "freeCells", "finishedPiles"],
            JObject.Parse(text).Properties().Take(7).Select(member => member.Name));
        // The expected text is folded for reading only; the file has it on one line, so the line
        // ends are removed before comparing.
        Assert.Contains("""
            "13":{"_id":13,"_canAddIfEmpty":true,"_rule":0,"_maxCard":1,"_items":[],"_size":0,"_version":0},
            "20":{"$type":"Solitaire.FreeCell.FreeCellFinishPile","_id":20,"_canAddIfEmpty":true,"_rule":9,
            "_maxCard":2147483647,"_items"
            """.ReplaceLineEndings(""), text);
        Assert.Contains("\"finishedPiles\":[{\"_id\":20,", text);
        Assert.EndsWith("""
            }],"Version":1,"GameState":1,"GameType":0,"EventHistories":[[{"$type":"fmv","c":[48],"f":0,"t":11}]],
            "TotalFreeCell":3,"TotalEmptyTableau":0,
            """.ReplaceLineEndings("") + $"\"gameId\":{Game.gameId}}}", text);
    }

    [Fact]
    public void Piles_keep_the_game_s_rules_whatever_the_file_says()
    {
        Process(new NewGameAction(1));
        Drag("6S", 11);
        AssertPilesKeepTheirRules();
    }

    [Theory]
    [InlineData("\"freeCells\"", "\"other\"")]
    [InlineData("Solitaire.FreeCell.FreeCellFinishPile", "System.Collections.ArrayList")]
    [InlineData("\"s\":1,\"r\":11", "\"s\":2,\"r\":11")]
    [InlineData("\"fmv\"", "\"smv\"")]
    public void A_file_that_is_no_possible_game_is_set_aside(string pattern, string replacement)
    {
        Process(new NewGameAction(1));
        // The move puts an "fmv" entry in the history, without which the last row would find
        // nothing to replace.
        Drag("6S", 11);
        AssertDamageIsSetAside(pattern, replacement);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1_000_000)]
    public void Random_play_loses_no_card_survives_reopening_and_can_be_undone(int seed) =>
        AssertRandomPlayIsSound(seed, new AutoMoveCardAction());
}
