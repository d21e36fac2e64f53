/*
 * Saves every kind of record the test needs, overwrites the values in the files while the app is
 * ended, and then plays on from what was read. The run wins the Spider game, makes a move in both
 * games and visits statistics, Spider King and its ranking. The files stay well-formed, so the
 * game has to cope with the values themselves and may not set a file aside as damaged.
 */
using Newtonsoft.Json.Linq;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

/// <summary>Record files that are good JSON, but hold what the app would never write.</summary>
public sealed class OddRecordTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(int.MaxValue - 1000)]
    [InlineData(int.MaxValue)]
    public void With_every_stored_value_replaced_the_player_can_still_win_and_go_everywhere(int? value)
    {
        using var app = AboutToWin(SaveEveryRecord);
        app.Restart(whileEnded: () => ReplaceValues(app.Options.DataFolder, value));
        // No file may have been put aside: the records have to load with the odd values in them.
        Assert.Empty(Directory.GetFiles(app.Options.DataFolder, "*.damaged*", SearchOption.AllDirectories));

        Open(app, GameID.Spider, SceneNames.kSpider);
        // The replaced values may bring up this dialog, which has to be closed before the winning
        // move.
        if (Texts.Contains("Let's play"))
            app.Click("Let's play").Settle();
        app.MakeWinningMove().Settle();
        Assert.Single(Stage.Root.Descendants<BaseWinGameDialog>());

        foreach (var (game, scene) in new[] { (GameID.Spider, SceneNames.kSpider), (GameID.FreeCell, SceneNames.kFreeCell) })
        {
            Open(app, game, scene).Drag(Game.hintScoreDatas[0]).Settle().AssertTableShowsModel();
            // The stored seeds were replaced too, so the Spider game on the table must have a
            // valid seed of its own. The check is passed over for FreeCell.
            Assert.True(game == GameID.FreeCell || SpiderUtils.IsValidSeed(Game.seed));
            app.Click("Settings").Settle().Click("Statistics").Settle();
        }

        Open(app, GameID.SpiderKing, SceneNames.kSpider);
        Open(app, GameID.None, SceneNames.kMainMenu).Click("FreeCell").Settle().Click("Spider King").Click("Ranking").Settle();
    }

    /// <summary>
    /// The last game is set before the scene loads because Spider and Spider King share one scene,
    /// and the name of the scene cannot tell them apart.
    /// </summary>
    private static TestApp Open(TestApp app, GameID game, string scene)
    {
        Change<CommonUserData>(common => common.lastPlayGameID = game);
        Stage.Load(scene);
        return app.Settle();
    }

    /// <summary>
    /// Puts an entry into lists that could otherwise be empty, so that there are values inside them
    /// to replace, and saves the other records so that their files exist.
    /// </summary>
    private static void SaveEveryRecord()
    {
        Change<SpiderUserData>(user => user.queueMatches.Add(kWinnableSpiderSeed));
        Change<SpiderKingRankData>(ranking => ranking.ranks[1].userInfos = [new("id", "name", 1)]);
        Change<GameHistory>(history => history.Add(new()));
        Data[] others =
        [
            Records.Get<Spider.StatisticsData>(), Records.Get<FreeCell.StatisticsData>(), Records.Get<RateData>(),
            Records.Get<FreeCell.FreeCellUserData>(), Records.Get<FreeCellSessionData>(),
        ];
        Array.ForEach(others, record => record.Save());
    }

    /// <summary>A number goes in place of every number, and null in place of every member.</summary>
    private static void ReplaceValues(string folder, int? value)
    {
        // Takes the files directly inside the subfolders, not those in the folder itself or deeper
        // down.
        var paths = Directory.GetDirectories(folder).SelectMany(Directory.GetFiles);
        foreach (var path in paths.Where(path => !path.EndsWith(".log", StringComparison.Ordinal)))
        {
            var json = (JContainer)JToken.Parse(File.ReadAllText(path));
            // With 3, {"a":{"b":2}} becomes {"a":{"b":3}}; with null it becomes {"a":null}. The
            // "$type" members keep their names, and numbers with a fraction are replaced as well.
            var tokens = json.Descendants().Where(token => value is null
                ? token.Parent is JProperty { Name: not "$type" }
                : token.Type is JTokenType.Integer or JTokenType.Float);
            // The tokens are listed first, because replacing one changes the tree that the query
            // is still walking.
            foreach (var token in tokens.ToList())
                token.Replace(value);
            File.WriteAllText(path, json.ToString());
        }
    }
}
