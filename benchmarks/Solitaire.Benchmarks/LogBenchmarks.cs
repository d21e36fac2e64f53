namespace Solitaire.Benchmarks;

/// <summary>A log line that holds a server's whole error page of 4 MB, as the ladder's rank update logs what it is answered.</summary>
public class LogBenchmarks : IDisposable
{
    private const int kPageLength = 4 << 20;

    private HeadlessHost _host = null!;
    private string _page = "";

    [Params("control characters", "links on each line")]
    public string Page { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        _host = new(new(Path.GetTempPath()));
        var piece = Page == "control characters" ? "\u0001\u001b" : "<p><a href=\"https://example.org/help\">help</a></p>\r\n";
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
