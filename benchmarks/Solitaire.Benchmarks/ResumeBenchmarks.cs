using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Solitaire.FreeCell;

namespace Solitaire.Benchmarks;

/// <summary>
/// Resuming a game of FreeCell whose file holds a history of the given length, one card into a free cell and out again
/// turn after turn, and a move after that. The file of 400,000 turns is about as large as a game file may be. The aims:
/// under a second beside an ordinary game to resume any of them, and a move within a few milliseconds after it. The
/// same holds of a file whose first column keeps millions of zeros of room for ids, which it may hold and no game makes.
/// </summary>
public class ResumeBenchmarks : ScratchHost
{
    private const string kFileName = "FreeCellSave.data";

    private GameHub<FreeCellGameData> _resumed = null!;
    private string _file = "";

    /// <summary>
    /// The files resumed: the second figure is how many zeros of room the first column's ids are padded with, the third
    /// how many empty arrays a member that the game does not know holds.
    /// </summary>
    public static IEnumerable<GameFile> Files =>
        [new(100), new(200_000), new(400_000), new(100, Room: 4_000_000), new(100, Unknown: 4_000_000)];

    [ParamsSource(nameof(Files))]
    public GameFile Shape { get; set; } = new(100);

    /// <summary>How long the history of the latest game resumed is.</summary>
    public int TurnsResumed { get; private set; }

    [GlobalSetup]
    public void WriteFile()
    {
        StartHost();
        Locator<IDataSystem>.Set(new DataSystem());
        var hub = Open();
        hub.OpenGameFile(kFileName);
        hub.Process(new NewGameAction(1));
        hub.Process(new TapCardAction(hub.GameData.hintScoreDatas[0].subCardCollection));

        var path = Path.Combine(Folder, kFileName);
        var file = JObject.Parse(File.ReadAllText(path));
        var history = (JArray)file["EventHistories"]!;
        var there = (JObject)history[0][0]!;
        while (history.Count < Shape.Turns)
        {
            var back = (JObject)there.DeepClone();
            (back["f"], back["t"]) = (there["t"], there["f"]);
            history.Add(new JArray(back));
            history.Add(new JArray(there.DeepClone()));
        }

        if (Shape.Room > 0)
        {
            var pile = (JObject)file["tableauPiles"]![0]!;
            var ids = (JArray)pile["_items"]!;
            pile["_items"] = new JArray(ids.Take((int)pile["_size"]!).Concat(Enumerable.Repeat(new JValue(0), Shape.Room)));
        }

        if (Shape.Unknown > 0)
            file.AddFirst(new JProperty("unknown", new JArray(Enumerable.Range(0, Shape.Unknown).Select(_ => new JArray()))));

        _file = file.ToString(Formatting.None);
        PutFileBack();
        _resumed = Resume();
    }

    /// <summary>A resumed game is saved again, and a cut history with it.</summary>
    [IterationSetup(Target = nameof(Resume))]
    public void PutFileBack() => File.WriteAllText(Path.Combine(Folder, kFileName), _file);

    /// <summary>Reads the file, and saves the game once, as a start does.</summary>
    [Benchmark]
    public GameHub<FreeCellGameData> Resume()
    {
        var hub = Open();
        hub.OpenGameFile(kFileName);
        TurnsResumed = hub.GameData.EventHistories.Count;
        return hub;
    }

    [Benchmark(OperationsPerInvoke = 2)]
    public void MoveAndUndo()
    {
        _resumed.Process(new TapCardAction(_resumed.GameData.hintScoreDatas[0].subCardCollection));
        _resumed.Process(new UndoAction());
    }

    /// <summary>A game file's history, the room for ids its first column keeps, and what else it holds.</summary>
    public sealed record GameFile(int Turns, int Room = 0, int Unknown = 0)
    {
        public override string ToString() =>
            $"{Turns} turns" + (Room > 0 ? $", room {Room}" : "") + (Unknown > 0 ? $", unknown {Unknown}" : "");
    }

    private static GameHub<FreeCellGameData> Open()
    {
        var hub = new GameHub<FreeCellGameData>();
        FreeCellRules.Register(hub, new());
        return hub;
    }
}
