namespace Platform.Tests;

/// <summary>Gives each test a running host, and a journal in which to note what happens in which order.</summary>
public abstract class HostTest : IDisposable
{
    protected TestHost Host { get; } = new();

    protected List<string> Journal { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Fail() => throw new InvalidOperationException("provoked");

    protected Action Note(string entry) => () => Journal.Add(entry);

    /// <summary>Checks what was noted since the last check.</summary>
    protected void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(' ', Journal));
        Journal.Clear();
    }

    protected void ExpectFailures(int count) => Assert.Equal(count, Host.TakeLog(LogLevel.Exception).Length);
}
