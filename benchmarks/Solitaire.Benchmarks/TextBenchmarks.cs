namespace Solitaire.Benchmarks;

/// <summary>Laying out a centred paragraph of words, or one word of the same length that must be broken into lines.</summary>
public class TextBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private Label _label = null!;

    [Params(1_000, 200_000)]
    public int Length { get; set; }

    [Params(true, false)]
    public bool HasSpaces { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new(new(Path.GetTempPath()));
        var text = string.Concat(Enumerable.Range(0, Length).Select(i => HasSpaces && i % 8 == 7 ? ' ' : 'x'));
        _label = new Label(text) { Width = 300, Align = Align.Center };
        Stage.Root.Add(new UICanvas(_label));
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void LayOut()
    {
        _label.FontSize = _label.FontSize == 16 ? 17 : 16;
        Stage.LayOut();
    }
}
