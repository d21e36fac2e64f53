namespace Solitaire.Desktop;

/// <summary>The links given on a command line. There is no shortener, so a link stays as long as it is.</summary>
internal sealed class LocalDeepLinks : IDeepLinks
{
    public event Action<string>? LinkReceived;

    public Task<Uri> Shorten(Uri link) => Task.FromResult(link);

    public void Receive(string link) => Stage.Root.StartRoutine(Deliver(link));

    private IEnumerator<Wait> Deliver(string link)
    {
        yield return Wait.Until(() => LinkReceived is not null);
        LinkReceived?.Invoke(link);
    }
}
