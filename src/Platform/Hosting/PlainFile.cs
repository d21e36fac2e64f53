using Microsoft.Win32.SafeHandles;

namespace Platform.Hosting;

/// <summary>
/// Reads and appends to files of the data folder only where they are plain files of a sensible size: never through a
/// link, and never from a pipe or a device, which could block the game or feed it without end. Whatever else stands in
/// their place throws an <see cref="UnusableFileException"/>, so that the caller can set it aside.
/// </summary>
public static class PlainFile
{
    private const int kReadChunk = 64 * 1024;

    /// <summary>
    /// Whether anything stands at the path: a file, or what would be set aside in its place. Like
    /// <see cref="File.Exists"/>, it is false for what cannot be reached.
    /// </summary>
    public static bool Exists(string path) => SettledFirst(path) && (OperatingSystem.IsWindows()
        ? Path.Exists(path)
        : FalseIfUnreachable(() => UnixFiles.Inspect(path) is not null));

    /// <summary>Whether a link stands at the path itself, whatever it leads to.</summary>
    public static bool IsLink(string path) => SettledFirst(path) && (OperatingSystem.IsWindows()
        ? new FileInfo(path).LinkTarget is not null
        : FalseIfUnreachable(() => UnixFiles.Inspect(path) is (UnixFiles.Kind.Link, _)));

    /// <summary>
    /// Whether a folder itself, not a link to one, stands at the path and belongs to the user that this process runs as;
    /// never so on Windows, where folders have no such owner.
    /// </summary>
    public static bool IsOwnFolder(string path) => !OperatingSystem.IsWindows() && UnixFiles.IsOwnFolder(path);

    /// <summary>
    /// The file's text, as <see cref="File.ReadAllText(string)"/> reads it, if it holds no more than the cap. A link is
    /// followed only when asked, as it may be for a file that the player names.
    /// </summary>
    public static string ReadAllText(string path, long cap, bool followLink = false)
    {
        var bytes = ReadAllBytes(path, cap, followLink);
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <inheritdoc cref="ReadAllText"/>
    public static byte[] ReadAllBytes(string path, long cap, bool followLink = false)
    {
        using var handle = Open(path, cap, FileAccess.Read, followLink);
        var bytes = new byte[Math.Min(RandomAccess.GetLength(handle), cap) + 1];
        var length = 0;
        while (RandomAccess.Read(handle, bytes.AsSpan(length), length) is var read and > 0)
        {
            length += read;
            if (length == bytes.Length && length > cap)
                throw TooLarge(cap);
            if (length == bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(cap + 1, (long)length + kReadChunk));
        }

        return bytes[..length];
    }

    /// <summary>
    /// Opens the file to add to its end, creating it when there is none, but never through a link, nor into a file that
    /// has another name, whose owner would find it grow.
    /// </summary>
    public static FileStream OpenToAppend(string path)
    {
        if (!Exists(path))
            return new(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var handle = Open(path, long.MaxValue, FileAccess.Write, followLink: false);
        if (HasOtherNames(handle))
        {
            handle.Dispose();
            throw new UnusableFileException("It has another name, which would see what is written.");
        }

        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Throws unless what stands at the path is a plain file of at most the cap; a missing one throws too. A followed link
    /// is judged by the file that it leads to.
    /// </summary>
    /// <returns>The file's length.</returns>
    public static long Check(string path, long cap, bool followLink = false)
    {
        SafeFile.Settle(path);
        if (OperatingSystem.IsWindows())
        {
            var odd = FileAttributes.Directory | FileAttributes.Device | (followLink ? 0 : FileAttributes.ReparsePoint);
            var attributes = File.GetAttributes(path);
            if ((attributes & odd) != 0)
                throw new UnusableFileException($"It is {attributes}, not a plain file.");
            var length = new FileInfo(path).Length;
            return length <= cap ? length : throw TooLarge(cap);
        }

        var (kind, size) = UnixFiles.Inspect(path, followLink)
            ?? throw new FileNotFoundException($"{Path.GetFileName(path)} is missing.");
        Require(kind, size, cap);
        return size;
    }

    /// <summary>Sets aside whatever stands at the path unless it is a plain file of at most the cap, or nothing.</summary>
    public static void SetAsideIfUnusable(string path, long cap)
    {
        try
        {
            if (Exists(path))
                Check(path, cap);
        }
        catch (UnusableFileException exception)
        {
            SafeFile.SetAside(path, exception.Message);
        }
    }

    /// <summary>Whether the file is also known by another name, as a hard link makes it; never so on Windows.</summary>
    public static bool HasOtherNames(string path)
    {
        using var handle = Open(path, long.MaxValue, FileAccess.Read, followLink: false);
        return HasOtherNames(handle);
    }

    private static bool HasOtherNames(SafeFileHandle handle) =>
        !OperatingSystem.IsWindows() && UnixFiles.CountNames(handle) > 1;

    // What was handed over to be saved is what a read must see.
    private static bool SettledFirst(string path)
    {
        SafeFile.Settle(path);
        return true;
    }

    private static bool FalseIfUnreachable(Func<bool> test)
    {
        try
        {
            return test();
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static SafeFileHandle Open(string path, long cap, FileAccess access, bool followLink)
    {
        Check(path, cap, followLink);
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete);

        // What was checked may have been swapped since: a link is refused on opening, and the kind is asked again.
        var handle = access == FileAccess.Read ? UnixFiles.OpenToRead(path, followLink) : UnixFiles.OpenToWrite(path);
        try
        {
            var (kind, size) = UnixFiles.Inspect(handle);
            Require(kind, size, cap);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Require(UnixFiles.Kind kind, long size, long cap)
    {
        if (kind != UnixFiles.Kind.File)
            throw new UnusableFileException($"It is a {Describe(kind)}, not a plain file.");
        if (size > cap)
            throw TooLarge(cap);
    }

    internal static string Describe(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.File => "file",
        UnixFiles.Kind.Link => "link",
        UnixFiles.Kind.Fifo => "named pipe",
        UnixFiles.Kind.Directory => "folder",
        UnixFiles.Kind.Socket => "socket",
        _ => "device",
    };

    private static UnusableFileException TooLarge(long cap) => new($"It holds more than the {cap} bytes it may.");
}
