using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Solitaire.Desktop;

internal sealed unsafe partial class SdlHost
{
    // The timer runs a little ahead of a display that sets the pace, so that no refresh is missed.
    private const float kLeadOverDisplay = 1.1f;

    private readonly ConcurrentQueue<System.Action> _posted = new();
    private readonly FramePacer _pacer = new();
    private readonly MemoryTidier _tidier = new();
    private string? _shownScene;
    private string? _foreseenScene;
    private bool _isInFrame;
    private bool _hasDrawn;

    /// <summary>Has the loop run the action, even while paused. Any thread may call this.</summary>
    public void Post(System.Action action) => _posted.Enqueue(action);

    /// <summary>Runs frames until the window is closed, a signal comes or the app quits; returns the exit code.</summary>
    public int Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        // The first scene opens at the end of a frame, which therefore has nothing to show.
        Frame(0);
        ForeseeNewScene();
        _shownScene = "";
        Stage.Invalidate();
        _pacer.Skip(RealTime);

        SDL_AddEventWatch(&WatchEvent, 0);
        for (TakeEvents(); ExitCode is null; TakeEvents())
        {
            if (IsPaused)
                WaitWhilePaused();
            else
            {
                RunFrame();
                WaitForNextFrame();
            }
        }

        SDL_RemoveEventWatch(&WatchEvent, 0);
        // As on a phone, the app is put away before it ends.
        IsPaused = true;
        return ExitCode.Value;
    }

    protected override void Present()
    {
        if (_shownScene is null)
            return;
        _window.Draw(Stage.Paint);
        _hasDrawn = true;
        _pacer.StayAwake();
        _tidier.Drawn(Stage.SceneName, RealTime);
        if (_shownScene == Stage.SceneName)
            return;
        _shownScene = Stage.SceneName;
        if (Options.IsDevelopment)
        {
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
            Log.Info(Invariant($"On screen: {_shownScene}, after {compiling:F0} ms of compiling on this thread"));
        }
        // What the first seconds compile is noted; what comes after the first game or menu would only hold it up.
        if (_shownScene is not ("" or QuenrakeApp.kStartUpScene))
            StartProfile.End();
    }

    // Windows and macOS keep the loop waiting for as long as the window's edge is dragged, and only call this.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool WatchEvent(nint _, SDL_Event* e)
    {
        if (e->Type == SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == 1 && Current is SdlHost { _isInFrame: false } host)
        {
            host.MeasureScreen();
            host.RunFrame();
        }

        return true;
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Post(() => Quit());
    }

    private void TakeEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            _pacer.StayAwake();
            _input.Translate(e);
            Handle(e.Type);
        }

        while (_posted.TryDequeue(out var action))
        {
            _pacer.StayAwake();
            Log.Guard(action);
        }
    }

    private void Handle(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EVENT_WINDOW_EXPOSED:
                IsPaused = _window.IsMinimised;
                Stage.Invalidate();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                MeasureScreen();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_FINGER_DOWN:
                _speaker.GetReady();
                break;
        }
    }

    private void RunFrame()
    {
        (_isInFrame, _hasDrawn) = (true, false);
        Frame(_pacer.BeginFrame(RealTime));
        ForeseeNewScene();
        _window.Cursor = Input.Cursor;
        _window.TakesText = Input.WantsText;
        _isInFrame = false;
    }

    // A scene opens at the end of a frame, and its art can be made on other threads while the next one runs.
    private void ForeseeNewScene()
    {
        if (_foreseenScene == Stage.SceneName)
            return;
        _foreseenScene = Stage.SceneName;
        Stage.Foresee();
    }

    private void WaitForNextFrame()
    {
        var rate = Math.Max(TargetFrameRate, _hasDrawn ? _window.SyncRate * kLeadOverDisplay : 1);
        SDL_DelayNS((ulong)(_pacer.RestOfFrame(RealTime, rate) * SDL_NS_PER_SECOND));

        var now = RealTime;
        var sleep = _pacer.SleepTime(now, IdleTime);
        if (sleep > 0)
            _tidier.AtRest(now);
        SleepOnEvents(sleep);
        _pacer.CountSleep(RealTime - now);
    }

    private void WaitWhilePaused()
    {
        SleepOnEvents(FramePacer.kLongestSleep);
        _pacer.Skip(RealTime);
    }

    private static void SleepOnEvents(double seconds)
    {
        if (seconds > 0)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(seconds * SDL_MS_PER_SECOND));
    }
}
