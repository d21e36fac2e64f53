/*
 * Ties the host's clock, clipboard, links, screen saver and log to the desktop, mostly through
 * SDL. The constructor takes an open window, builds the input and the speaker around it and
 * measures the screen. After that the event loop measures again whenever the window's pixels,
 * scale or safe area change, and so does a change of orientation lock. Ending the host disposes of
 * the window, which also shuts SDL down.
 */
using System.Diagnostics;
using static SDL.SDL3;

namespace Solitaire.Desktop;

/// <summary>The host of a player's run: a window, the machine's clock, and its sound device.</summary>
internal sealed unsafe partial class SdlHost : Host
{
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private readonly Window _window;
    private readonly InputTranslator _input;
    private readonly Speaker _speaker;

    /// <summary>The host takes the window over.</summary>
    public SdlHost(HostOptions options, Window window) : base(options, new Random(), writesBeside: true)
    {
        if (options.IsDevelopment)
        {
            // Subscribed before the first message, so that the line about the start reaches the
            // terminal too.
            Log.Received += Print;
            if (ProcessAge.Read() is { } sinceStart)
                Log.Info(Invariant($"Window open: {sinceStart.TotalSeconds:F3} s after the start"));
        }

        (_window, _input, _speaker) = (window, new(window), new(Mixer));
        Provide(_speaker);
        MeasureScreen();
    }

    public override OrientationLock OrientationLock
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before measuring, since MeasureScreen passes this property on to the screen;
            // and the window is held first because that can change its size.
            field = value;
            WindowShape.Hold(_window.Handle, value);
            MeasureScreen();
        }
    }

    public override bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"Could not copy to the clipboard: {SDL_GetError()}");
        }
    }

    public override double RealTime => Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;

    public override DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public override bool OpenUrl(string url)
    {
        if (SDL_OpenURL(url))
            return true;
        Log.Warning($"Could not open a link: {SDL_GetError()}");
        return false;
    }

    public void RaiseWindow() => _window.Raise();

    protected override void OnEnded() => _window.Dispose();

    // Once the terminal cannot be written, the rest of the log goes only to its files. While nobody reads it, its lines
    // are dropped, and the game goes on.
    private void Print(LogEntry entry)
    {
        // The time fills eight characters, so 1.5 s is printed as three spaces and 1.500. Without
        // a stack trace the text ends in a bare line break, which TrimEnd removes.
        var line = Invariant($"{RealTime,8:F3} {entry.Level}: {entry.PlainMessage}\n{entry.StackTrace}").TrimEnd();
        if (Terminal.Out.TryWriteLine(line))
            return;
        // Unsubscribing must come before the warning, which would otherwise come back here, fail
        // again and recurse.
        Log.Received -= Print;
        Log.Warning("The log can no longer be written on the terminal.");
    }

    private void MeasureScreen()
    {
        var size = _window.PixelSize;
        Screen.Resize(size.Width, size.Height, _window.Density, _window.SafeArea, OrientationLock);
    }
}
