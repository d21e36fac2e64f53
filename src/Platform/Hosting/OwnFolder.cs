namespace Platform.Hosting;

/// <summary>
/// Makes sure that the folders the game keeps inside a folder of the player's, such as the data folder, are folders of
/// its own: whatever else stands in the place of one is set aside, as anything in a stored file's place is.
/// </summary>
/// <remarks>
/// A file or a pipe there would make every save and every line of the log in it fail for the whole run, and a link would
/// lead them out of the player's folder. The player's folder itself is taken as it is, link or not.
/// </remarks>
public static class OwnFolder
{
    private const string kFolder = "folder";

    /// <summary>
    /// Makes the folder, and every folder between it and <paramref name="within"/>, setting aside what stands in their
    /// place. A folder outside <paramref name="within"/>, or without one, is only made. A failure throws.
    /// </summary>
    /// <returns>A line for the log of what was set aside, or null.</returns>
    public static string? Make(string folder, string? within)
    {
        folder = Path.GetFullPath(folder);
        if (within is null || Below(Path.GetFullPath(within), folder) is not { } names)
        {
            Directory.CreateDirectory(folder);
            return null;
        }

        var current = Path.GetFullPath(within);
        Directory.CreateDirectory(current);
        string? note = null;
        foreach (var name in names)
        {
            current = Path.Combine(current, name);
            note = Joined(note, Clear(current));
            Directory.CreateDirectory(current);
            // Something may have taken the name between the two, and making a folder would follow a link.
            if (!IsFolderItself(current))
                throw new IOException($"{name} is taken by something other than a folder.");
        }

        return note;
    }

    /// <summary>
    /// Sets aside whatever stands at the path unless it is a folder itself, or nothing; it makes no folder.
    /// </summary>
    /// <returns>A line for the log of what was set aside, or null.</returns>
    public static string? Clear(string path)
    {
        // One look only: another thread may make the folder between two, and it would then be taken for something else.
        if (Kind(path) is not { } kind || kind == kFolder)
            return null;
        try
        {
            var kept = SafeFile.MoveAside(path);
            return $"{Path.GetFileName(path)} was a {kind} in the place of a folder and was set aside as {kept}.";
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Another thread making the same folder set it aside first.
            return null;
        }
    }

    /// <summary>
    /// Whether every folder between <paramref name="within"/> and the folder, the folder too, is a folder itself: not
    /// missing, and not a link, which would lead out of the player's folder. True for a folder outside it, or without one.
    /// </summary>
    public static bool Stands(string folder, string? within)
    {
        if (within is null || Below(Path.GetFullPath(within), Path.GetFullPath(folder)) is not { } names)
            return true;
        var current = Path.GetFullPath(within);
        return names.All(name => IsFolderItself(current = Path.Combine(current, name)));
    }

    // The names of the folders from just below the outer one down to the folder; null unless it lies below.
    private static string[]? Below(string outer, string folder)
    {
        var relative = Path.GetRelativePath(outer, folder);
        if (relative == "." || Path.IsPathRooted(relative) || relative == ".."
            || relative.StartsWith($"..{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            return null;
        return relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
    }

    private static bool IsFolderItself(string path)
    {
        if (!OperatingSystem.IsWindows())
            return UnixFiles.Inspect(path) is (UnixFiles.Kind.Directory, _);
        var found = new DirectoryInfo(path);
        return found.Exists && found.LinkTarget is null;
    }

    // What stands at the path, in words, a folder itself being kFolder; null when nothing does.
    private static string? Kind(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var found = new DirectoryInfo(path);
            return !Path.Exists(path) ? null : found.LinkTarget is not null ? "link" : found.Exists ? kFolder : "file";
        }

        return UnixFiles.Inspect(path) is var (kind, _) ? PlainFile.Describe(kind) : null;
    }

    private static string? Joined(string? note, string? more) => note is null ? more : more is null ? note : $"{note} {more}";
}
