using Solitaire.Spider.Solver;

namespace Solitaire.Desktop;

/// <summary>Runs the Spider solver without a display, with its log on the terminal.</summary>
internal static class SolverMode
{
    // Nobody watches, so a frame covers the batch's whole wait for a free thread and hardly any real time.
    private const float kFrameTime = 0.1f;
    private const int kRestMilliseconds = 1;

    /// <summary>Returns the exit code once the batch has ended.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        using var host = new HeadlessHost(new HostOptions(folder));
        // The lines are the batch's result, so they come in order and wait for their reader; a signal still ends the wait.
        Log.Received += entry => Terminal.TryWriteLine(entry.Level == LogLevel.Info ? output : errors, entry.PlainMessage);
        Stage.Root.Add(new HeadlessSolver(folder));
        for (; host.ExitCode is null; Thread.Sleep(kRestMilliseconds))
            host.Step(kFrameTime);
        return host.ExitCode.Value;
    }
}
