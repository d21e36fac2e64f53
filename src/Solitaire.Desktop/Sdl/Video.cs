using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>Connects SDL to the desktop, set up for an ordinary windowed program.</summary>
internal static class Video
{
    private const string kDesktopEntry = "quenrake";

    public static void Start(string appName)
    {
        SDL_SetAppMetadata(appName, Launch.Version, kDesktopEntry);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Otherwise some desktops switch off their shadows and transparency for as long as the game runs.
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // Through XInput2 a quick click arrives twice under window managers that grab the button to focus on a click.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Merely trying Wayland outside a session makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Without a display SDL may fall back on a driver that draws to nowhere, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("there is no display to open a window on.");
        GlSurface.RequestFormat();
    }
}
