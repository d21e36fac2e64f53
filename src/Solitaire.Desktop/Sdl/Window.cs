using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>The program's one window. It stays hidden until it has a picture.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const string kTitle = "Quenrake Solitaire";
    private const int kIconSize = 128;

    private readonly ISurface _surface;
    private readonly Dictionary<Cursor, nint> _cursors = [];
    private bool _isShown;

    /// <summary>The size is in points; without one the window takes the usual size, or less on a small display.</summary>
    public Window(SKSizeI? size, Sprite icon)
    {
        // The icon is drawn while SDL connects to the display.
        var iconImage = Task.Factory.StartNew(() => icon.Rasterise(new(kIconSize, kIconSize)), TaskCreationOptions.LongRunning);
        Video.Start(kTitle);
        var units = WindowShape.Initial(size);
        _surface = OpenGl(units)
            ?? Open(units, 0, SoftwareSurface.TryCreate)
            ?? throw new LaunchException($"cannot open a window: {SDL_GetError()}");
        WindowShape.LimitSize(Handle);
        using var image = iconImage.Result;
        SetIcon(image);
    }

    public SDL_Window* Handle { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>The display's frames a second if presenting waits for them, else 0.</summary>
    public float SyncRate =>
        _surface.WaitsForDisplay && SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode != null
            ? mode->refresh_rate
            : 0;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels per point.</summary>
    public float Density => SDL_GetWindowDisplayScale(Handle);

    /// <summary>In pixels.</summary>
    public SKRect? SafeArea
    {
        get
        {
            SDL_Rect area;
            var scale = SDL_GetWindowPixelDensity(Handle);
            return SDL_GetWindowSafeArea(Handle, &area)
                ? SKRect.Create(area.x * scale, area.y * scale, area.w * scale, area.h * scale)
                : null;
        }
    }

    public Cursor Cursor
    {
        set
        {
            if (field == value)
                return;
            field = value;
            if (!_cursors.TryGetValue(value, out var cursor))
                _cursors[value] = cursor = (nint)SDL_CreateSystemCursor(SystemCursor(value));
            SDL_SetCursor((SDL_Cursor*)cursor);
        }
    }

    public bool TakesText
    {
        set
        {
            if (value != SDL_TextInputActive(Handle))
                _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    /// <summary>Converts from the units of SDL's events, which are pixels on some systems and points on others.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    public void Draw(Action<SKCanvas> paint)
    {
        _surface.Paint(PixelSize, paint);
        if (!_isShown)
            _isShown = SDL_ShowWindow(Handle);
        _surface.Present();
    }

    public void Raise()
    {
        if (IsMinimised)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_SystemCursor SystemCursor(Cursor cursor) => cursor switch
    {
        Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };

    private void SetIcon(SKImage image)
    {
        var surface = SDL_CreateSurface(kIconSize, kIconSize, SDL_PIXELFORMAT_RGBA32);
        image.ReadPixels(new(kIconSize, kIconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul), surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    // A driver that does not load can fail on the display's side, as early as the making of the window. Such a window and
    // its context are put away while the errors are still caught, since their end can raise more. SDL would otherwise
    // hand the software surface's pictures to the display through OpenGL too, where it has one.
    private ISurface? OpenGl(SKSizeI size)
    {
        var errors = XErrors.Catch();
        return XErrors.Attempt(errors, () => Open(size, SDL_WindowFlags.SDL_WINDOW_OPENGL, GlSurface.TryCreate),
            () => errors!.HasCome(Handle), surface =>
            {
                surface?.Dispose();
                SDL_DestroyWindow(Handle);
                Handle = null;
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            });
    }

    private ISurface? Open(SKSizeI size, SDL_WindowFlags kind, Func<Window, ISurface?> createSurface)
    {
        const SDL_WindowFlags kFlags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        Handle = SDL_CreateWindow(kTitle, size.Width, size.Height, kFlags | kind);
        return Handle == null ? null : createSurface(this);
    }
}
