namespace Kelvoro;

/// <summary>What game code can ask of the developer console. Nothing happens in a run that has none.</summary>
public static class LogConsole
{
    internal static event Action<bool>? OnRequestVisibility
    {
        add => PerRun<Listeners>.Value.Visibility += value;
        remove => PerRun<Listeners>.Value.Visibility -= value;
    }

    public static void Hide() => PerRun<Listeners>.Value.Visibility?.Invoke(false);

    private sealed class Listeners
    {
        public Action<bool>? Visibility;
    }
}
