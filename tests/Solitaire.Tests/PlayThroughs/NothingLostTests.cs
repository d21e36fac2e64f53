/*
 * Checks that play time, saved games and other stored files survive closing, pausing, damaged or
 * odd files and a disk that takes no writes. The file tests share one pattern: play both games,
 * read the stored files into memory, and then for one path after another end the app, rebuild the
 * data folder with just that path spoilt, and open every scene. The rebuilding has to happen while
 * the app is ended, or the running app could write over it.
 */
using Newtonsoft.Json.Linq;
using Solitaire.FreeCell;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class NothingLostTests
{
    /// <summary>How a file is spoilt; a lone half of a UTF-16 pair goes into a key or into the first value of text.</summary>
    public enum Damage { Emptied, Truncated, Garbled, LoneHalfInKey, LoneHalfInValue }

    [Theory]
    [InlineData(false, "close")]
    [InlineData(false, "menu")]
    [InlineData(false, "minimise")]
    [InlineData(true, "close")]
    [InlineData(true, "menu")]
    public void The_time_played_since_the_last_move_is_kept_however_the_game_is_left(bool isFreeCell, string how)
    {
        // One move is made and then 40 seconds pass without another, so the saved time can match
        // only if leaving the game writes it.
        using var app = isFreeCell ? InFreeCell(2).Play("4a") : InSpider(20000030).ClickStock();
        app.Wait(40);
        var played = Game.time;
        var file = Path.Combine(
            app.Options.DataFolder, isFreeCell ? FreeCellGameController.kSaveFileName : SpiderGameController.kSaveFileName);
        // Reads the time from the file itself, so a value that is only in memory does not count.
        int Saved() => (int)JObject.Parse(File.ReadAllText(file))["time"]!;
        switch (how)
        {
            case "close":
                app.Restart(whileEnded: () => Assert.Equal(played, Saved()));
                // The clock runs again after the restart, hence the one second of room.
                Assert.InRange(Game.time, played, played + 1);
                break;
            case "menu":
                app.Click("Menu").Settle().Click("Main menu").Settle();
                Assert.Contains($"PlayTime: {CommonUtils.TimeToString(played)}", string.Join('\n', Texts));
                break;
            default:
                app.Host.IsPaused = true;
                // Nothing is waited for here: the pause itself must have written the file.
                Assert.Equal(played, Saved());
                break;
        }
    }

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbled)]
    [InlineData(Damage.LoneHalfInKey)]
    [InlineData(Damage.LoneHalfInValue)]
    public void With_any_one_file_damaged_both_games_open_and_the_damaged_bytes_are_kept(Damage damage)
    {
        using var app = PlayedBothGames();
        var stored = ReadStoredFiles(app);

        // The solutions are many and alike, so one stands for all.
        foreach (var path in stored.Keys.DistinctBy(path => path.Contains("Custom_") ? "" : path))
        {
            var damaged = Spoil(stored[path], damage);
            app.Restart(whileEnded: () =>
            {
                // The folder is emptied and refilled for each path, so damage or repairs from the
                // last pass do not carry over and one file alone is spoilt.
                Directory.Delete(app.Options.DataFolder, recursive: true);
                foreach (var (other, bytes) in stored)
                    SafeFile.Write(other, other == path ? damaged : bytes);
            });
            OpensEveryScene(app);

            // The bytes are searched for in all the files, not under their old path, since the
            // game may have moved them to another name and written a good file in their place.
            Assert.True(ReadStoredFiles(app).Values.Any(bytes => bytes.SequenceEqual(damaged)), $"{path} was lost");
            Assert.Empty(app.Host.TakeLog(LogLevel.Exception));
        }
    }

    [Theory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    public void With_anything_odd_in_the_place_of_a_file_both_games_open_and_nothing_outside_is_touched(OddFile kind)
    {
        using var app = PlayedBothGames();
        // Logs are included here, so a log file is also replaced by something odd.
        var stored = ReadStoredFiles(app, withLogs: true);
        foreach (var path in stored.Keys.DistinctBy(path => path.Contains("Custom_") ? "" : path))
        {
            // A link leads to a good copy of the file, which a game that follows links would read and write over.
            var outside = OddFiles.Outside(System.Text.Encoding.UTF8.GetString(stored[path]));
            app.Restart(whileEnded: () =>
            {
                Directory.Delete(app.Options.DataFolder, recursive: true);
                foreach (var (other, bytes) in stored)
                    SafeFile.Write(other, bytes);
                OddFiles.Make(path, kind, outside);
            });
            OpensEveryScene(app);

            // Forces writes after the scenes have opened, because a write that followed a link
            // would change the copy outside, which is compared next.
            Records.Get<CommonUserData>().Save();
            Records.Get<FreeCell.FreeCellUserData>().Save();
            Records.Get<RateData>().Save();
            Assert.Equal(stored[path], File.ReadAllBytes(outside));
            Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
            Assert.Empty(app.Host.TakeLog(LogLevel.Exception));
            // Warnings are accepted in this test and are taken out of the log, so the next pass
            // starts without them.
            app.Host.TakeLog(LogLevel.Warning);
        }
    }

    [Fact]
    public void While_nothing_can_be_written_play_goes_on_and_the_files_stay_whole()
    {
        using var app = PlayedBothGames();
        var (stored, saved) = (ReadStoredFiles(app), Columns());

        // Each path is reported as full, so no write can succeed from here on.
        app.Host.FullFor = _ => true;
        app.Drag(Game.hintScoreDatas[0]).Settle().AssertTableShowsModel();
        Assert.NotEqual(saved, Columns());
        Assert.NotEmpty(app.Host.TakeLog(LogLevel.Warning));

        // The move was made on the table but could not be stored: the files must equal those read
        // before it, and the restart goes back to the columns of that time.
        app.Restart(whileEnded: () => Assert.Equal(stored, ReadStoredFiles(app)));
        Assert.Equal(saved, Columns());
    }

    /// <summary>
    /// Leaves saved files from both games: a second Spider deal with the stock clicked, then
    /// FreeCell with one hinted move. The closing restart has the app end once and read its files
    /// again before a test looks at them.
    /// </summary>
    private static TestApp PlayedBothGames()
    {
        var app = InSpider(20000030);
        app.Click("New game").Settle().ClickStock().Settle();
        app.Click("Menu").Settle().Click("Main menu").Settle().Click("FreeCell").Settle().Click("New Game").Settle();
        return app.Click("New game").Settle().Drag(Game.hintScoreDatas[0]).Settle().Restart();
    }

    /// <summary>
    /// The keys are full paths, so a test can write each file back to where it was. Logs are left
    /// out unless asked for.
    /// </summary>
    private static Dictionary<string, byte[]> ReadStoredFiles(TestApp app, bool withLogs = false) =>
        Directory.EnumerateFiles(app.Options.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => withLogs || !path.EndsWith(".log", StringComparison.Ordinal)).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>
    /// Truncated keeps the first half, so 101 bytes become 50. Garbled changes the bytes at index
    /// 3, 10, 17 and so on, multiplying by 31 and keeping the low eight bits: a quote, 34, gives
    /// 1054 and so becomes 30.
    /// </summary>
    private static byte[] Spoil(byte[] bytes, Damage damage) => damage switch
    {
        Damage.Emptied => [],
        Damage.Truncated => bytes[..(bytes.Length / 2)],
        Damage.Garbled => [.. bytes.Select((value, index) => index % 7 == 3 ? (byte)(value * 31) : value)],
        _ => System.Text.Encoding.UTF8.GetBytes(WithLoneHalf(System.Text.Encoding.UTF8.GetString(bytes), damage)),
    };

    // A solution is no JSON, so its lone half stands for itself in its first line.
    private static string WithLoneHalf(string text, Damage damage)
    {
        // This is the escape as six plain characters, not the half itself, which UTF-8 encoding
        // would replace before it reached the file. Only a JSON reader turns it into a lone half.
        const string kLoneHalf = "\\udc00";
        if (!text.StartsWith('{') && !text.StartsWith('['))
            return kLoneHalf + text;
        if (damage == Damage.LoneHalfInKey)
            return text.Insert(text.IndexOf('{') + 1, $"\"{kLoneHalf}\":0,");
        var json = (JContainer)JToken.Parse(text);
        // The "$type" members are passed over, since they name the type to be read and are no text
        // of the game.
        var value = json.Descendants().OfType<JValue>().FirstOrDefault(value =>
            value.Type == JTokenType.String && value.Parent is JProperty { Name: not "$type" });
        // A file without any text value gets an extra member to carry the lone half.
        if (value is null)
            return text.Insert(text.IndexOf('{') + 1, $"\"unread\":\"{kLoneHalf}\",");
        value.Value = "\u0001";
        return json.ToString(Newtonsoft.Json.Formatting.None).Replace("\\u0001", kLoneHalf, StringComparison.Ordinal);
    }

    // Past the consent that a lost preferences file brings back, the menu and both games open.
    private static void OpensEveryScene(TestApp app)
    {
        if (Texts.Contains("Accept"))
            app.Click("Accept").Settle();
        foreach (var scene in new[] { SceneNames.kMainMenu, SceneNames.kFreeCell, SceneNames.kSpider })
        {
            Stage.Load(scene);
            app.Settle();
            Assert.Equal(scene, Stage.SceneName);
        }
    }
}
