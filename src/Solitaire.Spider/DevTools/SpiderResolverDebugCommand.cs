/*
 * Opens a console page that searches again the deals a save folder holds as unsolved. Its batch
 * first lists the matching results on a worker thread, then passes them to the base class's Solve
 * with the same folder as target. If the listing fails, the error is logged and the Run button
 * comes back.
 */
using Kelvoro;

namespace Solitaire.Spider.Solver;

/// <summary>Opens the page that tries unsolved deals again.</summary>
[ExecutableCommand(name = "Spider/Re-Solver Mass")]
public sealed class SpiderResolverDebugCommand : Kelvoro.Command
{
    private SpiderResolverDebugViewBuilder? _viewBuilder;

    public override void Execute()
    {
        info.shouldCloseAfterExecuted = false;
        // Reuses the first page, so its settings and rows outlast a reopening.
        LogConsole.PushSubView(_viewBuilder ??= new(info.name));
    }

    /// <summary>The settings of a batch over earlier results.</summary>
    public sealed class ResolverConfig : Kelvoro.Command
    {
        public int maxThreads = 2;
        public int maxStep = 1_000_000;
        public string? startWith;
        public string? saveFolder;

        public bool IsValid() => !string.IsNullOrEmpty(saveFolder) && SeedInfo.IsUnsolvedPrefix(startWith);
    }

    /// <summary>Replaces the unsolved results of a save folder with those of new searches.</summary>
    public sealed class SpiderResolverDebugViewBuilder(string title) : SolverViewBuilder<ResolverConfig>(
        title, "Tries the results in Save Folder again. Start With must be ~ (exhausted) or _ (over the step limit).")
    {
        protected override bool CanRun => Config.IsValid();

        protected override IEnumerator<Wait> RunBatch()
        {
            // Copied before the wait, so an edit made during the listing can't split it and the
            // searches over two folders.
            var (saveFolder, prefix) = (Config.saveFolder!, Config.startWith!);
            var listing = Task.Run(() => SeedInfo.Unsolved(saveFolder, prefix));
            yield return Wait.For(listing);
            // A failed task wraps its cause in an AggregateException, hence the inner one; Result
            // is read only in the other branch, since it would throw here.
            if (listing.Exception?.InnerException is { } failure)
            {
                Log.Error($"Can not read the save folder: {failure.Message}");
                ShowRunButton(true);
            }
            else
                yield return Wait.For(Solve(listing.Result, Config.maxThreads, Config.maxStep, saveFolder));
        }
    }
}
