namespace Platform.Hosting;

/// <summary>File operations that never lose what is stored. The files they make on the side begin with a dot.</summary>
public static class SafeFile
{
    /// <summary>
    /// Replaces a file in one step, so that an interrupted or failed write, or a power cut, leaves the earlier one whole.
    /// A link in the file's place is replaced, never written through.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Host.Running?.MayChangeFile(path) == false)
            return;
        var temporary = Beside(path, "tmp");
        var folder = Path.GetDirectoryName(temporary)!;
        Directory.CreateDirectory(folder);

        // What a killed run left is ours to remove; a link there goes itself, and a new file never follows one.
        File.Delete(temporary);
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);
            // Some file systems would otherwise put the new name on the disk before the bytes that it names.
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
        if (!OperatingSystem.IsWindows())
            UnixFiles.TryFlushFolder(folder);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes a file if it exists.</summary>
    public static void Delete(string path)
    {
        if (Host.Running?.MayChangeFile(path) != false)
            File.Delete(path);
    }

    /// <summary>Moves a file that cannot be used, or whatever stands in its place, out of the way, and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        try
        {
            Log.Warning($"{Path.GetFileName(path)} was set aside as {MoveAside(path)}: {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be used ({reason}) and could not be set aside: {exception.Message}");
        }
    }

    /// <summary>Moves what stands at the path out of the way without a word, and returns the name it now has.</summary>
    public static string MoveAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue).Select(n => Beside(path, $"damaged{n}"))
            .First(name => !PlainFile.Exists(name));
        // A link to a folder is moved as a folder is, and stays a link.
        if (Directory.Exists(path))
            Directory.Move(path, kept);
        else
            File.Move(path, kept);
        return Path.GetFileName(kept);
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string Beside(string path, string suffix) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{suffix}");
}
