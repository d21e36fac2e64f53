using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Hosting;

/// <summary>
/// The calls that .NET does not offer: whether a path is a link, a pipe or a plain file, and opening one without
/// following a link. They go to the runtime's own layer over the system, which every .NET on Linux and macOS carries and
/// whose figures are the same on both.
/// </summary>
internal static partial class UnixFiles
{
    private const string kLibrary = "libSystem.Native";
    private const int kNoFollow = 0x200, kCloseOnExec = 0x10, kTypeMask = 0xF000;

    public enum Kind
    {
        Fifo = 0x1000, CharacterDevice = 0x2000, Directory = 0x4000, BlockDevice = 0x6000, File = 0x8000, Link = 0xA000,
        Socket = 0xC000,
    }

    /// <summary>What stands at the path itself, or where a link there leads; null when nothing does.</summary>
    public static (Kind Kind, long Size)? Inspect(string path, bool followLink = false) =>
        (followLink ? Stat(path, out var status) : LStat(path, out status)) == 0 ? status.Describe()
        : IsMissing() ? null : throw Failure(path);

    /// <summary>Opens an existing file to read it, refusing a link in its place unless asked to follow it.</summary>
    public static SafeFileHandle OpenToRead(string path, bool followLink = false) => Open(path, followLink ? 0 : kNoFollow);

    /// <summary>Opens an existing file to write to it, refusing a link in its place.</summary>
    public static SafeFileHandle OpenToWrite(string path) => Open(path, 1 | kNoFollow);

    public static (Kind Kind, long Size) Inspect(SafeFileHandle handle) =>
        FStat(handle, out var status) == 0 ? status.Describe() : throw Failure("a file");

    /// <summary>Asks the system to put the folder's list of names on the disk; false where it cannot.</summary>
    public static bool TryFlushFolder(string folder)
    {
        var descriptor = Open(folder, kCloseOnExec, 0);
        if (descriptor < 0)
            return false;
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        return FSync(handle) == 0;
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var descriptor = Open(path, flags | kCloseOnExec, 0);
        return descriptor >= 0 ? new(descriptor, ownsHandle: true) : throw Failure(path);
    }

    private static bool IsMissing() => Marshal.GetLastPInvokeError() is 2 or 20;

    private static IOException Failure(string path) =>
        new($"{Path.GetFileName(path)}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [LibraryImport(kLibrary, EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LStat(string path, out Status status);

    [LibraryImport(kLibrary, EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(string path, out Status status);

    [LibraryImport(kLibrary, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle handle, out Status status);

    [LibraryImport(kLibrary, EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint Open(string path, int flags, int mode);

    [LibraryImport(kLibrary, EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static partial int FSync(SafeFileHandle handle);

    // Only the leading members are read; the rest of the room is for what the runtime adds after them.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
        public uint User;
        public uint Group;
        public long Size;

        public readonly (Kind, long) Describe() => ((Kind)(Mode & kTypeMask), Size);
    }
}
