namespace Solitaire.Benchmarks;

/// <summary>A benchmark that runs a headless host on a data folder of its own, which it removes at the end.</summary>
public abstract class ScratchHost : IDisposable
{
    private HeadlessHost? _host;

    protected string Folder { get; private set; } = "";

    /// <summary>Starts the host on a new, empty data folder.</summary>
    protected void StartHost(bool writesBeside = false)
    {
        Folder = Directory.CreateTempSubdirectory("quenrake-").FullName;
        _host = new(new(Folder), writesBeside: writesBeside);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
