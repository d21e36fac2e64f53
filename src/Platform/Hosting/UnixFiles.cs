using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Platform.Hosting;

/// <summary>
/// The calls that .NET does not offer: whether a path is a link, a pipe or a plain file, how many names a file has, and
/// opening one without following a link. They go through a binding of the system's calls that carries its own library
/// for Linux and macOS, since the runtime's own layer under .NET is private and may change with any release.
/// </summary>
internal static class UnixFiles
{
    public enum Kind { Fifo, CharacterDevice, Directory, BlockDevice, File, Link, Socket }

    /// <summary>What stands at the path itself, or where a link there leads; null when nothing does.</summary>
    public static (Kind Kind, long Size)? Inspect(string path, bool followLink = false) =>
        (followLink ? Syscall.stat(path, out var status) : Syscall.lstat(path, out status)) == 0 ? Describe(status)
        : IsMissing() ? null : throw Failure(path);

    /// <summary>Whether a folder itself, not a link to one, stands at the path and belongs to the user that this process runs as.</summary>
    public static bool IsOwnFolder(string path) => Syscall.lstat(path, out var status) == 0
        && (status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFDIR && status.st_uid == Syscall.geteuid();

    /// <summary>Opens an existing file to read it, refusing a link in its place unless asked to follow it.</summary>
    public static SafeFileHandle OpenToRead(string path, bool followLink = false) =>
        Open(path, OpenFlags.O_RDONLY | (followLink ? 0 : OpenFlags.O_NOFOLLOW));

    /// <summary>Opens an existing file to write to it, refusing a link in its place.</summary>
    public static SafeFileHandle OpenToWrite(string path) => Open(path, OpenFlags.O_WRONLY | OpenFlags.O_NOFOLLOW);

    public static (Kind Kind, long Size) Inspect(SafeFileHandle handle) => Describe(Status(handle));

    /// <summary>How many names the open file has in all; more than one means that another name writes the same bytes.</summary>
    public static long CountNames(SafeFileHandle handle) => (long)Status(handle).st_nlink;

    /// <summary>Asks the system to put the folder's list of names on the disk; false where it cannot.</summary>
    public static bool TryFlushFolder(string folder)
    {
        var descriptor = Syscall.open(folder, OpenFlags.O_RDONLY | OpenFlags.O_CLOEXEC);
        if (descriptor < 0)
            return false;
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        return Syscall.fsync(descriptor) == 0;
    }

    private static Stat Status(SafeFileHandle handle)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Syscall.fstat((int)handle.DangerousGetHandle(), out var status) == 0 ? status : throw Failure("a file");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static SafeFileHandle Open(string path, OpenFlags flags)
    {
        var descriptor = Syscall.open(path, flags | OpenFlags.O_CLOEXEC);
        return descriptor >= 0 ? new(descriptor, ownsHandle: true) : throw Failure(path);
    }

    private static (Kind, long) Describe(Stat status) => ((status.st_mode & FilePermissions.S_IFMT) switch
    {
        FilePermissions.S_IFREG => Kind.File,
        FilePermissions.S_IFDIR => Kind.Directory,
        FilePermissions.S_IFLNK => Kind.Link,
        FilePermissions.S_IFIFO => Kind.Fifo,
        FilePermissions.S_IFSOCK => Kind.Socket,
        FilePermissions.S_IFBLK => Kind.BlockDevice,
        _ => Kind.CharacterDevice,
    }, status.st_size);

    private static bool IsMissing() => Stdlib.GetLastError() is Errno.ENOENT or Errno.ENOTDIR;

    private static IOException Failure(string path) =>
        new($"{Path.GetFileName(path)}: {UnixMarshal.GetErrorDescription(Stdlib.GetLastError())}");
}
