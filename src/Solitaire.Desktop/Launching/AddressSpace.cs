using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// How much address space the system lets the program reserve (ulimit -v). Reserving is not using: the runtime's
/// collector takes half of what there is for its heap, and each thread that allocates may be given a heap of the C
/// library's, 64 MB apiece. Under a low limit a run ends wherever a reservation fails, in an abort, a trace or a crash
/// inside the software OpenGL, so it is refused at once.
/// </summary>
/// <remarks>Under about 1.3 GB the runtime itself cannot start, and ends before anything here can tell why.</remarks>
internal static partial class AddressSpace
{
    private const long kGigabyte = 1L << 30;

    /// <summary>What the solver needs, with room to spare: on 32 threads it ran under 2 GB, and on 16 it failed under 1.5 GB.</summary>
    public const long kForSolver = 3 * kGigabyte;

    /// <summary>
    /// What a window's run needs, with room to spare: under 4 GB the game played both games, with the software OpenGL and
    /// without, and under 3.5 GB it could not start.
    /// </summary>
    public const long kForWindow = 5 * kGigabyte;

    // The C library's heaps for threads, which a run under a limit keeps to this many.
    private const int kArenasUnderLimit = 2;

    private const int kLimitOnLinux = 9, kLimitOnMacOS = 5, kArenaMaxOption = -8;

    // Linux says there is no limit with all bits set, macOS with all but the highest.
    private const ulong kUnlimited = long.MaxValue;

    /// <summary>In bytes; null where there is no limit or the system does not say.</summary>
    public static ulong? Limit { get; } = Read();

    /// <summary>Why a run with these arguments cannot start, if the limit is below what it needs.</summary>
    public static string? Shortfall(string[] args) => Shortfall(args, Limit);

    /// <summary>The same, for a limit in bytes.</summary>
    public static string? Shortfall(string[] args, ulong? limit)
    {
        var (what, needed) = FileHandles.IsSolver(args) ? ("the solver", kForSolver) : ("the game", kForWindow);
        return limit < (ulong)needed
            ? Invariant($"only {limit / (1 << 20)} MB of address space may be reserved, and {what} needs {needed / kGigabyte} GB; raise the limit (ulimit -v).")
            : null;
    }

    /// <summary>
    /// Under a limit, keeps the C library from giving each of the software OpenGL's threads a heap of its own, whose
    /// reservations alone would take the space of the rest of the run. This comes first, before those threads start.
    /// </summary>
    public static void SpareUnderLimit()
    {
        if (Limit is null || !OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetMallocOption(kArenaMaxOption, kArenasUnderLimit);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the option has heaps of its own kind.
        }
    }

    private static ulong? Read()
    {
        var resource = OperatingSystem.IsLinux() ? kLimitOnLinux : OperatingSystem.IsMacOS() ? kLimitOnMacOS : 0;
        return resource != 0 && GetLimit(resource, out var limit) == 0 && limit.Current < kUnlimited
            ? limit.Current
            : null;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out FileHandles.Limits limits);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocOption(int option, int value);
}
