namespace Solitaire.Spider.Solver;

/// <summary>Solves many deals, each on a thread of its own. The main thread waits for them only when the app ends.</summary>
public sealed class SolverBatch(int maxThreads, int maxStep, string saveFolder)
{
    /// <summary>Searches use a core each, and more of them at once than this would only share the cores.</summary>
    public const int kMostThreads = 32;

    private const float kPollInterval = 0.1f;

    // A search keeps every position that it has seen: about 7 bytes a step, measured, and up to twice that while it grows.
    private const long kBytesPerStep = 16;

    // The searches in progress, and the lock of the batch.
    private readonly List<SpiderSolver> _solvers = [];

    /// <summary>
    /// Raised with the searches in progress while the batch waits for room, and with none after its last start.
    /// </summary>
    public event Action<IReadOnlyList<SpiderSolver>>? OnProgress;

    /// <summary>How many searches ended in an exception rather than a file.</summary>
    public int Failures { get; private set; }

    /// <summary>Why so many searches of so many steps cannot run at once; null when they fit in half the memory.</summary>
    public static string? FindFault(int maxThreads, int maxStep)
    {
        if (maxThreads is < 1 or > kMostThreads)
            return $"maxThreads must be from 1 to {kMostThreads}, not {maxThreads}.";
        if (maxStep < 1)
            return $"maxStep must be at least 1, not {maxStep}.";
        var (needed, room) = (maxThreads * kBytesPerStep * maxStep, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 2);
        return needed <= room
            ? null
            : $"{maxThreads} searches of {maxStep} steps would need about {needed >> 20} MB, more than the {room >> 20} MB at hand.";
    }

    private SpiderSolver[] Running
    {
        get
        {
            lock (_solvers)
                return [.. _solvers];
        }
    }

    /// <summary>The routine of the batch, for <see cref="Runner.StartCoroutine"/>. It ends with the last search.</summary>
    public IEnumerator<Wait> Run(IEnumerable<SeedInfo> items)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxThreads, 1);
        Runner.InitRunner();
        Stage.Root.Add(new Node()).Removed += Stop;
        foreach (var item in items)
        {
            while (Running is var running && running.Length >= maxThreads)
            {
                OnProgress?.Invoke(running);
                yield return Wait.Seconds(kPollInterval);
            }

            Start(item);
        }

        OnProgress?.Invoke([]);
        Log.Info("Wait for all workers complete!");
        while (Running.Length > 0)
            yield return Wait.NextFrame;
        Log.Info("Solver Completed!");
    }

    /// <summary>Breaks the searches off. One that is already writing its result finishes that.</summary>
    private void Stop()
    {
        lock (_solvers)
        {
            _solvers.ForEach(solver => solver.Cancel());
            while (_solvers.Count > 0)
                Monitor.Wait(_solvers);
        }
    }

    private void Start(SeedInfo item)
    {
        var solver = new SpiderSolver(item.seed, saveFolder, maxStep);
        lock (_solvers)
        {
            while (_solvers.Exists(other => other.id == solver.id))
                solver.id++;
            _solvers.Add(solver);
        }

        // Searches are long, and on the shared pool they would hold up the rest of the app's background work.
        new Thread(() => RunSolverOnThread(solver, item.filePath))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    private void RunSolverOnThread(SpiderSolver solver, string? earlierResult)
    {
        try
        {
            solver.Run();
            if (earlierResult is not null && Path.GetFullPath(earlierResult) != solver.ResultPath)
                File.Delete(earlierResult);
        }
        catch (OperationCanceledException)
        {
            // The app is ending. The deal gets no result, and keeps its earlier one.
        }
        catch (Exception exception)
        {
            lock (_solvers)
                Failures++;
            Runner.CallOnMainThread(() => Log.Exception(exception));
        }
        finally
        {
            lock (_solvers)
            {
                _solvers.Remove(solver);
                Monitor.Pulse(_solvers);
            }
        }
    }
}
