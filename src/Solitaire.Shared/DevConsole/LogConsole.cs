namespace Kelvoro;

/// <summary>What game code can ask of the developer console. Nothing happens in a run that has none.</summary>
public static class LogConsole
{
    private static ConsoleWindow? Window => Stage.Root.Children.OfType<ConsoleWindow>().FirstOrDefault();

    /// <summary>Shows the page on top of those that the open console has.</summary>
    public static void PushSubView(ViewBuilder viewBuilder)
    {
        if (Window is { IsOpen: true } window)
            window.Push(viewBuilder ?? throw new ArgumentNullException(nameof(viewBuilder), "Node View Builder is null"));
    }

    /// <summary>Goes back to the log.</summary>
    public static void CloseAllSubViews() => Window?.PopAll();

    public static void Hide() => Window?.IsOpen = false;
}
