using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Solitaire.Tests.Online;

/// <summary>A real HTTP server on this machine that notes what it is asked and answers as it is told.</summary>
public sealed class LoopbackServer : IDisposable
{
    // A free port may be taken by another process before the listener takes it, as when two runs of the tests share the
    // machine.
    private const int kAttempts = 20;

    private readonly HttpListener _listener;
    private readonly ConcurrentQueue<string> _requests = [];

    public LoopbackServer()
    {
        for (var attempt = 1; ; attempt++)
        {
            (_listener, Address) = (new(), $"http://{FreeEndPoint()}");
            _listener.Prefixes.Add($"{Address}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < kAttempts)
            {
                _listener.Close();
            }
        }

        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>
    /// The status and text for a path with its query; null leaves the request unanswered. The text of a redirect is where
    /// it sends the request.
    /// </summary>
    public Func<string, (int Status, string Text)?> Answer { get; set; } = _ => (404, "");

    /// <summary>The requests since the last call, sorted, each as its method, its address and any body's type and text.</summary>
    public string[] TakeRequests()
    {
        string[] requests = [.. _requests.Order(StringComparer.Ordinal)];
        _requests.Clear();
        return requests;
    }

    public void Dispose() => _listener.Abort();

    private static EndPoint FreeEndPoint()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return probe.LocalEndpoint;
    }

    private async Task Serve()
    {
        while (true)
        {
            var context = await _listener.GetContextAsync();
            _ = Task.Run(() => Reply(context));
        }
    }

    // Each on its own, so that a client that hangs up halfway through a long reply holds up no other.
    private async Task Reply(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            var body = await new StreamReader(request.InputStream).ReadToEndAsync();
            _requests.Enqueue($"{request.HttpMethod} {request.RawUrl} {request.ContentType} {body}".TrimEnd());
            if (Answer(request.RawUrl!) is not var (status, text))
                return;
            context.Response.StatusCode = status;
            if (status is >= 300 and < 400)
                (context.Response.RedirectLocation, text) = (text, "");
            context.Response.Close(Encoding.UTF8.GetBytes(text), willBlock: true);
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            context.Response.Abort();
        }
    }
}
