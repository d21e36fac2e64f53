using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Platform.Hosting;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log, with any lines that the game adds to it. The message may hold rich-text tags.</summary>
public sealed partial record LogEntry(LogLevel Level, string Message, string? StackTrace = null)
{
    public string PlainMessage => Tags().Replace(Message, "");

    [GeneratedRegex("</?(b|color)(=[^>]*)?>")]
    private static partial Regex Tags();
}

/// <summary>The app's log. Any thread may write; listeners are called on that thread, one line at a time.</summary>
/// <remarks>
/// A message is always one line: it often holds what a server, a configuration or a link said, which could otherwise
/// write lines that look like the game's own. Only an exception's trace goes on over several. No web address in it keeps
/// its user and password.
/// </remarks>
public static partial class Log
{
    private static readonly SearchValues<char> _unprintable = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(code => (char)code), .. Enumerable.Range(0x7F, 0x21).Select(code => (char)code),
            '\u2028', '\u2029']);

    public static event Action<LogEntry>? Received
    {
        add => PerRun<Listeners>.Value.Received += value;
        remove => PerRun<Listeners>.Value.Received -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    /// <summary>A warning followed by lines that the game itself makes, such as a picture of the table.</summary>
    public static void Warning(string message, string lines) => Write(new(LogLevel.Warning, message, lines));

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

    /// <summary>The text as it may be logged: without the user and password of any web address in it.</summary>
    private static string Address(string text) =>
        text.Contains("://", StringComparison.Ordinal) ? UserInfo().Replace(text, "") : text;

    /// <summary>The text with each control character and line break written out as an escape, such as <c>\n</c>.</summary>
    private static string Printable(string text)
    {
        if (text.AsSpan().IndexOfAny(_unprintable) < 0)
            return text;
        var printable = new StringBuilder(text.Length + 16);
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '\n' => printable.Append("\\n"),
                '\r' => printable.Append("\\r"),
                '\t' => printable.Append("\\t"),
                _ when _unprintable.Contains(letter) => printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:X4}"),
                _ => printable.Append(letter),
            };
        }

        return printable.ToString();
    }

    private static void Write(LogEntry entry)
    {
        entry = entry with { Message = Printable(Address(entry.Message)) };
        var listeners = PerRun<Listeners>.Value;
        lock (listeners)
            listeners.Received?.Invoke(entry);
    }

    [GeneratedRegex(@"(?<=\b[A-Za-z][A-Za-z0-9+.-]*://)[^/?#\s]*@")]
    private static partial Regex UserInfo();

    private sealed class Listeners
    {
        public Action<LogEntry>? Received;
    }
}
