using System.Net;

namespace Solitaire.Desktop;

/// <summary>
/// Follows a server's redirects only to its own scheme, host and port, and only for requests without a body: a request
/// carries the player's id, which no other place may be sent, and a body is never sent twice.
/// </summary>
/// <remarks>The handler beneath must follow no redirect itself.</remarks>
internal sealed class SameOriginRedirects(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>As many as a server that moves its pages can need.</summary>
    public const int kMostRedirects = 5;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        for (var followed = 0; followed < kMostRedirects && Next(request, response) is { } next; followed++)
        {
            response.Dispose();
            using var again = new HttpRequestMessage(request.Method, next) { Version = request.Version };
            foreach (var (name, values) in request.Headers)
                again.Headers.TryAddWithoutValidation(name, values);
            response = await base.SendAsync(again, cancellationToken).ConfigureAwait(false);
        }

        return response;
    }

    /// <summary>Where the reply sends the request on to; null where it may not go, or when the reply is no redirect.</summary>
    public static Uri? Next(HttpRequestMessage request, HttpResponseMessage response)
    {
        if (response.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect)
            || request.Content is not null || request.Method != HttpMethod.Get
            || response.Headers.Location is not { } location || request.RequestUri is not { } from)
            return null;
        var to = location.IsAbsoluteUri ? location : new Uri(from, location);
        return Uri.Compare(from, to, UriComponents.SchemeAndServer | UriComponents.StrongPort, UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase) == 0 && string.IsNullOrEmpty(to.UserInfo) ? to : null;
    }
}
