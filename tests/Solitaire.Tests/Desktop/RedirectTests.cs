/*
 * Sends requests through the client of the installed IHttp service to a loopback server whose /old
 * answers with a redirect. The final status and the requests that both servers saw are put into
 * one string and compared with the expected one, so a request that went astray shows up as well as
 * a wrong status. The constructor installs the services before Host.Service is asked for the
 * client.
 */
using System.Net.Http.Headers;
using Solitaire.Desktop;
using Solitaire.Tests.Online;

namespace Solitaire.Tests.Desktop;

/// <summary>A server may move its own pages about, but sends nobody's request to another place.</summary>
public sealed class RedirectTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly LoopbackServer _server = new(), _elsewhere = new();

    public RedirectTests() => LocalServices.Install(_host, config: null);

    public void Dispose()
    {
        _server.Dispose();
        _elsewhere.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The expected requests stand in alphabetical order, not in order of arrival: GET /moved comes
    /// before the GET /old that led to it. The redirect from /old to itself gives six requests, the
    /// first and five followed ones, and then the 302 itself is handed back.
    /// </summary>
    [Theory]
    [InlineData("GET", 302, "/moved", "200; here: GET /moved, GET /old; elsewhere: none")]
    [InlineData("GET", 301, "relative", "200; here: GET /old, GET /relative; elsewhere: none")]
    [InlineData("GET", 307, "elsewhere", "307; here: GET /old; elsewhere: none")]
    [InlineData("GET", 302, "another port", "302; here: GET /old; elsewhere: none")]
    [InlineData("GET", 302, "another scheme", "302; here: GET /old; elsewhere: none")]
    [InlineData("GET", 302, "a user", "302; here: GET /old; elsewhere: none")]
    [InlineData("GET", 302, "/old", "302; here: GET /old, GET /old, GET /old, GET /old, GET /old, GET /old; elsewhere: none")]
    [InlineData("POST", 307, "/moved", "307; here: POST /old application/json {\"userId\":\"p7\"}; elsewhere: none")]
    [InlineData("POST", 303, "/moved", "303; here: POST /old application/json {\"userId\":\"p7\"}; elsewhere: none")]
    [InlineData("POST", 308, "elsewhere", "308; here: POST /old application/json {\"userId\":\"p7\"}; elsewhere: none")]
    public async Task A_redirect_is_followed_only_on_the_same_origin_and_never_with_a_body(
        string method, int status, string target, string seen)
    {
        var port = new Uri(_elsewhere.Address).Port;
        var location = target switch
        {
            "elsewhere" => $"{_elsewhere.Address}/moved",
            "another port" => $"http://127.0.0.1:{port}/moved",
            "another scheme" => $"https{_server.Address[4..]}/moved",
            "a user" => $"http://user:secret@{_server.Address[7..]}/moved",
            _ => target,
        };
        // Every path but /old answers 200, so a final 200 means that the redirect was followed,
        // and a 3xx that it was handed back.
        _server.Answer = path => path == "/old" ? (status, location) : (200, "moved");
        _elsewhere.Answer = _ => (200, "elsewhere");
        using var request = new HttpRequestMessage(new(method), $"{_server.Address}/old");
        if (method == "POST")
            request.Content = new StringContent("""{"userId":"p7"}""", new MediaTypeHeaderValue("application/json"));

        using var response = await Host.Service<IHttp>().Client.SendAsync(request);
        string Requests(LoopbackServer server) => server.TakeRequests() is [_, ..] all ? string.Join(", ", all) : "none";
        Assert.Equal(seen, $"{(int)response.StatusCode}; here: {Requests(_server)}; elsewhere: {Requests(_elsewhere)}");
    }
}
