/*
 * Lets a monkey press its way through the games for 2000 inputs from a fixed seed, so that a
 * failing run can be repeated. Two tests shun the main menu and so stay with one game, while the
 * third favours it to reach them all.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.PlayThroughs;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(10000010, true)]
    [InlineData(20000030, false)]
    public void Spider_always_comes_to_rest_showing_its_game(int seed, bool hasAssistant)
    {
        using var app = TestApp.InSpider(
            seed, () => TestApp.Change<SpiderUserData>(user => user.enableGameAssistant = hasAssistant));
        new Monkey(app, seed) { Shuns = ["Main menu"] }.Play(inputs: 2000);
    }

    [Fact]
    public void A_player_can_roam_from_the_menu_through_every_game()
    {
        using var app = new TestApp(arrange: () => { });
        HashSet<GameID> played = [];
        // Notes the last game at each change of the record, since the final value alone would not
        // tell which games were visited.
        Records.Get<CommonUserData>().OnDataChanged += () => played.Add(Records.Get<CommonUserData>().lastPlayGameID);
        new Monkey(app, seed: 1) { Favours = ["Menu", "Main menu"] }.Play(inputs: 2000);
        // The enum's values include None, so a change must also have been seen before any game was
        // played.
        Assert.Equal(Enum.GetValues<GameID>(), played.Order());
    }

    [Fact]
    public void FreeCell_always_comes_to_rest_showing_its_game()
    {
        using var app = TestApp.InFreeCell(seed: 164);
        new Monkey(app, seed: 1) { Shuns = ["Main menu"] }.Play(inputs: 2000);
    }
}
