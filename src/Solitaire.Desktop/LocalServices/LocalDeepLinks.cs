namespace Solitaire.Desktop;

/// <summary>
/// The links given on a command line, this one's or a later start's. There is no shortener, so a link stays as long as
/// it is. However many come, only a bounded number waits, and each frame hands the app only a few of them.
/// </summary>
internal sealed class LocalDeepLinks : IDeepLinks
{
    // More than a player opens at once, as from a list of shared deals; a flood beyond that keeps its latest links.
    private const int kMostWaiting = 64;

    // A few are enough to keep up with a player, and keep a flood from holding up the frame.
    private const int kMostPerFrame = 4;

    private readonly Lock _lock = new();
    private readonly Queue<string> _waiting = new();
    private int _passedOver;
    private bool _isDelivering;

    public event Action<string>? LinkReceived;

    public Task<Uri> Shorten(Uri link) => Task.FromResult(link);

    /// <summary>Hands a link to the app, which gets it as soon as it listens. Call this on the main thread.</summary>
    public void Receive(string link)
    {
        if (Keep(link))
            StartDelivering();
    }

    /// <summary>
    /// Keeps a link to be delivered; any thread may call this. True when nothing delivers the links yet, and the main
    /// thread must have <see cref="StartDelivering"/> called.
    /// </summary>
    public bool Keep(string link)
    {
        lock (_lock)
        {
            _waiting.Enqueue(link);
            if (_waiting.Count > kMostWaiting)
                (_, _passedOver) = (_waiting.Dequeue(), _passedOver + 1);
            if (_isDelivering)
                return false;
            return _isDelivering = true;
        }
    }

    /// <summary>Delivers the links that wait, a few in each frame, once the app listens. Call this on the main thread.</summary>
    public void StartDelivering() => Stage.Root.StartRoutine(Deliver());

    private IEnumerator<Wait> Deliver()
    {
        yield return Wait.Until(() => LinkReceived is not null);
        while (Take() is { Count: > 0 } links)
        {
            foreach (var link in links)
                Log.Guard(link, link => LinkReceived?.Invoke(link));
            yield return Wait.NextFrame;
        }
    }

    // The next few links; none when none wait, and then the next link starts the delivery anew. What a flood had passed
    // over is told once it has ended, in one line.
    private List<string> Take()
    {
        List<string> links = [];
        var passedOver = 0;
        lock (_lock)
        {
            while (links.Count < kMostPerFrame && _waiting.TryDequeue(out var link))
                links.Add(link);
            _isDelivering = links.Count > 0;
            if (!_isDelivering)
                (passedOver, _passedOver) = (_passedOver, 0);
        }

        if (passedOver > 0)
            Log.Warning($"{passedOver} links were passed over, since more came at once than the {kMostWaiting} that the game keeps.");
        return links;
    }
}
