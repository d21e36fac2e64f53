/*
 * Checks that a turn does not start a new save while the previous turn's game file is still
 * unwritten. The test holds the host's writer, plays one move, and shows that a second one blocks
 * until the writer is released.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.Engine;

/// <summary>A game's turns saved beside the frames, as a player's host saves them.</summary>
public sealed class TurnSaveTests : IDisposable
{
    private readonly TestHost _host = new(writesBeside: true);
    private readonly GameHub<SpiderGameData> _hub = new();

    public TurnSaveTests()
    {
        Locator<IDataSystem>.Set(new DataSystem());
        SpiderRules.Register(_hub, new());
        _hub.OpenGameFile("Save.data");
        _hub.Process(new NewGameAction(20_000_000));
        // The deal's own save must be done first, or the first move under the hold would have to
        // wait for it.
        SafeFile.SettleAll();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_turn_waits_for_the_last_turn_s_game_file_so_a_kill_loses_at_most_the_turn_in_hand()
    {
        var turns = _hub.GameData.EventHistories.Count;
        // The second move blocks, so it needs its own thread. Its move is chosen when the thread
        // runs, from the hints left by the first.
        var second = new Thread(() => _hub.Process(Move()));
        using (_host.Writer.Hold())
        {
            // The first turn's save is handed over at once, however far the disk lags.
            _hub.Process(Move());
            second.Start();
            Assert.False(second.Join(TimeSpan.FromMilliseconds(200)));
        }

        Assert.True(second.Join(TimeSpan.FromSeconds(10)));
        var resumed = new GameHub<SpiderGameData>();
        SpiderRules.Register(resumed, new());
        Assert.True(resumed.OpenGameFile("Save.data"));
        Assert.Equal(turns + 2, resumed.GameData.EventHistories.Count);
    }

    private TapCardAction Move() => new(_hub.GameData.hintScoreDatas[0].subCardCollection);
}
