/*
 * Paints each picture into a bitmap in memory, then copies it to the window's surface. Window.Draw
 * calls Paint before Present, and the bitmap is kept from one picture to the next until the size
 * changes.
 */
using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>Draws in memory and copies the picture to the window's own surface, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(Window window) : ISurface
{
    private SKBitmap _picture = new();

    public bool WaitsForDisplay => false;

    public static SoftwareSurface? TryCreate(Window window) => SDL_GetWindowSurface(window.Handle) == null ? null : new(window);

    public void Paint(SKSizeI pixels, Action<SKCanvas> paint)
    {
        if (_picture.Info.Size != pixels)
        {
            _picture.Dispose();
            _picture = new(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using var canvas = new SKCanvas(_picture);
        paint(canvas);
    }

    public void Present()
    {
        // Fetched for each picture, because SDL replaces the surface when the window is resized.
        var surface = SDL_GetWindowSurface(window.Handle);
        if (surface == null)
            return;
        // Only the area common to both is copied: an 800-wide picture on a 780-wide surface loses
        // its last 20 columns instead of overrunning the row.
        SDL_ConvertPixels(Math.Min(surface->w, _picture.Width), Math.Min(surface->h, _picture.Height),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _picture.GetPixels(), _picture.RowBytes,
            surface->format, surface->pixels, surface->pitch);
        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose() => _picture.Dispose();
}
