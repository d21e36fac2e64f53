using Solitaire.Desktop;
using Solitaire.Spider;

namespace Solitaire.Benchmarks;

/// <summary>
/// A frame of Spider with all 104 cards on the table and in motion, in a real window: this needs a display.
/// The aims: at most 1.5 times the bare table's frame, and under 0.5 ms for the update alone.
/// </summary>
public class TableBenchmarks : IDisposable
{
    private readonly BareTable _bare = new();
    private HeadlessHost _host = null!;
    private Window _window = null!;

    [GlobalSetup]
    public void Deal()
    {
        _window = new(new SKSizeI(BareTable.kWidth, BareTable.kHeight), Emblems.AppIcon);
        _host = new(new(Directory.CreateTempSubdirectory("quenrake-").FullName));
        LocalServices.Install(_host, config: null);
        QuenrakeApp.Start(freeCell: true);
        _host.Settle();
        Records.Get<SpiderUserData>().numberOfSuit = 4;
        Stage.Load(SceneNames.kSpider);
        _host.Settle();

        var game = Stage.Find<SpiderGameController>()!;
        for (var deal = 0; deal < SpiderConstant.kDealPileCount; deal++)
            game.GameHub.Process(new DealCardAction());
        _host.Settle();
        foreach (var view in game.SharedData.cardRendererMap)
            view.MoveBy(Vector3.UnitX, 1).Loop();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        _window.Dispose();
        Directory.Delete(_host.Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => _window.Draw(_bare.Paint);

    [Benchmark]
    public void Update() => _host.Step();

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        _window.Draw(Stage.Paint);
    }

    [Benchmark]
    public void FrameAfterAThemeChange()
    {
        var (themes, fresh) = (Locator<ThemeManager>.Instance, BuiltInThemes.Create());
        themes.CardFrontTheme = fresh.CardFrontTheme;
        SignalHub.Fire<CardFrontChangedSignal>();
        Frame();
    }
}
