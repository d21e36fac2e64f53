namespace Platform.Hosting;

/// <summary>A host without a display, whose clock is stepped by hand and whose random numbers follow a seed.</summary>
public class HeadlessHost : Host
{
    public const float kFrameTime = 1f / 60;

    private const float kLongestSettling = 120;
    private const int kQuietFrames = 3;

    private static readonly DateTimeOffset _startTime = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
    private double _realTime;
    private Func<string, bool>? _fullFor;

    /// <summary>
    /// Stored files are written as they are handed over, so that a test sees them at once, unless it asks for the
    /// writer beside the frames that a player's host has.
    /// </summary>
    public HeadlessHost(HostOptions options, int seed = 1, bool writesBeside = false)
        : base(options, new Random(seed), writesBeside) => Screen.Resize(1280, 800);

    public override OrientationLock OrientationLock
    {
        get;
        set
        {
            field = value;
            if (value == (Screen.Width > Screen.Height ? OrientationLock.Portrait : OrientationLock.Landscape))
                Screen.Resize(Screen.Height, Screen.Width);
        }
    }

    public override string Clipboard { get; set; } = "";

    public override double RealTime => _realTime;

    public override DateTimeOffset UtcNow => StartTime.AddSeconds(_realTime);

    /// <summary>The date at which this run began.</summary>
    public DateTimeOffset StartTime { get; set; } = _startTime;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>How many frames a host with a display would have drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// The files, by their paths, for which the disk is as if full: their writes fail, and deletes still work. Null, as at
    /// first, when there is room for all.
    /// </summary>
    public Func<string, bool>? FullFor
    {
        get => Volatile.Read(ref _fullFor);
        set => Volatile.Write(ref _fullFor, value);
    }

    protected internal override bool IsFullFor(string path) => FullFor?.Invoke(path) == true;

    /// <summary>Whether the system takes the links that it is handed, as one with a browser and a mail program does.</summary>
    public bool OpensUrls { get; set; } = true;

    public override bool OpenUrl(string url)
    {
        if (OpensUrls)
            OpenedUrls.Add(url);
        return OpensUrls;
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(float seconds = kFrameTime)
    {
        // A frame's saves are on the disk, and their failures told, before the next: tests see the same at every run.
        Writer.Drain();
        _realTime += seconds;
        if (!IsPaused)
            Frame(seconds);
    }

    /// <summary>Runs ordinary frames for the given time.</summary>
    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / kFrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs frames until input, awaited work and every animation that has an end are over.</summary>
    public void Settle(float frameTime = kFrameTime)
    {
        var deadline = _realTime + kLongestSettling;
        for (var quiet = 0; quiet < kQuietFrames;)
        {
            if (_realTime > deadline)
                throw new TimeoutException("The app does not come to rest.");
            var hadWork = Routine.AwaitPendingWork();
            Step(frameTime);
            quiet = hadWork || Animator.HasFiniteTweens || Input.HasPending || Stage.IsChangingScene ? 0 : quiet + 1;
        }
    }

    /// <summary>Draws the screen as it is now.</summary>
    public static SKImage TakePicture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Surface.Width, Screen.Surface.Height));
        Stage.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    public static void SavePicture(string path)
    {
        using var picture = TakePicture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.Write(path, png.AsSpan());
    }

    protected override void Present() => FramesDrawn++;
}
