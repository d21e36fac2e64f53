using Kelvoro;

namespace Solitaire.Spider.Solver;

/// <summary>Solves one seed on the main thread, so the app stands still until the search ends.</summary>
[ExecutableCommand(name = "Spider/Solver Single")]
public sealed class SpiderSingleSolverDebugCommand : Kelvoro.Command
{
    public int seed;
    public int maxStep;
    public string? saveFolder;

    public override void Execute()
    {
        var solver = new SpiderSolver(seed, saveFolder, maxStep);
        solver.Run();
        Log.Info($"Wrote {solver.ResultPath}");
    }
}
