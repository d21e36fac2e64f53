namespace Solitaire.Benchmarks;

/// <summary>
/// A log line that holds a server's whole error page of 4 MB, as the ladder's rank update logs what it is answered, made
/// plain as the log file takes it.
/// </summary>
public class LogBenchmarks : IDisposable
{
    private const int kPageLength = 4 << 20;

    private HeadlessHost _host = null!;
    private string _page = "";

    [Params("control characters", "links on each line", "tag openings")]
    public string Page { get; set; } = "";

    public string Plain { get; private set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        _host = new(new(Path.GetTempPath()));
        Log.Received += entry => Plain = entry.PlainMessage;
        var piece = Page switch
        {
            "control characters" => "\u0001\u001b",
            "links on each line" => "<p><a href=\"https://example.org/help\">help</a></p>\r\n",
            _ => "<b=",
        };
        _page = string.Concat(Enumerable.Repeat(piece, kPageLength / piece.Length));
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Line() => Log.Info($"[SKing] Uprank error: {_page}");
}
