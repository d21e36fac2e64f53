/*
 * Builds a console page around a settings object, starts a batch from its Run button and mirrors
 * the searches in a fixed set of text rows. A click reaches Run, which hides the button and starts
 * the subclass's RunBatch. That routine passes its seeds to Solve, which returns the routine of a
 * SolverBatch, and the batch's progress event has ShowProgress rewrite the rows.
 */
using Kelvoro;

namespace Solitaire.Spider.Solver;

/// <summary>A console page that runs one batch: its settings, a Run button and a row for each search in progress.</summary>
public abstract class SolverViewBuilder<TConfig> : ViewBuilder where TConfig : Kelvoro.Command, new()
{
    public const int kMaxThreads = SolverBatch.kMostThreads;

    private const string kRunButton = "Run_Button";
    private const string kFreeSlot = "---";

    private readonly CategoryNodeView _configNode;
    private readonly GenericNodeView[] _textSolvers;

    /// <param name="title">The page's title.</param>
    /// <param name="needs">Tells what the settings must be like for <see cref="CanRun"/>.</param>
    protected SolverViewBuilder(string title, string needs)
    {
        this.title = title;
        Config.CacheVariableInfos();
        _configNode = CreateCategory("Config", "setting");
        AddCommandFields(Config, _configNode);
        AddResizableText(needs, null, _configNode);
        AddButton("Run", "execute", Run, kRunButton, _configNode).canAct = () => CanRun;
        var runningNode = CreateCategory("Running", "action");
        _textSolvers = [.. Enumerable.Range(0, kMaxThreads).Select(_ => AddResizableText("", "command", runningNode))];
    }

    /// <summary>
    /// Exists before the constructor body runs, which already builds the input fields from it;
    /// CanRun and RunBatch of a subclass read the same instance.
    /// </summary>
    protected TConfig Config { get; } = new();

    protected abstract bool CanRun { get; }

    public override void OnPrepareToShow()
    {
        base.OnPrepareToShow();
        Config.LoadSavedValue();
    }

    /// <summary>The page's routine, which finds the seeds and hands them to <see cref="Solve"/>.</summary>
    protected abstract IEnumerator<Wait> RunBatch();

    protected IEnumerator<Wait> Solve(IEnumerable<SeedInfo> items, int maxThreads, int maxStep, string saveFolder)
    {
        // Keeps the slice below inside the array: a setting of 0 gives one thread, and a setting
        // of 2 hides the rows from index 2 on.
        maxThreads = Math.Clamp(maxThreads, 1, kMaxThreads);
        foreach (var row in _textSolvers[maxThreads..])
            row.isVisible = false;
        var batch = new SolverBatch(maxThreads, maxStep, saveFolder);
        batch.OnProgress += ShowProgress;
        return batch.Run(items);
    }

    protected void ShowRunButton(bool isVisible)
    {
        _configNode.FindChildById(kRunButton)!.isVisible = isVisible;
        Rebuild();
    }

    private void Run(GenericNodeView button)
    {
        if (!CanRun)
            return;
        // Hidden before the batch starts, so a second click can't start another; a routine that
        // allows a new run calls ShowRunButton(true) itself.
        ShowRunButton(false);
        Runner.StartCoroutine(RunBatch());
    }

    private void ShowProgress(IReadOnlyList<SpiderSolver> solvers)
    {
        // Clears each row first, because a slot whose solver is absent from the list would
        // otherwise keep its last text.
        foreach (var row in _textSolvers)
            row.name = kFreeSlot;
        foreach (var solver in solvers)
        {
            // The id serves as the row index, so it must stay below kMaxThreads.
            _textSolvers[solver.id].name = solver.isRunning
                ? $"#{solver.seed}: {solver.FinishedPileCount}/8 - {solver.step}"
                : $"#{solver.seed}: Setting up ......";
        }

        RefreshUI();
    }
}
