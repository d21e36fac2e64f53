namespace Platform.Hosting;

/// <summary>File operations that never lose what is stored. The files they make on the side begin with a dot.</summary>
public static class SafeFile
{
    /// <summary>Replaces a file in one step, so that an interrupted or failed write leaves the earlier one whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Host.Running?.MayChangeFile(path) == false)
            return;
        var temporary = Beside(path, "tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes a file if it exists.</summary>
    public static void Delete(string path)
    {
        if (Host.Running?.MayChangeFile(path) != false)
            File.Delete(path);
    }

    /// <summary>Moves an unreadable file out of the way, keeping its bytes, and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        var kept = Enumerable.Range(1, int.MaxValue).Select(n => Beside(path, $"damaged{n}")).First(name => !Path.Exists(name));
        try
        {
            File.Move(path, kept);
            Log.Warning($"{Path.GetFileName(path)} is unreadable and was set aside as {Path.GetFileName(kept)}: {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} is unreadable and could not be set aside: {exception.Message}");
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string Beside(string path, string suffix) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{suffix}");
}
