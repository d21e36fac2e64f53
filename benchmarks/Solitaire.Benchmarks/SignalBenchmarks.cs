/*
 * Times a frame in which one signal type is fired SignalsPerFrame times before the host steps; at
 * 0 the step is measured alone.
 */
namespace Solitaire.Benchmarks;

/// <summary>Frames with the runner and the signal hub at work. Neither may allocate.</summary>
public class SignalBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;

    [Params(0, 100)]
    public int SignalsPerFrame { get; set; }

    [GlobalSetup]
    public void Bind()
    {
        _host = new(new(Path.GetTempPath()));
        // One receiver is bound with receiveImmediately and two without, so both ways of binding
        // count in the measurement.
        SignalHub.Bind<DragMovedSignal>(_ => { }, receiveImmediately: true);
        SignalHub.Bind<DragMovedSignal>(_ => { });
        SignalHub.Bind<DragMovedSignal>((_, _) => { });
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame()
    {
        for (var i = 0; i < SignalsPerFrame; i++)
            SignalHub.Fire<DragMovedSignal>();
        _host.Step();
    }
}
