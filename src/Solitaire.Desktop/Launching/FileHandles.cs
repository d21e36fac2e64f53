using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Solitaire.Desktop;

/// <summary>
/// How many files the system lets the program hold open at once. The runtime raises the limit as far as it may as it
/// starts, so what is left is all there is, and a run that needs more fails wherever a library fails to load.
/// </summary>
internal static partial class FileHandles
{
    /// <summary>What the solver needs, with room to spare.</summary>
    public const int kForSolver = 96;

    /// <summary>
    /// What a window's run needs. The published game holds each library that it has loaded open twice, and with the
    /// display, the sound and the logs had at most 137 files open in a session that played both games.
    /// </summary>
    public const int kForWindow = 192;

    private const int kLimitOnLinux = 7, kLimitOnMacOS = 8, kStandardError = 2;

    /// <summary>Null where the system does not say.</summary>
    public static ulong? Limit { get; } = Read();

    /// <summary>Why a run with these arguments cannot start, if the limit is below what it needs.</summary>
    /// <remarks>This comes before the command line is read, since with too few files even that may fail.</remarks>
    public static string? Shortfall(string[] args) => Shortfall(args, Limit);

    /// <summary>The same, for a limit of so many files.</summary>
    public static string? Shortfall(string[] args, ulong? limit)
    {
        var (what, needed) = IsSolver(args) ? ("the solver", kForSolver) : ("the game", kForWindow);
        return limit < (ulong)needed
            ? $"only {limit} files may be open at once, and {what} needs {needed}; raise the limit (ulimit -n)."
            : null;
    }

    /// <summary>Whether the arguments ask for the solver rather than the game, which need different amounts.</summary>
    public static bool IsSolver(string[] args) => Array.Exists(args, arg => arg.StartsWith("--solver", StringComparison.Ordinal));

    /// <summary>
    /// Tells the player why the run cannot start, and returns its exit code. This takes nothing beyond the runtime's core,
    /// since loading any further library would need a file of its own.
    /// </summary>
    public static int Refuse(string problem)
    {
        // A write to a pipe that nobody reads would never return, and a background thread does not keep the process.
        var writer = new Thread(() => Tell(problem)) { IsBackground = true };
        writer.Start();
        writer.Join(Terminal.kExitWaitMilliseconds);
        return 1;
    }

    private static void Tell(string problem)
    {
        try
        {
            using var errors = new FileStream(new SafeFileHandle(kStandardError, ownsHandle: false), FileAccess.Write, 1);
            errors.Write(Encoding.UTF8.GetBytes($"quenrake: {problem}\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nobody can be told.
        }
    }

    private static ulong? Read()
    {
        var resource = OperatingSystem.IsLinux() ? kLimitOnLinux : OperatingSystem.IsMacOS() ? kLimitOnMacOS : 0;
        return resource != 0 && GetLimit(resource, out var limit) == 0 ? limit.Current : null;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limits limits);

    /// <summary>A limit of the system's, as it stands and as far as it may be raised.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Limits
    {
        public ulong Current;
        public ulong Most;
    }
}
