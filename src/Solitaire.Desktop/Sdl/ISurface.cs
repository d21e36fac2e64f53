namespace Solitaire.Desktop;

/// <summary>The way by which pictures reach the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>Whether presenting keeps step with the display.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>Makes the next picture, out of sight.</summary>
    void Paint(SKSizeI pixels, Action<SKCanvas> paint);

    void Present();
}
