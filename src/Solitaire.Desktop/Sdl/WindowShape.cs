/*
 * Works out the window's first size, its smallest size and the aspect ratios allowed under an
 * orientation lock. Sizes in points are scaled to the units SDL uses for windows on the display,
 * and those the code picks itself are fitted to the display's usable area. Hold reshapes the
 * window only when its present shape breaks the lock, then leaves the limits with the desktop.
 */
using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>The sizes and shapes that the window may take.</summary>
internal static unsafe class WindowShape
{
    /// <summary>In points.</summary>
    public const int kShortestSide = 360;

    private const float kShareOfDisplay = 0.92f;
    private const float kSquarestShape = 1.1f;
    private const float kLongestShape = 21f / 9;

    private static readonly Vector2 _usualSize = new(1280, 800);

    public static SKSizeI Initial(SKSizeI? points)
    {
        var display = SDL_GetPrimaryDisplay();
        // A size asked for is only scaled, not fitted: 1000 by 700 points at a scale of 1.5
        // becomes 1500 by 1050 units.
        return points is { } asked
            ? Round(new Vector2(asked.Width, asked.Height) * UnitsPerPoint(display))
            : Fit(_usualSize * UnitsPerPoint(display), display);
    }

    public static void LimitSize(SDL_Window* window)
    {
        var side = (int)(kShortestSide * UnitsPerPoint(SDL_GetDisplayForWindow(window)));
        SDL_SetWindowMinimumSize(window, side, side);
    }

    /// <summary>Gives the window the shape, at the height that it has, and asks the desktop to keep it so.</summary>
    public static void Hold(SDL_Window* window, OrientationLock shape)
    {
        // Zeros lift the limits of an earlier lock, which could otherwise constrain the reshaping
        // below. With None the window simply stays free.
        SDL_SetWindowAspectRatio(window, 0, 0);
        if (shape == OrientationLock.None)
            return;

        var isPortrait = shape == OrientationLock.Portrait;
        // Ratios are width over height, so portrait inverts and swaps the bounds: landscape spans
        // 1.1 to about 2.33, portrait about 0.43 to 0.91.
        var (narrowest, widest) = isPortrait ? (1 / kLongestShape, 1 / kSquarestShape) : (kSquarestShape, kLongestShape);
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        // Only a window too square or turned the wrong way is reshaped. At a height of 800,
        // landscape needs a width of at least 880; a narrower window is given 1280 by 800, less if
        // the display is small.
        if (isPortrait ? width > height * widest : width < height * narrowest)
        {
            var aspect = isPortrait ? _usualSize.Y / _usualSize.X : _usualSize.X / _usualSize.Y;
            Reshape(window, Fit(new(height * aspect, height), SDL_GetDisplayForWindow(window)));
        }

        SDL_SetWindowAspectRatio(window, narrowest, widest);
    }

    private static void Reshape(SDL_Window* window, SKSizeI size)
    {
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetDisplayForWindow(window));
        // A maximised window is restored first, and the wait lets that finish before the new size
        // is set.
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 && SDL_RestoreWindow(window))
            SDL_SyncWindow(window);
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SyncWindow(window);
        SDL_SetWindowPosition(window, centred, centred);
    }

    private static SKSizeI Fit(Vector2 size, SDL_DisplayID display)
    {
        SDL_Rect room;
        // On a usable area of 1366 by 768 at scale 1, 1280 by 800 shrinks by 0.92 × 0.96 to 1130
        // by 707. The factor is capped at 1, so nothing is enlarged to fill a display.
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= Math.Min(1, kShareOfDisplay * Math.Min(room.w / size.X, room.h / size.Y));
        // The shortest side is raised to its minimum last, keeping the proportions, so on a tiny
        // display that minimum wins over the share of the room.
        return Round(size * Math.Max(1, kShortestSide * UnitsPerPoint(display) / Math.Min(size.X, size.Y)));
    }

    // Windows and X11 measure windows in pixels, however dense the display; macOS and Wayland in points.
    private static float UnitsPerPoint(SDL_DisplayID display) => Math.Max(1, SDL_GetDisplayContentScale(display));

    private static SKSizeI Round(Vector2 size) => new((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
}
