namespace Solitaire.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Launch(string DataFolder)
{
    private static readonly Version _version = typeof(Launch).Assembly.GetName().Version!;

    public static string Version => _version.ToString(3);

    public string? Link { get; init; }

    /// <summary>The window's size in points.</summary>
    public SKSizeI? Size { get; init; }

    public bool FreeCell { get; init; }

    public bool IsDevelopment { get; init; }

    /// <summary>The file or address of the remote configuration.</summary>
    public string? Config { get; init; }

    /// <summary>The folder of the solver's <c>config.json</c>, if the solver is to run instead of the game.</summary>
    public string? SolverFolder { get; init; }

    public HostOptions HostOptions => new(DataFolder)
    {
        IsDevelopment = IsDevelopment,
        Version = Version,
        VersionCode = (_version.Major * 100 + _version.Minor) * 100 + _version.Build,
    };
}
