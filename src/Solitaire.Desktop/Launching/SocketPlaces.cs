namespace Solitaire.Desktop;

/// <summary>The folders where a link socket may lie, as this process's environment names them.</summary>
/// <param name="RuntimeFolder">The player's runtime folder, if one is named; used only where it is the player's own and private.</param>
/// <param name="TemporaryFolders">The temporary folders to try in turn, where a private folder of the player's is kept.</param>
internal sealed record SocketPlaces(string? RuntimeFolder, IReadOnlyList<string> TemporaryFolders)
{
    // Where TMPDIR names a folder that is missing or cannot be written, the system's own may still serve.
    private const string kSystemTemporaryFolder = "/tmp";

    /// <summary>The places of this process: XDG_RUNTIME_DIR, then TMPDIR, then the system's temporary folder.</summary>
    public static SocketPlaces OfThisProcess() => new(
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), [Path.GetTempPath(), kSystemTemporaryFolder]);
}
