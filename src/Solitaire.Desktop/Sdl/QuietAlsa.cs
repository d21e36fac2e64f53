using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Keeps Linux's sound library from writing its complaints to the terminal. Without a sound card it writes about ten
/// lines while the device is looked for, where the game's own one line says all that matters.
/// </summary>
internal static unsafe class QuietAlsa
{
    private const string kLibrary = "libasound.so.2";
    private const string kSetHandler = "snd_lib_error_set_handler";

    private static int _isDone;

    /// <summary>Call before the sound device is opened. It does nothing where the library is not there.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _isDone, 1) == 1)
            return;
        if (NativeLibrary.TryLoad(kLibrary, out var library) && NativeLibrary.TryGetExport(library, kSetHandler, out var export))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export)(&Ignore);
    }

    // The library's handler takes a format and its arguments as well; one that reads none of them may leave them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
