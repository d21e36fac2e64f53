using Solitaire.Spider;

namespace Solitaire.Benchmarks;

/// <summary>
/// What a turn of Spider costs the drawing thread, with its saves written on it or handed to the writer beside it. The
/// disk's flush is as slow as the machine makes it: <c>benchmarks/slow-disk.sh</c> runs this with every flush held up
/// for 15 ms, as on a busy laptop disk, a network home or an SD card. Each measured operation is one turn, a move or the
/// undo of the last one, saved, and the writer is given time to catch up between operations, as it has between a
/// player's moves.
/// </summary>
[InvocationCount(1)]
[IterationCount(40)]
[WarmupCount(3)]
public class SlowDiskBenchmarks : ScratchHost
{
    private GameHub<SpiderGameData> _hub = null!;
    private bool _isMoved;

    [Params(false, true)]
    public bool WritesBeside { get; set; }

    [GlobalSetup]
    public void Play()
    {
        StartHost(writesBeside: WritesBeside);
        Locator<IDataSystem>.Set(new DataSystem());
        _hub = new();
        SpiderRules.Register(_hub, new());
        _hub.OpenGameFile("SpiderSave.data");
        _hub.Process(new NewGameAction(20_000_000));
        while (_hub.GameData.EventHistories.Count < 50)
            _hub.Process(_hub.GameData.hintScoreDatas.Count > 0 ? Move() : new DealCardAction(unrestrictedDeal: true));
    }

    [IterationSetup]
    public static void CatchUp() => SafeFile.SettleAll();

    [Benchmark]
    public void MoveOrUndo()
    {
        _hub.Process(_isMoved ? new UndoAction() : Move());
        _isMoved = !_isMoved;
    }

    private TapCardAction Move() => new(_hub.GameData.hintScoreDatas[0].subCardCollection);
}
