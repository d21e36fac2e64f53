/*
 * Plays Spider through the app's own buttons and checks which deal each new game brings. The first
 * test follows a new player from the tutorial seeds to winnable deals, and to random ones once the
 * setting is off. The second starts near the end of the winnable list and checks that new games
 * keep being winnable and do not repeat, whether or not the place in the list can be saved.
 */
using Solitaire.Desktop;
using Solitaire.Spider;
using static Solitaire.Tests.PlayThroughs.TestApp;

namespace Solitaire.Tests.PlayThroughs;

public sealed class WinnableDealTests
{
    private static readonly SpiderSeeds _seeds = SpiderSeeds.BySuitCount[1];

    private static (GameType Type, bool HasSolution) Deal => (Game.GameType, Texts.Contains("Solution"));

    [Fact]
    public void A_new_player_gets_the_tutorial_then_winnable_deals_and_random_ones_only_by_choice()
    {
        using var app = new TestApp();
        app.Click("Accept").Settle().Click("New Game").Settle().Click("1 Suit").Click("Let's play").Settle();
        Assert.Equal(_seeds.Tutorial[0], Game.seed);
        app.Solve().Settle().Click("New Game").Settle();
        // The first tutorial seed was dealt and solved above, so the loop takes the rest in list
        // order.
        foreach (var seed in _seeds.Tutorial[1..])
        {
            // Neither the game's Restart button nor a restart of the app may move on to another
            // seed.
            app.Click("Restart").Settle().Restart();
            Assert.Equal((seed, (GameType.Tutorial, true)), (Game.seed, Deal));
            app.Click("New game").Settle();
        }

        Assert.Equal((true, (GameType.RandomWinnable, true)), (_seeds.Winnable.Contains(Game.seed), Deal));
        Change<SpiderUserData>(user => user.enableWinnableDeal = false);
        app.Click("New game").Settle();
        Assert.Equal((GameType.Random, false), Deal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winnable_deals_outlast_the_stock_and_the_list_even_when_the_server_cannot_keep_its_place(bool isWritable)
    {
        using var app = InSpider(_seeds.Winnable[0], () =>
        {
            Change<SpiderUserData>(user => user.enableWinnableDeal = true);
            var folder = Host.Current.Options.DataFolder;
            // The place is set two short of the list's length, so that 16 new games must run past
            // its end.
            var nearlyUsedUp = $$"""{ "nextDeals": { "1": {{_seeds.Winnable.Length - 2}} } }""";
            File.WriteAllText(Path.Combine(folder, LocalGameServer.kFileName), nearlyUsedUp);
        });
        // Set only after the prepared file has been written, as it applies to that same file name.
        if (!isWritable)
            app.Host.FullFor = path => Path.GetFileName(path) == LocalGameServer.kFileName;

        var unplayed = _seeds.Winnable.ToHashSet();
        for (var game = 0; game < 16; game++)
        {
            app.Click("New game").Settle();
            // Remove returns false for a seed already taken out, so a repeated deal fails here
            // just as an unlisted one does.
            Assert.Equal((true, (GameType.RandomWinnable, true)), (unplayed.Remove(Game.seed), Deal));
        }
    }
}
