using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>
/// Counts the X display's errors, for as long as it is held, where Xlib would end the process at the first. An OpenGL
/// whose driver cannot load fails on the display's side, and the game then draws in software instead.
/// </summary>
/// <remarks>Xlib keeps one handler for the whole process, so this is for the main thread, which alone speaks to X.</remarks>
internal sealed unsafe class XErrors : IDisposable
{
    private const string kLibrary = "libX11.so.6";

    private static int _count;

    private readonly delegate* unmanaged[Cdecl]<nint, nint> _setHandler;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int> _sync;
    private readonly nint _previous;
    private nint _display;

    private XErrors(nint setHandler, nint sync)
    {
        _setHandler = (delegate* unmanaged[Cdecl]<nint, nint>)setHandler;
        _sync = (delegate* unmanaged[Cdecl]<nint, int, int>)sync;
        _count = 0;
        _previous = _setHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Count);
    }

    /// <summary>Null where SDL does not draw through X.</summary>
    public static XErrors? Catch() =>
        SDL_GetCurrentVideoDriver() == "x11" && NativeLibrary.TryLoad(kLibrary, out var library)
            && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler)
            && NativeLibrary.TryGetExport(library, "XSync", out var sync)
                ? new(setHandler, sync)
                : null;

    /// <summary>
    /// Makes something on the display while its errors are caught. If any came, what was made is put away while they are
    /// still caught, since its end can raise more, and the result is null.
    /// </summary>
    /// <param name="errors">Null where errors are not caught; it is disposed of last.</param>
    /// <param name="make">What tries the display.</param>
    /// <param name="hasCome">Whether the display has answered what was made with an error.</param>
    /// <param name="putAway">Ends what was made, given it even where making it failed.</param>
    public static T? Attempt<T>(IDisposable? errors, Func<T?> make, Func<bool> hasCome, Action<T?> putAway)
        where T : class
    {
        using (errors)
        {
            var made = make();
            if (errors is null || !hasCome())
                return made;
            putAway(made);
            return null;
        }
    }

    /// <summary>Whether any error has come so far, once the display has answered all that was sent to it.</summary>
    /// <param name="window">A window on the display, which stays known after the window has gone.</param>
    public bool HasCome(SDL_Window* window)
    {
        if (window != null && _display == 0)
            _display = (nint)SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        Sync();
        return _count > 0;
    }

    public void Dispose()
    {
        // An error still on its way would otherwise reach the handler that ends the process.
        Sync();
        _setHandler(_previous);
    }

    private void Sync()
    {
        if (_display != 0)
            _sync(_display, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Count(nint display, nint error)
    {
        _count++;
        return 0;
    }
}
