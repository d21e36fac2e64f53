using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Platform.Hosting;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log, with any lines that the game adds to it. The message may hold rich-text tags.</summary>
public sealed partial record LogEntry(LogLevel Level, string Message, string? StackTrace = null)
{
    public string PlainMessage => Tags().Replace(Message, "");

    // A tag's value ends at the next tag's start too: else each "<b=" of a line with no ">" would be searched to its end.
    [GeneratedRegex("</?(b|color)(=[^<>]*)?>")]
    private static partial Regex Tags();
}

/// <summary>The app's log. Any thread may write; listeners are called on that thread, one line at a time.</summary>
/// <remarks>
/// A message is always one line: it often holds what a server, a configuration or a link said, which could otherwise
/// write lines that look like the game's own. Only an exception's trace goes on over several. No web address in it keeps
/// its user and password. A message longer than a line of the log is cut, and ends in <see cref="kCutMark"/>.
/// </remarks>
public static partial class Log
{
    /// <summary>The longest message that the log keeps, in characters, with its escapes and the mark of a cut.</summary>
    public const int kLongestMessage = 128 * 1024;

    /// <summary>Ends a message that was cut.</summary>
    public const string kCutMark = "…";

    // Where a web address's user, password and host end: the search for a password stops at the same characters.
    private static readonly SearchValues<char> _authorityEnds = SearchValues.Create([.. Enumerable.Range(0, 0x3001)
        .Select(code => (char)code).Where(letter => letter is '/' or '?' or '#' || char.IsWhiteSpace(letter))]);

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

    /// <summary>The message as the log keeps it: no longer than a line, without passwords, and on one line.</summary>
    /// <remarks>
    /// A message may hold all that a server answered, megabytes of it, and the thread that logs may be the one that draws.
    /// So it is cut before anything else is done to it, and neither the search for passwords nor the escapes ever go
    /// through more than a line's worth.
    /// </remarks>
    private static string Loggable(string message)
    {
        var room = kLongestMessage - kCutMark.Length;
        var kept = message.Length > room ? Start(message, room) : message;
        var (line, isWhole) = Printable(Address(kept), room);
        return isWhole && kept.Length == message.Length ? line : line + kCutMark;
    }

    /// <summary>
    /// The first <paramref name="length"/> characters of the text, or fewer. A web address that the cut goes through loses
    /// all that follows its <c>://</c>: what is left may be a user and part of a password without the <c>@</c> after them,
    /// which the search for passwords looks for.
    /// </summary>
    private static string Start(string text, int length)
    {
        if (char.IsHighSurrogate(text[length - 1]))
            length--;
        var authority = text.LastIndexOf("://", length - 1, length, StringComparison.Ordinal) + 3;
        if (authority >= 3 && !_authorityEnds.Contains(text[length])
            && text.AsSpan(authority, length - authority).IndexOfAny(_authorityEnds) < 0)
            length = authority;
        return text[..length];
    }

    /// <summary>
    /// The text with each control character and line break written out as an escape, such as <c>\n</c>, as far as it goes
    /// whole in <paramref name="room"/> characters; and whether all of it did.
    /// </summary>
    private static (string Line, bool IsWhole) Printable(string text, int room)
    {
        if (text.Length <= room && text.AsSpan().IndexOfAny(_unprintable) < 0)
            return (text, true);
        var printable = new StringBuilder(Math.Min(text.Length, room) + 16);
        foreach (var letter in text)
        {
            var before = printable.Length;
            _ = letter switch
            {
                '\n' => printable.Append("\\n"),
                '\r' => printable.Append("\\r"),
                '\t' => printable.Append("\\t"),
                _ when _unprintable.Contains(letter) => printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:X4}"),
                _ => printable.Append(letter),
            };
            if (printable.Length <= room)
                continue;

            // An escape is never cut, nor a letter made of two characters.
            printable.Length = before > 0 && char.IsHighSurrogate(printable[before - 1]) ? before - 1 : before;
            return (printable.ToString(), false);
        }

        return (printable.ToString(), true);
    }

    private static void Write(LogEntry entry)
    {
        entry = entry with { Message = Loggable(entry.Message) };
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
