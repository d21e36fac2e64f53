namespace Solitaire.Desktop;

/// <summary>
/// The program's lines on the terminal, which are not worth the run: a failed write, as to a full device or to an output
/// that was closed, loses the line.
/// </summary>
internal static class Terminal
{
    /// <summary>Whether the line was written.</summary>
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
}
