namespace Solitaire;

/// <summary>The steps in which both games' hubs are set up.</summary>
public static class GameHubExtension
{
    public static void Register(this IGameHub hub, params ReadOnlySpan<IRequestHandler> executors)
    {
        foreach (var executor in executors)
            hub.Register(executor);
    }

    public static void Register(this IGameHub hub, params ReadOnlySpan<IEventHandler> handlers)
    {
        foreach (var handler in handlers)
            hub.Register(handler);
    }

    /// <summary>
    /// Resumes the game in the file, and from now on ends every turn by saving there, listing the moves and noting the session.
    /// Returns false when there was no game to resume, so that one has to be dealt. Call it once.
    /// </summary>
    public static bool OpenGameFile(this IGameHub hub, string fileName)
    {
        var isLoaded = hub.Process(new LoadGameAction(CommonUtils.serializerSettings, fileName)).isValid;
        hub.EnqueueEndTurn(new SaveGameAction(CommonUtils.serializerSettings, fileName, deleteWhenEnded: true));
        hub.EnqueueEndTurn(new CheckAvailableMovesAction());
        hub.EnqueueEndTurn(new SaveDataSessionAction());
        if (isLoaded)
            hub.Process(new RemapDataAction());
        return isLoaded;
    }
}
