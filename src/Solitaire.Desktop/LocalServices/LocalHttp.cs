/*
 * Builds one HttpClient on first use and shares it until disposal, with the lock guarding both its
 * creation and the disposed flag. Each request passes through Router, which compares the address's
 * origin and either lets the LocalGameServer answer or forwards to a network handler made on first
 * need. Disposing the client disposes Router, which in turn disposes the server and any network
 * handler.
 */
namespace Solitaire.Desktop;

/// <summary>Answers the built-in game server's address inside the process, and reaches any other over the network.</summary>
internal sealed class LocalHttp(string dataFolder) : IHttp, IDisposable
{
    private const int kLongestReply = 16 << 20;

    private readonly Lock _lock = new();
    private HttpClient? _client;
    private bool _isDisposed;

    public HttpClient Client
    {
        get
        {
            lock (_lock)
            {
                ObjectDisposedException.ThrowIf(_isDisposed, this);
                return _client ??= new(new Router(new(dataFolder)))
                {
                    // The game times its requests by its own clock.
                    Timeout = Timeout.InfiniteTimeSpan,
                    MaxResponseContentBufferSize = kLongestReply,
                };
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            // Set even when no client exists, so a later Client call throws instead of creating
            // one that nothing disposes.
            _isDisposed = true;
            _client?.Dispose();
        }
    }

    private sealed class Router(LocalGameServer server) : HttpMessageHandler
    {
        /// <summary>
        /// Automatic redirects are off because SameOriginRedirects decides which ones to follow.
        /// </summary>
        private readonly Lazy<HttpMessageInvoker> _network = new(() =>
            new(new SameOriginRedirects(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })));

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.GetLeftPart(UriPartial.Authority) == APIConfig.kBuiltInDomain
                ? server.Answer(request, cancellationToken)
                : _network.Value.SendAsync(request, cancellationToken);

        protected override void Dispose(bool disposing)
        {
            server.Dispose();
            if (_network.IsValueCreated)
                _network.Value.Dispose();
            base.Dispose(disposing);
        }
    }
}
