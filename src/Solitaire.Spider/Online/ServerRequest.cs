using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>One request to the game server, sent from a routine. With a body it is a POST, else a GET.</summary>
public class ServerRequest(string path, object? body = null)
{
    public const int kTimeout = 15;

    /// <summary>Fifteen winnable deals of four suits take about 100 kB.</summary>
    public const int kLongestReply = 4 << 20;

    private const int kAccepted = 200;
    private const int kChunkSize = 1 << 16;

    /// <summary>The time as the online records keep it: whole seconds since 1970.</summary>
    public static long Now => (long)Quenrake.DateTimeExt.TimeSinceEpoch.TotalSeconds;

    public string Url { get; } = Records.Get<APIConfig>().domain + path;

    /// <summary>0 when no reply came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The reply as the log shows it: of a reply that is not accepted, only its start is read.</summary>
    public string Text { get; private set; } = "";

    public bool IsAccepted => ResponseCode == kAccepted;

    /// <summary>Waits until the reply is in or the request has failed. All the work is done on another thread.</summary>
    public Wait Send() => Wait.For(SendAndWait());

    /// <summary>Called on the worker's thread with the text of an accepted reply.</summary>
    protected virtual void Parse(string text) { }

    private static IEnumerator<Wait> CancelWhenLate(CancellationTokenSource request)
    {
        yield return Wait.Seconds(kTimeout);
        _ = request.CancelAsync();
    }

    private IEnumerator<Wait> SendAndWait()
    {
        using var cancellation = new CancellationTokenSource();
        var (http, token) = (Host.Service<IHttp>(), cancellation.Token);
        var exchange = Task.Run(() => Exchange(http, token));
        var timeout = Runner.StartCoroutine(CancelWhenLate(cancellation));
        yield return Wait.For(exchange);
        timeout.Stop();
        // A bad address, a refused or broken connection and a timeout are all the same to the caller.
        if (exchange.IsCompletedSuccessfully)
            (ResponseCode, Text) = exchange.Result;
    }

    private async Task<(int Code, string Text)> Exchange(IHttp http, CancellationToken token)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Url);
        if (body is not null)
            request.Content = new StringContent(JsonConvert.SerializeObject(body), new MediaTypeHeaderValue("application/json"));
        using var response = await http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        var code = (int)response.StatusCode;
        if (code != kAccepted)
        {
            // Such a reply is only logged, and an error page can be as long as a server likes.
            var (start, isWhole) = await ReadText(response.Content, Log.kLongestMessage, token);
            return (code, isWhole ? start : start + Log.kCutMark);
        }

        if (response.Content.Headers.ContentLength > kLongestReply
            || await ReadText(response.Content, kLongestReply, token) is not (var text, true))
        {
            Log.Warning($"[Server] The reply from {Url} is longer than {kLongestReply >> 20} MB, and is dropped.");
            return (code, "");
        }

        Parse(text.TrimStart('\uFEFF'));
        return (code, text.Length > Log.kLongestMessage ? text[..Log.kLongestMessage] + Log.kCutMark : text);
    }

    /// <summary>The body's text up to <paramref name="limit"/> bytes, of which no more is read; and whether it was all.</summary>
    private static async Task<(string Text, bool IsWhole)> ReadText(HttpContent content, int limit, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using var text = new MemoryStream();
        var chunk = new byte[kChunkSize];
        while (text.Length <= limit)
        {
            var read = await stream.ReadAsync(chunk.AsMemory(0, (int)Math.Min(kChunkSize, limit + 1 - text.Length)), token);
            if (read == 0)
                break;
            text.Write(chunk, 0, read);
        }

        // A cut does not leave the first bytes of a letter.
        var (bytes, length) = (text.GetBuffer(), (int)Math.Min(text.Length, limit));
        while (length < text.Length && length > 0 && (bytes[length] & 0xC0) == 0x80)
            length--;
        return (Encoding.UTF8.GetString(bytes, 0, length), text.Length <= limit);
    }
}

/// <summary>
/// A request answered in JSON. What may be kept of a reply is chosen by <paramref name="keep"/> on the worker's thread,
/// which logs what it leaves out; null drops the reply whole.
/// </summary>
public sealed class ServerRequest<T>(string path, Func<T, T?> keep, object? body = null) : ServerRequest(path, body)
    where T : class
{
    private T? _reply;
    private Exception? _fault;

    /// <summary>False when the request failed or its reply is malformed, which is logged.</summary>
    public bool TryRead([NotNullWhen(true)] out T? reply)
    {
        if (_fault is not null)
            Log.Exception(_fault);
        return (reply = _reply) is not null;
    }

    protected override void Parse(string text)
    {
        try
        {
            _reply = JsonConvert.DeserializeObject<T>(text) is { } reply && keep(reply) is { } kept
                ? kept
                : throw new JsonSerializationException($"The reply from {Url} is not what was asked for.");
        }
        catch (Exception exception)
        {
            _fault = exception;
        }
    }
}
