/*
 * Opens a console page that solves seeds from a configured range, using the base class for the
 * button, the rows and the batch.
 */
using Kelvoro;

namespace Solitaire.Spider.Solver;

/// <summary>Opens the page that solves a range of seeds.</summary>
[ExecutableCommand(name = "Spider/Solver Mass")]
public sealed class SpiderSolverDebugCommand : Kelvoro.Command
{
    private SpiderSolverDebugViewBuilder? _viewBuilder;

    public override void Execute()
    {
        info.shouldCloseAfterExecuted = false;
        LogConsole.PushSubView(_viewBuilder ??= new(info.name));
    }
}

/// <summary>Solves every tenth seed of a range.</summary>
public sealed class SpiderSolverDebugViewBuilder(string title) : SolverViewBuilder<SolverConfig>(
    title, "Solves every tenth seed. From and To must be Spider seeds, From the lower, Max Step above 0 and within the memory, "
    + "and Save Folder set.")
{
    /// <summary>
    /// Asked by the button and again by Run on a click, so RunBatch starts only with settings that
    /// are valid at that moment.
    /// </summary>
    protected override bool CanRun => Config.IsValid();

    /// <summary>
    /// Needs no routine of its own, as there is nothing to wait for before the search.
    /// </summary>
    protected override IEnumerator<Wait> RunBatch() =>
        Solve(SeedInfo.Range(Config.from, Config.to), Config.maxThreads, Config.maxStep, Config.saveFolder!);
}
