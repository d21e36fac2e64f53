using Solitaire.Spider;

namespace Solitaire.Benchmarks;

/// <summary>
/// A whole turn of Spider, with its hints and both saves. The aims: under 1 ms early on, under 4 ms after 1,000 turns.
/// </summary>
public class TurnBenchmarks : ScratchHost
{
    private GameHub<SpiderGameData> _hub = null!;

    [Params(10, 1000)]
    public int TurnsOfHistory { get; set; }

    [GlobalSetup]
    public void Play()
    {
        StartHost();
        Locator<IDataSystem>.Set(new DataSystem());
        _hub = new();
        SpiderRules.Register(_hub, new());
        _hub.OpenGameFile("SpiderSave.data");
        _hub.Process(new NewGameAction(20_000_000));
        while (_hub.GameData.EventHistories.Count < TurnsOfHistory)
            _hub.Process(_hub.GameData.hintScoreDatas.Count > 0 ? Move() : new DealCardAction(unrestrictedDeal: true));
    }

    [Benchmark(OperationsPerInvoke = 2)]
    public void MoveAndUndo()
    {
        _hub.Process(Move());
        _hub.Process(new UndoAction());
    }

    private TapCardAction Move() => new(_hub.GameData.hintScoreDatas[0].subCardCollection);
}
