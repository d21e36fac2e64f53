/*
 * Checks how a Spider game is written to disk and read back, whether its file is intact or
 * damaged. The constructor plays one drag and one deal before each test, so the file starts with
 * two turns in its history and the expected numbers come from that position. Most tests edit the
 * file's text, reopen it and compare the board with the one that Table() gave before. A file may
 * load unchanged, load with parts repaired or cut, or be set aside. Where a cut is expected, its
 * warning is taken from the host's log, so it must be reported as well as made.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Solitaire.Spider;
using Solitaire.Tests.Engine;

namespace Solitaire.Tests.Rules;

public sealed class SpiderFileTests : RulesTest<SpiderGameData>
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these actions come before each one. With
    /// this seed the 8S on top of column 2 goes onto the 9S of column 7, and the deal then puts one
    /// more card on each column.
    /// </summary>
    public SpiderFileTests() : base(SpiderRules.Register)
    {
        Process(new NewGameAction(20_000_000));
        Process(new DragCardAction(SpiderUtils.GetSubCollectionFromTableau(Game, 2), 7));
        Process(new DealCardAction());
    }

    [Fact]
    public void The_file_has_its_exact_form()
    {
        var text = File.ReadAllText(FilePath);
        // The score is the opening 500 less one point for each of the two turns.
        Assert.StartsWith("""{"seed":20000000,"numberOfSuits":2,"score":498,"time":0,"cardMap":[{"id":0,"b":false,"s":""", text);
        // Column 0 has six cards from the opening, dealt in rounds of ten, and card 54 from the
        // deal. The array is written at its full length of eight, so the last 0 is filler: only
        // the first _size entries are cards. The line breaks are taken out because the file has
        // none here.
        Assert.Contains("""
            }],"tableauPiles":[{"_id":0,"_canAddIfEmpty":true,"_rule":16,"_maxCard":2147483647,
            "_items":[0,10,20,30,40,50,54,0],"_size":7,"_version":7},{"_id":1,
            """.ReplaceLineEndings(""), text);
        Assert.Matches("""}],"dealPiles":\[{"_id":10,.*}],"finishedPiles":\[{"_id":20,""", text);
        // The history goes oldest first, the drag and then the deal, and the tests that cut it
        // rely on that order.
        Assert.EndsWith("""
            "_rule":20,"_maxCard":2147483647,"_items":[],"_size":0,"_version":0}],"EventHistories":[
            [{"$type":"smv","c":[52],"f":2,"t":7},{"$type":"srv","c":42},{"$type":"sus","dt":-1,"r":false}],
            [{"$type":"sd","p":14},{"$type":"sus","dt":-1,"r":false}]],"Version":2,"GameState":1,"GameType":0,
            """.ReplaceLineEndings("") + $"\"gameId\":{Game.gameId}}}", text);
    }

    [Fact]
    public void A_file_in_another_order_without_filler_and_with_unknown_members_is_the_same_game()
    {
        var (before, file) = (Table(), JObject.Parse(File.ReadAllText(FilePath)));
        // The list is complete before the first change, because the loop alters the tree that it
        // was taken from.
        foreach (var item in file.DescendantsAndSelf().OfType<JObject>().Reverse().ToList())
        {
            // Entries past _size are filler, so column 0 goes from eight entries to seven without
            // losing a card.
            if (item["_items"] is { } ids)
                item["_items"] = new JArray(ids.Take((int)item["_size"]!));
            item["unknown"] = 1;
            // The properties are listed before ReplaceAll empties the object, or none would be
            // left to put back. The reversal also moves $type behind the data it describes, so a
            // reader that needs it first would fail here.
            item.ReplaceAll(item.Properties().Reverse().ToList());
        }

        File.WriteAllText(FilePath, file.ToString());
        Assert.True(Reopen());
        // Reopening announces the stored figures and the board, with no NewGameEvent.
        Assert.Equal(
            [new UpdateScoreEvent(498), new UpdateTimeEvent(0), new UpdateBoardEvent(), new GameAssistantEvent()], Events);
        Assert.Equal((before, 3, 2), (Table(), Game.Version, Game.EventHistories.Count));
    }

    [Fact]
    public void Piles_keep_the_game_s_rules_whatever_the_file_says() => AssertPilesKeepTheirRules();

    /// <summary>
    /// Each row damages the text in one place, and the whole game must then be refused. Starting
    /// column 0 with 1 gives card 1 twice and card 0 not at all, and 104 is one past the last id,
    /// as two packs have ids 0 to 103. A _size of 6 loses card 54, and 70 goes beyond the eight
    /// entries there are. Without pile 27 only seven finished piles are left for eight runs.
    /// </summary>
    [Theory]
    [InlineData("^.*", "")]
    [InlineData("^.*", "null")]
    [InlineData("^.*", "{}")]
    [InlineData(".{20}$", "")]
    [InlineData("\"dealPiles\"", "\"other\"")]
    [InlineData("{\"_id\":27.*?}", "null")]
    [InlineData(",{\"_id\":27.*?}", "")]
    [InlineData("\\[0,10,", "[1,10,")]
    [InlineData("\\[0,10,", "[104,10,")]
    [InlineData("\"_size\":7", "\"_size\":6")]
    [InlineData("\"_size\":7", "\"_size\":70")]
    [InlineData("\"r\":1}", "\"r\":14}")]
    [InlineData("\"id\":5,", "\"id\":6,")]
    [InlineData("\"GameState\":1", "\"GameState\":9")]
    [InlineData("\"srv\"", "\"what\"")]
    [InlineData("\"smv\"", "\"fmv\"")]
    [InlineData("\"sus\"", "\"Solitaire.UndoAction\"")]
    [InlineData("\"t\":7", "\"t\":17")]
    [InlineData("\"c\":42", "\"c\":420")]
    [InlineData("\"c\":\\[52]", "\"c\":[520]")]
    [InlineData("\"p\":14", "\"p\":15")]
    public void A_file_that_is_no_possible_game_is_set_aside(string pattern, string replacement) =>
        AssertDamageIsSetAside(pattern, replacement);

    /// <summary>
    /// A turn that does not fit the board is dropped with all the older ones, since they can only
    /// be undone after it. Damage to the drag leaves the deal, so one undo; damage to the deal
    /// leaves none, though the drag is intact. With the deal cut out, the drag no longer matches
    /// the board, where a dealt card covers column 7. A null history is simply empty and gives no
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("\"c\":\\[52]", "\"c\":[51]", 1, 1)]
    [InlineData("\"p\":14", "\"p\":13", 0, 1)]
    [InlineData(",\\[{\"\\$type\":\"sd\".*?]", "", 0, 1)]
    [InlineData("\\[\\[.*]]", "null", 0, 0)]
    public void A_gap_in_the_history_costs_only_the_undos_before_it(string pattern, string replacement, int undos, int warnings)
    {
        var before = Table();
        Edit(pattern, replacement);
        Assert.True(Reopen());
        Assert.Equal((before, undos, warnings), (Table(), Game.EventHistories.Count, Host.TakeLog(LogLevel.Warning).Length));
        // With no turns left there is nothing to undo, so the result is not asserted; the file
        // must still open afterwards.
        Process(new UndoAction());
        Assert.True(Reopen());
    }

    /// <summary>
    /// Each text gives score, time and Version after loading and again after one deal. The score is
    /// held between 0 and 1300, the opening 500 plus 100 for each of eight runs. Loading raises
    /// Version by one, so -3 is taken as 0 and gives 1, while the largest int stays where it is
    /// instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("\"score\":498", "\"score\":498", "498 0 3, then 497 0 4")]
    [InlineData("\"score\":498", "\"score\":-7", "0 0 3, then 0 0 4")]
    [InlineData("\"score\":498", "\"score\":2147483647", "1300 0 3, then 1299 0 4")]
    [InlineData("\"time\":0", "\"time\":-5", "498 0 3, then 497 0 4")]
    [InlineData("\"Version\":2", "\"Version\":-3", "498 0 1, then 497 0 2")]
    [InlineData("\"Version\":2", "\"Version\":2147483647", "498 0 2147483647, then 497 0 2147483647")]
    public void Figures_that_no_play_reaches_are_put_right_and_counters_stop_at_their_maximum(
        string pattern, string replacement, string figures)
    {
        Edit(pattern, replacement);
        Assert.True(Reopen());
        // Read before the deal, which changes the score and the version.
        var loaded = $"{Game.score} {Game.time} {Game.Version}";
        Assert.True(Process(new DealCardAction()));
        Assert.Equal(figures, $"{loaded}, then {Game.score} {Game.time} {Game.Version}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_history_longer_than_anyone_undoes_is_cut_oldest_first_and_the_game_plays_on(bool isWrittenByHand)
    {
        // The top card of the first column goes to the second and back again, turn after turn.
        var (before, card) = (Table(), Game.tableauPiles[0].Last.id);
        var file = JObject.Parse(File.ReadAllText(FilePath));
        var history = (JArray)file["EventHistories"]!;
        // An even number of moves, 0 to 1 and then 1 to 0, brings the card back, so the stored
        // board still matches the history. The limit is 1000, so 2000 turns join the two already
        // there and the newest 1000 are kept.
        for (var turn = 0; turn < 2 * HistoryCut.kLongestHistory; turn++)
        {
            var (from, to) = (turn % 2, 1 - (turn % 2));
            history.Add(new JArray(new JObject { ["$type"] = "smv", ["c"] = new JArray(card), ["f"] = from, ["t"] = to }));
        }

        // The hand-written form is indented and holds a comment, the other is compact, and both
        // must be cut alike.
        var text = isWrittenByHand
            ? file.ToString().Replace("\"Version\"", "/* by hand */ \"Version\"", StringComparison.Ordinal)
            : file.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllText(FilePath, text);

        Assert.True(Reopen());
        Assert.Equal((before, HistoryCut.kLongestHistory), (Table(), Game.EventHistories.Count));
        Assert.Contains("held 2002 turns, far more than anyone undoes: the oldest 1002 were cut",
            Assert.Single(Host.TakeLog(LogLevel.Warning)));
        // Undoing to the end shows that the kept turns still fit together, as 1000 moves of one
        // card lead back to the same board.
        while (Game.EventHistories.Count > 0)
            Assert.True(Process(new UndoAction()));
        Assert.Equal(before, Table());
        Assert.True(Process(new DealCardAction()));
        Assert.True(Reopen());
        Assert.Single(Game.EventHistories);
    }

    /// <summary>
    /// The first two rows pad column 0, with 0, which is a real card's id, or with 99999, which is
    /// none. The third pads the empty finished pile 27. As _size is left alone, none of the padding
    /// counts as a card.
    /// </summary>
    [Theory]
    [InlineData("\"_items\":\\[0,10,20,30,40,50,54,0", "0")]
    [InlineData("\"_items\":\\[0,10,20,30,40,50,54,0", "99999")]
    [InlineData("\"_id\":27,.*?\"_items\":\\[", "0")]
    public void Room_for_far_more_ids_than_a_game_has_is_cut_and_the_game_plays_on_and_is_saved_small(
        string pile, string filler)
    {
        var (before, own) = (Table(), File.ReadAllText(FilePath));
        var padded = Regex.Match(own, pile).Value;
        var room = string.Join(',', Enumerable.Repeat(filler, 50_000));
        // An empty array ends in its bracket and takes the room directly, while a filled one needs
        // a comma first. The matched text is escaped because its brackets would otherwise act as a
        // pattern.
        Edit(Regex.Escape(padded), padded + (padded.EndsWith('[') ? "" : ",") + room);

        Assert.True(Reopen());
        Assert.Equal((before, 2), (Table(), Game.EventHistories.Count));
        Assert.Contains("kept room for far more cards than a game has", Assert.Single(Host.TakeLog(LogLevel.Warning)));
        // Loading has already written the shortened file back, equal to the text from before the
        // padding.
        Assert.Equal(own, File.ReadAllText(FilePath));
        Assert.True(Process(new DealCardAction()));
        Assert.True(Process(new UndoAction()));
        Assert.True(Reopen());
        Assert.Equal(before, Table());
        // The piles' change counters have grown a digit or so.
        Assert.InRange(File.ReadAllText(FilePath).Length, own.Length, own.Length + 20);
        Assert.Empty(Host.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Room_past_what_is_kept_is_never_read_whatever_it_holds()
    {
        // Past the entries kept, the room holds numbers that no id can be, which only a reader of all of it would meet.
        var (before, own) = (Table(), File.ReadAllText(FilePath));
        const string kPile = "\"_items\":[0,10,20,30,40,50,54,0";
        // The pile's own eight entries come first, so the first 1e99 lies well past the last entry
        // kept.
        var room = Enumerable.Repeat("0", NumberArrayCut.kLongestKept).Concat(Enumerable.Repeat("1e99", 50_000));
        Edit(Regex.Escape(kPile), $"{kPile},{string.Join(',', room)}");

        Assert.True(Reopen());
        Assert.Equal((before, 2), (Table(), Game.EventHistories.Count));
        Assert.Contains("kept room for far more cards than a game has", Assert.Single(Host.TakeLog(LogLevel.Warning)));
        Assert.Equal(own, File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_of_more_commands_than_any_game_makes_is_cut_with_the_turns_before_it(bool isWrittenByHand)
    {
        // The first turn's score changes, thousands of them, come to nothing, so every turn can still be undone.
        var (before, file) = (Table(), JObject.Parse(File.ReadAllText(FilePath)));
        var firstTurn = (JArray)file["EventHistories"]![0]!;
        // The changes alternate between 1 and -1, 2500 of each, so they add up to 0. They go into
        // the older turn, and cutting it leaves the deal as the one turn to undo.
        for (var change = 0; change < 5000; change++)
            firstTurn.Add(new JObject { ["$type"] = "sus", ["dt"] = 1 - (2 * (change % 2)), ["r"] = false });
        var text = isWrittenByHand
            ? file.ToString().Replace("\"Version\"", "/* by hand */ \"Version\"", StringComparison.Ordinal)
            : file.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllText(FilePath, text);

        Assert.True(Reopen());
        Assert.Equal((before, 1), (Table(), Game.EventHistories.Count));
        Assert.Contains("held 2 turns, far longer than any game's: the oldest was cut",
            Assert.Single(Host.TakeLog(LogLevel.Warning)));
        // 5000 commands would need far more than 10,000 characters, so the length shows that the
        // cut was saved.
        Assert.InRange(File.ReadAllText(FilePath).Length, 0, 10_000);
        Assert.True(Process(new UndoAction()));
        Assert.True(Reopen());
        Assert.Empty(Game.EventHistories);
    }

    [Fact]
    public void A_game_from_before_ids_gets_the_same_one_at_every_load_until_one_is_saved()
    {
        Edit(",\"gameId\":\\d+", "");
        // Writes to the game's file now fail, so the id cannot be stored and each load has to
        // arrive at it again from the same text.
        Host.FullFor = path => path == Path.GetFullPath(FilePath);
        // A failed load counts as 0, which the range check below rejects.
        long[] ids = [.. Enumerable.Range(0, 3).Select(_ => Reopen() ? Game.gameId : 0)];
        Assert.Equal([ids[0], ids[0], ids[0]], ids);
        Assert.InRange(ids[0], 1, long.MaxValue);
        Host.TakeLog(LogLevel.Warning);

        Host.FullFor = null;
        // One added space is enough for another id, so the id depends on the file's text. Writes
        // work again, so this load also stores it.
        Edit(",\"GameType\"", " ,\"GameType\"");
        Assert.True(Reopen());
        Assert.NotEqual(ids[0], Game.gameId);
        Assert.EndsWith($"\"gameId\":{Game.gameId}}}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_failed_write_leaves_the_earlier_game_whole()
    {
        var before = Table();
        Host.FullFor = path => path == Path.GetFullPath(FilePath);
        // The deal succeeds in memory although its save fails, so reopening gives the board from
        // before it.
        Assert.True(Process(new DealCardAction()));
        Assert.Single(Host.TakeLog(LogLevel.Warning));
        Assert.True(Reopen());
        Assert.Equal(before, Table());
    }
}
