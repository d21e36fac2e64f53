using System.Text.RegularExpressions;

namespace Platform.Hosting;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log. The message may hold rich-text tags.</summary>
public sealed partial record LogEntry(LogLevel Level, string Message, string? StackTrace = null)
{
    public string PlainMessage => Tags().Replace(Message, "");

    [GeneratedRegex("</?(b|color)(=[^>]*)?>")]
    private static partial Regex Tags();
}

/// <summary>The app's log. Any thread may write; listeners are called on that thread, one line at a time.</summary>
public static class Log
{
    public static event Action<LogEntry>? Received
    {
        add => PerRun<Listeners>.Value.Received += value;
        remove => PerRun<Listeners>.Value.Received -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>For faults of the program. An expected failure, such as a full disk, is a warning or an error.</summary>
    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace));

    /// <summary>Runs a callback, and logs its exception rather than letting it end the frame.</summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        var listeners = PerRun<Listeners>.Value;
        lock (listeners)
            listeners.Received?.Invoke(entry);
    }

    private sealed class Listeners
    {
        public Action<LogEntry>? Received;
    }
}
