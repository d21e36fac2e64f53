/*
 * Times one host step on a stage built once in SetUp, where the first Tweens sprites, none or all
 * 500, move in a loop.
 */
namespace Solitaire.Benchmarks;

/// <summary>A frame's update, without drawing, on a stage of 500 sprites with a routine waiting.</summary>
public class FrameBenchmarks : IDisposable
{
    private const int kSprites = 500;

    private HeadlessHost _host = null!;

    [Params(0, 500)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new(new(Path.GetTempPath()));
        Stage.Root.Add(new Camera()).StartRoutine(Poll());
        for (var i = 0; i < kSprites; i++)
        {
            var sprite = Stage.Root.Add(new SpriteRenderer());
            if (i < Tweens)
                sprite.MoveBy(Vector3.One, 1).Loop();
        }

        // Steps once before measuring, so that the first frame's work on new objects stays out of
        // the result.
        _host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private static IEnumerator<Wait> Poll()
    {
        // The condition never holds, so the routine never gets past this wait.
        yield return Wait.Until(() => false);
    }
}
