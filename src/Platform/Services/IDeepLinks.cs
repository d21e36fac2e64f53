namespace Platform.Services;

/// <summary>The client for links that lead into the app.</summary>
public interface IDeepLinks
{
    /// <summary>Raised on the main thread with a link's full text, but never within the call that subscribes.</summary>
    event Action<string>? LinkReceived;

    /// <summary>Asks for a short form of the link. The task may end on any thread, fail or be cancelled.</summary>
    Task<Uri> Shorten(Uri link);
}
