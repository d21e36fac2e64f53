using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>Draws into the window through OpenGL.</summary>
internal sealed unsafe class GlSurface(Window window, SDL_GLContextState* context, GRContext skia) : ISurface
{
    private const int kStencilBits = 8;

    // Of layers, glyphs and spent textures. Left alone Skia hoards a quarter of a gigabyte while the window is resized.
    private const long kCachedBytesPerPixel = 8;
    private const long kLeastCachedBytes = 8 << 20;

    private SKSurface? _backBuffer;
    private SKSizeI _size;

    public bool WaitsForDisplay { get; } = SDL_GL_SetSwapInterval(1);

    /// <summary>Must precede the making of the window.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, kStencilBits);
    }

    /// <summary>Null where there is no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(Window window)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context == null)
            return null;
        // GLX hands out an address for any name, and Skia crashes calling the EGL functions that it gets this way.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Paint(SKSizeI pixels, Action<SKCanvas> paint)
    {
        if (_backBuffer is null || pixels != _size)
        {
            _backBuffer?.Dispose();
            skia.SetResourceCacheLimit(Math.Max(kLeastCachedBytes, kCachedBytesPerPixel * pixels.Width * pixels.Height));
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, kStencilBits, frameBuffer);
            (_backBuffer, _size) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), pixels);
        }

        paint(_backBuffer.Canvas);
        skia.Flush();
    }

    public void Present() => SDL_GL_SwapWindow(window.Handle);

    public void Dispose()
    {
        _backBuffer?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
