namespace Solitaire.Desktop;

/// <summary>
/// Brings the later starts that the link socket reports to the drawing thread. However many come at once, one errand at
/// most waits there for them, which raises the window once and has the links that are kept delivered.
/// </summary>
/// <param name="post">Has the drawing thread run an action.</param>
/// <param name="raise">Raises the window; on the drawing thread.</param>
/// <param name="links">Where the links are kept until the app takes them.</param>
internal sealed class LaterStarts(Action<System.Action> post, System.Action raise, LocalDeepLinks links)
{
    private int _isPosted;
    private int _mustDeliver;

    /// <summary>Told of each later start, with its link if it has one, on the socket's thread.</summary>
    public void Came(string? link)
    {
        if (link is not null && links.Keep(link))
            Interlocked.Exchange(ref _mustDeliver, 1);
        if (Interlocked.Exchange(ref _isPosted, 1) == 0)
            post(OnDrawingThread);
    }

    private void OnDrawingThread()
    {
        Interlocked.Exchange(ref _isPosted, 0);
        raise();
        if (Interlocked.Exchange(ref _mustDeliver, 0) == 1)
            links.StartDelivering();
    }
}
