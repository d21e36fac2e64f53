// The floor that the game's start-up time and memory are held against: a background and 104 four-layer cards.
using System;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

const int kWidth = 1280, kHeight = 800, kCardWidth = 112, kCardHeight = 156, kStencilBits = 8;

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, kStencilBits);
    var window = SDL_CreateWindow("Bare window", kWidth, kHeight, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window == null || SDL_GL_CreateContext(window) == null)
        throw new InvalidOperationException(SDL_GetError());

    using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
    using var skia = GRContext.CreateGl(functions);
    using var target = new GRBackendRenderTarget(kWidth, kHeight, 0, kStencilBits, new(0, SKColorType.Rgba8888.ToGlSizedFormat()));
    using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

    var felt = Raster(kWidth, kHeight, SKColors.DarkGreen);
    SKImage[] layers =
    [
        Raster(kCardWidth + 4, kCardHeight + 4, SKColors.Black.WithAlpha(60)),
        Raster(kCardWidth, kCardHeight, SKColors.White),
        Raster(kCardWidth / 2, kCardHeight / 8, SKColors.Black),
        Raster(kCardWidth / 4, kCardHeight / 2, SKColors.Firebrick),
    ];

    Draw();
    Console.WriteLine("On screen: Table");
    for (SDL_Event e; SDL_WaitEvent(&e) && e.Type != SDL_EventType.SDL_EVENT_QUIT;)
    {
        if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            Draw();
    }

    void Draw()
    {
        surface.Canvas.DrawImage(felt, 0, 0, SKSamplingOptions.Default);
        for (var card = 0; card < 104; card++)
        {
            foreach (var layer in layers)
                surface.Canvas.DrawImage(layer, 16 + card % 10 * 126, 40 + card / 10 * 48, SKSamplingOptions.Default);
        }

        skia.Flush();
        SDL_GL_SwapWindow(window);
    }
}

static SKImage Raster(int width, int height, SKColor color)
{
    using var surface = SKSurface.Create(new SKImageInfo(width, height));
    using var paint = new SKPaint { Color = color, IsAntialias = true };
    surface.Canvas.DrawRoundRect(0, 0, width, height, 8, 8, paint);
    return surface.Snapshot();
}
