namespace Solitaire.Desktop;

/// <summary>
/// The program's lines on the terminal, which are not worth the run: a failed write, as to a full device or to an output
/// that was closed, loses the line, and so does one that would wait for a reader.
/// </summary>
internal static class Terminal
{
    /// <summary>
    /// How long the end of the run waits for lines still on their way, such as the refusal of a start: long enough for any
    /// reader, and short enough that an output nobody reads holds up nobody.
    /// </summary>
    public const int kExitWaitMilliseconds = 250;

    private static readonly Lazy<TerminalLines> _out = new(() => Console("Standard output", System.Console.Out));
    private static readonly Lazy<TerminalLines> _error = new(() => Console("Standard error", System.Console.Error));

    /// <summary>The lines of standard output.</summary>
    public static TerminalLines Out => _out.Value;

    /// <summary>The lines of standard error.</summary>
    public static TerminalLines Error => _error.Value;

    /// <summary>
    /// Writes the line at once, and waits for as long as the output's reader does. That is only for a run whose lines
    /// are its result, and which holds no window; whether the line was written.
    /// </summary>
    public static bool TryWriteLine(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static TerminalLines Console(string name, TextWriter writer)
    {
        var lines = new TerminalLines(writer, name);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => lines.Drain(TimeSpan.FromMilliseconds(kExitWaitMilliseconds));
        return lines;
    }
}
