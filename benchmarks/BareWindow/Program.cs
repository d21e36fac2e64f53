// The floor that the game's start-up time and memory are held against.
using SDL;
using Solitaire.Benchmarks;
using static SDL.SDL3;

const int kWidth = BareTable.kWidth, kHeight = BareTable.kHeight, kStencilBits = 8;

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    // Must come before SDL_CreateWindow, which reads the GL attributes.
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, kStencilBits);
    var window = SDL_CreateWindow("Bare window", kWidth, kHeight, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window == null || SDL_GL_CreateContext(window) == null)
        throw new InvalidOperationException(SDL_GetError());

    // Answers names that start with "egl" with 0, meaning not found, and asks SDL for the rest,
    // which needs the context made above.
    using var functions = GRGlInterface.Create(
        name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
    using var skia = GRContext.CreateGl(functions);
    var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
    // Wraps frame buffer 0, the window's own, so the size and stencil bits repeat what the window
    // was asked for.
    using var target = new GRBackendRenderTarget(kWidth, kHeight, 0, kStencilBits, frameBuffer);
    using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

    var table = new BareTable();
    Draw();
    Console.WriteLine("On screen: Table");
    // Sleeps until an event comes, and a failed wait ends the loop too.
    for (SDL_Event e; SDL_WaitEvent(&e) && e.Type != SDL_EventType.SDL_EVENT_QUIT;)
    {
        if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            Draw();
    }

    void Draw()
    {
        table.Paint(surface.Canvas);
        // Skia's queued GL commands have to be issued before the swap shows the buffer.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }
}
