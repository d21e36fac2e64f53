/*
 * Checks the level curve: which XP cost and rank a level gets, which documents are rejected, and
 * how a reward turns into levels. Most tests work on one small document with deliberate overlaps,
 * and the last on the built-in one. Read is the common way in: it insists that FindFault reports
 * nothing, deserialises the document, and runs Setup with the known badges before anything is
 * asked of it.
 */
using Newtonsoft.Json;

namespace Solitaire.Tests.Services;

public sealed class LevelConfigTests
{
    /// <summary>
    /// The XP ranges are out of order and overlap: level 5 takes 10 from "1-5" and level 6 takes 30
    /// from "6-9", so "5-6" never applies.
    /// </summary>
    private const string kDocument = """
        {
          "levelXPs": { "6-9": 30, "1-5": 10, "5-6": 20 },
          "ranks": { "1-5": { "title": "Low", "badge": "badge_1", "color": "#102030" },
                     "5-49": { "title": "High", "badge": "unknown", "color": "#10203080" } },
          "rankExtension": { "fromLevel": 50, "stepLevel": 10, "baseTitle": "Master", "badge": "badge_2", "color": "?" }
        }
        """;

    /// <summary>
    /// Past the last XP range the cost stays at 30. From level 50 the title number is (level - 50)
    /// / 10 + 1 in whole numbers, so 59 gives 1 and 60 gives 2. An unknown badge becomes null, an
    /// unreadable colour opaque white, and a colour's last two digits are its alpha.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "Low", "badge_1", 0xFF102030)]
    [InlineData(5, 10, "Low", "badge_1", 0xFF102030)]
    [InlineData(6, 30, "High", null, 0x80102030)]
    [InlineData(50, 30, "Master 1", "badge_2", 0xFFFFFFFF)]
    [InlineData(59, 30, "Master 1", "badge_2", 0xFFFFFFFF)]
    [InlineData(60, 30, "Master 2", "badge_2", 0xFFFFFFFF)]
    public void A_level_takes_the_first_range_that_holds_it(int level, int xp, string title, string? badge, uint color)
    {
        var levels = Read(kDocument);
        var rank = levels.GetRankInfo(level);
        Assert.Equal((xp, title, badge, color), (levels.GetRequireXP(level), rank.title, rank.badge?.Name, (uint)rank.color));
    }

    /// <summary>
    /// The first two rows replace the whole document, the others one fragment. "8-9" leaves level 7
    /// without a cost, and "5-48" leaves level 49 without a rank. A fragment that no longer occurs
    /// in kDocument changes nothing, so its row fails.
    /// </summary>
    [Theory]
    [InlineData(kDocument, "")]
    [InlineData(kDocument, "{}")]
    [InlineData("\"levelXPs\": {", "\"levelXPs\": [")]
    [InlineData("\"6-9\"", "\"8-9\"")]
    [InlineData("\"6-9\"", "\"six\"")]
    [InlineData("\"1-5\": 10", "\"2-5\": 10")]
    [InlineData("\"1-5\": 10", "\"1-5\": 0")]
    [InlineData("\"5-49\"", "\"5-48\"")]
    [InlineData("\"5-49\"", "\"5-49\": null, \"60-61\"")]
    [InlineData("\"stepLevel\": 10", "\"stepLevel\": 0")]
    [InlineData("\"1-5\": 10", "\"1-5\": 2000000000")]
    [InlineData("\"6-9\"", "\"6-2000000000\"")]
    [InlineData("\"1-5\": 10", "\"0-5\": 10")]
    [InlineData("\"fromLevel\": 50", "\"fromLevel\": 2000000000")]
    public void A_document_that_would_crash_or_hang_the_game_is_found_out(string sound, string faulty) =>
        Assert.NotNull(LevelConfig.FindFault(kDocument.Replace(sound, faulty)));

    /// <summary>
    /// From level 1, 55 XP pays 10 for each of levels 1 to 5 and leaves 5 at level 6. At 1,000,000
    /// levels stop, and the XP stays at that level's full cost of 30.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, 1, 5)]
    [InlineData(1, 5, 5, 2, 0)]
    [InlineData(1, 0, 55, 6, 5)]
    [InlineData(4, 0, 200, 12, 0)]
    [InlineData(9, 29, 31, 11, 0)]
    [InlineData(9, 29, 2_000_000_000, 1_000_000, 30)]
    [InlineData(999_999, 0, 2_000_000_000, 1_000_000, 30)]
    public void A_reward_passes_as_many_levels_as_it_pays_for_at_once(int level, int xp, int reward, int newLevel, int newXP) =>
        Assert.Equal((newLevel, newXP), Read(kDocument).AddXP(level, xp, reward));

    [Fact]
    public void The_built_in_curve_rewards_the_first_wins_and_gives_every_rank_its_own_badge()
    {
        var levels = Read(BuiltInDocuments.Read("levelConfig.json"));
        var smallestReward = Math.Min(
            JsonConvert.DeserializeObject<SpiderXPConfig>(BuiltInDocuments.Read("spiderXPConfig.json"))!.GetRandomGameXP(1),
            JsonConvert.DeserializeObject<FreeCellXPConfig>(BuiltInDocuments.Read("freecellXPConfig.json"))!.randomGameXP);
        var firstRank = Enumerable.Range(1, 100).TakeWhile(level => levels.GetRankInfo(level) == levels.GetRankInfo(1));

        // Even the smallest reward must pass level 1, while the whole first rank must take more
        // than one such reward and at most three.
        Assert.InRange(levels.GetRequireXP(1), 1, smallestReward);
        Assert.InRange(firstRank.Sum(levels.GetRequireXP), smallestReward + 1, 3 * smallestReward);
        // The badges are compared in order of first appearance, so they must turn up in the order
        // of Badges.All within 500 levels.
        Assert.Equal(Badges.All, Enumerable.Range(1, 500).Select(level => levels.GetRankInfo(level).badge).Distinct());
    }

    private static LevelConfig Read(string json)
    {
        Assert.Null(LevelConfig.FindFault(json));
        var levels = JsonConvert.DeserializeObject<LevelConfig>(json)!;
        levels.Setup(new(Badges.All));
        return levels;
    }
}
