namespace Platform.Tests;

/// <summary>A headless host on a scratch data folder that fails its test when an exception was logged.</summary>
public sealed class TestHost : HeadlessHost
{
    private readonly bool _ownsFolder;

    /// <summary>Given options, the host works in their data folder and leaves it behind for the next one.</summary>
    public TestHost(HostOptions? options = null) : base(options ?? new HostOptions(NewFolder()))
    {
        _ownsFolder = options is null;
        Log.Received += Logged.Add;
    }

    /// <summary>The log so far. A test that provokes an exception takes it out again.</summary>
    public List<LogEntry> Logged { get; } = [];

    public static string NewFolder() => Directory.CreateTempSubdirectory("quenrake-").FullName;

    /// <summary>The messages logged at one level, which are thereby accounted for.</summary>
    public string[] TakeLog(LogLevel level)
    {
        string[] messages = [.. Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];
        Logged.RemoveAll(entry => entry.Level == level);
        return messages;
    }

    protected override void OnEnded()
    {
        if (_ownsFolder)
            Directory.Delete(Options.DataFolder, recursive: true);
        if (Logged.Find(entry => entry.Level == LogLevel.Exception) is { } failure)
            Assert.Fail($"{failure.Message}\n{failure.StackTrace}");
    }
}
