namespace GameCore;

/// <summary>Gives plain classes routines, per-frame calls and a way back to the main thread, across scene changes.</summary>
public static class Runner
{
    public static event Action? OnAppPause
    {
        add => Current.Paused += value;
        remove => Current.Paused -= value;
    }

    public static event Action? OnAppResume
    {
        add => Current.Resumed += value;
        remove => Current.Resumed -= value;
    }

    private static CoroutineRunner Current => PerRun<CoroutineRunner>.Value;

    /// <summary>Puts the runner on the stage. Every operation but <see cref="CallOnMainThread"/> does so by itself.</summary>
    public static void InitRunner() => _ = Current;

    public static Routine StartCoroutine(IEnumerator<Wait> steps, Action<Exception>? onError = null) =>
        Current.StartRoutine(steps, onError);

    public static void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Runs the action at the end of the frame. This is the one operation that any thread may call.</summary>
    public static void CallOnMainThread(Action func) => PerRun<MainThreadQueue>.Value.Add(func);

    public static void ScheduleUpdate(Action action) => Current.UpdateActions.Add(action);

    public static void UnscheduleUpdate(Action action) => Current.UpdateActions.Remove(action);

    public static void ScheduleLateUpdate(Action action) => Current.LateUpdateActions.Add(action);

    public static void UnscheduleLateUpdate(Action action) => Current.LateUpdateActions.Remove(action);

    private sealed class CoroutineRunner() : RunnerNode("_Runner", PerRun<MainThreadQueue>.Value);
}
