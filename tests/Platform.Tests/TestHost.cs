using System.Collections.Concurrent;

namespace Platform.Tests;

/// <summary>A headless host on a scratch data folder that fails its test when an exception was logged.</summary>
public sealed class TestHost : HeadlessHost
{
    // What no host was running to remove is removed when the tests end.
    private static readonly ConcurrentQueue<string> _leftForTheEnd = Leave();

    private readonly bool _ownsFolder;
    private readonly List<string> _scratch = [];

    /// <param name="options">Given options, the host works in their data folder and leaves it behind for the next one.</param>
    /// <param name="writesBeside">Whether stored files are written on a thread of their own, as a player's host does.</param>
    public TestHost(HostOptions? options = null, bool writesBeside = false)
        : base(options ?? new HostOptions(NewFolder()), writesBeside: writesBeside)
    {
        _ownsFolder = options is null;
        Log.Received += Logged.Add;
    }

    /// <summary>The log so far. A test that provokes an exception takes it out again.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>How many more changes to stored files this run makes before it stops, as a kill would stop it.</summary>
    public int? ChangesLeft { get; set; }

    /// <summary>How many changes to stored files this run has made.</summary>
    public int Changes { get; private set; }

    public static string NewFolder() => Directory.CreateTempSubdirectory("quenrake-").FullName;

    /// <summary>
    /// A folder of the temporary folder that is removed when the running host ends, if it is one that lives as long as its
    /// test, with a data folder of its own; else when the tests end, unless the test removes it first.
    /// </summary>
    public static string NewScratchFolder()
    {
        var folder = NewFolder();
        if (Running is TestHost { _ownsFolder: true } host)
            host._scratch.Add(folder);
        else
            _leftForTheEnd.Enqueue(folder);
        return folder;
    }

    /// <summary>The messages logged at one level, which are thereby accounted for.</summary>
    public string[] TakeLog(LogLevel level)
    {
        string[] messages = [.. Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];
        Logged.RemoveAll(entry => entry.Level == level);
        return messages;
    }

    public override bool MayChangeFile(string path)
    {
        if (ChangesLeft <= 0)
            return false;
        (ChangesLeft, Changes) = (ChangesLeft - 1, Changes + 1);
        return true;
    }

    protected override void OnEnded()
    {
        if (_ownsFolder)
            Directory.Delete(Options.DataFolder, recursive: true);
        _scratch.ForEach(RemoveIfThere);
        if (Logged.Find(entry => entry.Level == LogLevel.Exception) is { } failure)
            Assert.Fail($"{failure.Message}\n{failure.StackTrace}");
    }

    private static ConcurrentQueue<string> Leave()
    {
        var folders = new ConcurrentQueue<string>();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (var folder in folders)
                RemoveIfThere(folder);
        };
        return folders;
    }

    private static void RemoveIfThere(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
