/*
 * Times one log line and one host step with the console window open. SetUp makes the host, opens
 * the window and fills the log by calling Frame itself, and only then starts the batch, so the
 * filling is done without solver threads. Dispose closes the host before it deletes the data
 * folder.
 */
using Solitaire.Spider.Solver;

namespace Solitaire.Benchmarks;

/// <summary>A frame's update while the open console's full log gets a line and a batch may be running.</summary>
public class ConsoleBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;

    [Params(0, 4)]
    public int SolverThreads { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new(new(Directory.CreateTempSubdirectory("quenrake-").FullName));
        Stage.Root.Add(new Kelvoro.ConsoleWindow()).IsOpen = true;
        for (var line = 0; line < Kelvoro.LogView.kMostLines; line++)
            Frame();
        if (SolverThreads == 0)
            return;
        var batch = new SolverBatch(SolverThreads, maxStep: 1_000_000, _host.Options.DataFolder);
        Runner.StartCoroutine(batch.Run(SeedInfo.Range(40_000_000, 49_000_000)));
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_host.Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame()
    {
        Log.Info($"[Job] <color=#2e9947>Finish <b>LoadConfigsJob</b>: {Time.Now:F2}s</color>");
        _host.Step();
    }
}
