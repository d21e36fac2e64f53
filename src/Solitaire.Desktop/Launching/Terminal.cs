namespace Solitaire.Desktop;

/// <summary>
/// The program's lines on the terminal, which are not worth the run: a failed write, as to a full device or to an output
/// that was closed, loses the line, and so does one that would wait for a reader.
/// </summary>
internal static class Terminal
{
    /// <summary>
    /// How long the end of the run waits for lines still on their way, such as the refusal of a start: long enough for any
    /// reader even on a busy machine, and short enough that an output nobody reads holds up nobody.
    /// </summary>
    public const int kExitWaitMilliseconds = 500;

    private static readonly Lazy<TerminalLines> _out = new(() => Console("Standard output", System.Console.Out));
    private static readonly Lazy<TerminalLines> _error = new(() => Console("Standard error", System.Console.Error));

    // When the wait at the end of the run is over, for both outputs together.
    private static long _exitWaitEnds;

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
        AppDomain.CurrentDomain.ProcessExit += (_, _) => lines.Drain(ExitWaitLeft());
        return lines;
    }

    private static TimeSpan ExitWaitLeft()
    {
        Interlocked.CompareExchange(ref _exitWaitEnds, Environment.TickCount64 + kExitWaitMilliseconds, 0);
        return TimeSpan.FromMilliseconds(Math.Max(0, Interlocked.Read(ref _exitWaitEnds) - Environment.TickCount64));
    }
}
