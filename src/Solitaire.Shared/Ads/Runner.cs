namespace Quenrake;

/// <summary>The ads layer's own runner, so that loading does not depend on any scene.</summary>
public static class Runner
{
    /// <summary>It holds the per-frame, late-frame and pause hooks.</summary>
    public static RunnerNode Node => PerRun<OrvexRunner>.Value;

    public static void InitRunner() => _ = Node;

    public static Routine StartRoutine(IEnumerator<Wait> steps) => Node.StartRoutine(steps);

    public static void CallOnMainThread(Action action) => PerRun<OrvexQueue>.Value.Add(action);

    public static Routine Delay(float seconds, Action action) => StartRoutine(After(seconds, action));

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private sealed class OrvexQueue : MainThreadQueue;

    private sealed class OrvexRunner() : RunnerNode("_OrvexRunner", PerRun<OrvexQueue>.Value);
}
