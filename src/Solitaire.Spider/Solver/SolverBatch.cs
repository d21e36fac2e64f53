namespace Solitaire.Spider.Solver;

/// <summary>Solves many deals, each on a thread of its own. The main thread waits for them only when the app ends.</summary>
public sealed class SolverBatch(int maxThreads, int maxStep, string saveFolder)
{
    private const float kPollInterval = 0.1f;

    // The searches in progress, and the lock of the batch.
    private readonly List<SpiderSolver> _solvers = [];

    /// <summary>
    /// Raised with the searches in progress while the batch waits for room, and with none after its last start.
    /// </summary>
    public event Action<IReadOnlyList<SpiderSolver>>? OnProgress;

    /// <summary>How many searches ended in an exception rather than a file.</summary>
    public int Failures { get; private set; }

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
