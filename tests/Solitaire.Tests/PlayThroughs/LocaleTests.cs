/*
 * Runs one fixed tour of both games and records the texts on screen, hashes of the pictures and
 * the files left on disk. The first recording is kept and shared, and each theory case repeats the
 * tour under another culture and compares the two. Whatever differs between runs for other
 * reasons, such as the data folder, the game ids and the logs, is replaced or left out before
 * comparing.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class LocaleTests
{
    private static readonly Lazy<Run> _asEverywhere = new(Play);

    [Theory]
    [MemberData(nameof(Locales.Others), MemberType = typeof(Locales))]
    public void Under_another_locale_both_games_show_store_and_draw_what_they_do_under_the_invariant_one(string culture)
    {
        // Read before the culture changes, because the Lazy runs the tour on first use and would
        // otherwise record it under the other locale.
        var expected = _asEverywhere.Value;
        Locales.Under(culture, () =>
        {
            var run = Play();
            // Zip stops at the shorter side, so the file names are compared first; a missing file
            // would otherwise go unnoticed or shift the pairs.
            Assert.Equal(expected.Files.Keys, run.Files.Keys);
            foreach (var (want, got) in expected.Texts.Zip(run.Texts).Concat(expected.Files.Values.Zip(run.Files.Values)))
                Assert.Equal(want, got);
            Assert.Equal(expected.Pictures, run.Pictures);
        });
    }

    /// <summary>What is shown, stored and drawn on the way through a Spider deal, the console, the statistics and a FreeCell
    /// deal, each game left and taken up again from its files.</summary>
    private static Run Play()
    {
        var run = new Run([], new(StringComparer.Ordinal), []);
        // Averages with fractions, such as 990.9, would show a culture's decimal comma.
        using var app = InSpider(20000030, () => Change<Spider.StatisticsData>(statistics => statistics.oneSuit = new()
        {
            gamesPlayed = 3,
            gamesWon = 2,
            averageScore = 990.9f,
            averageTime = 59.9f,
            bestTime = 42,
            worstTime = 3600,
        }), isDevelopment: true);
        void Look(string where)
        {
            // Ordinal sorting keeps the order of the texts itself from depending on the culture.
            var texts = string.Join(" | ", Texts.Order(StringComparer.Ordinal));
            run.Texts.Add($"{where}: {texts.Replace(app.Options.DataFolder, "DATA", StringComparison.Ordinal)}");
            using var picture = HeadlessHost.TakePicture();
            using var pixels = picture.PeekPixels();
            run.Pictures.Add($"{where}: {Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))}");
        }

        // The restart makes the game come back from its file, so reading is tested under the
        // culture as well as writing.
        app.ClickStock().Settle().Wait(11).Restart().Settle();
        Look("Spider");
        app.Press(Key.F12).Click("Commands").Click("Play With Seed").Fill("Seed", "12x").Click("Run");
        Look("Console");
        app.Press(Key.Escape).Press(Key.Escape).Press(Key.Escape).Settle();
        app.Click("Settings").Settle().Click("Statistics").Settle();
        Look("Statistics");
        app.Press(Key.Escape).Settle().Press(Key.Escape).Settle().Click("Menu").Settle().Click("Main menu").Settle();
        Look("Menu");
        app.Click("FreeCell").Settle().Click("New Game").Settle().Drag(Game.hintScoreDatas[0]).Settle().Restart().Settle();
        Look("FreeCell");

        // The files must be read before the method returns, since disposing the app deletes its
        // folder.
        foreach (var path in Directory.EnumerateFiles(app.Options.DataFolder, "*", SearchOption.AllDirectories))
        {
            if (!path.EndsWith(".log", StringComparison.Ordinal))
                run.Files.Add(Path.GetRelativePath(app.Options.DataFolder, path), Canonical(File.ReadAllText(path)));
        }

        return run;
    }

    /// <summary>The text, but JSON with its members in order and without a game's id, which is drawn at random.</summary>
    private static string Canonical(string text)
    {
        if (!text.StartsWith('{'))
            return text;
        var json = JObject.Parse(text);
        // The list is taken first because the loop rearranges the tree it walks. RemoveAll
        // detaches the members before they are added again, so nested objects stay the same
        // instances and get their turn. For example, {"b":1,"gameId":"x","a":2} becomes
        // {"a":2,"b":1}, while arrays keep their order.
        foreach (var member in json.DescendantsAndSelf().OfType<JObject>().ToList())
        {
            var members = member.Properties().Where(property => property.Name != "gameId").OrderBy(
                property => property.Name, StringComparer.Ordinal).ToList();
            member.RemoveAll();
            foreach (var kept in members)
                member.Add(kept);
        }

        return json.ToString(Formatting.None);
    }

    private sealed record Run(List<string> Texts, SortedDictionary<string, string> Files, List<string> Pictures);
}
