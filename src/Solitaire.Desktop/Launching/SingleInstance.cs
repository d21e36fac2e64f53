using System.Diagnostics;

namespace Solitaire.Desktop;

/// <summary>
/// The claim of one process on a data folder. The system drops it when the process ends, in whatever way. A folder that
/// cannot be written is not claimed: the game plays on there, and tells the player that it cannot save.
/// </summary>
internal sealed class SingleInstance(string folder, FileStream? lockFile, string? setAside) : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan _retryInterval = TimeSpan.FromMilliseconds(50);

    private LinkPipe? _pipe;

    /// <summary>What was set aside to make the claim, or why none could be made, for the log, which does not exist yet.</summary>
    public string? SetAside => setAside;

    /// <summary>Claims the folder; or hands the link to the process that has it, and returns null.</summary>
    public static SingleInstance? Claim(string folder, string? link)
    {
        // The other process may be too early in its life to answer, or may be about to end and free the folder.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < _patience; Thread.Sleep(_retryInterval))
        {
            var setAside = SetAsideUnusableLock(folder);
            if (TryLock(folder, out var unwritable) is { } lockFile)
                return new(folder, lockFile, setAside);
            if (unwritable is not null)
                return new(folder, null, $"{folder} cannot be written, so nothing will be saved: {unwritable}");
            if (LinkPipe.TrySend(folder, link))
                return null;
        }

        throw new LaunchException($"the game is already running on {folder} and does not answer.");
    }

    /// <summary>Reports each later start, with its link if it has one, on another thread.</summary>
    /// <param name="onStart">Told of each later start.</param>
    /// <param name="isOwnFolder">Whether a folder, not a link, stands at a path and belongs to this user; the system's answer by default.</param>
    /// <param name="places">Where the socket may lie; this process's environment by default.</param>
    public void Listen(Action<string?> onStart, Func<string, bool>? isOwnFolder = null, SocketPlaces? places = null) =>
        _pipe = lockFile is null ? null : new(folder, onStart, isOwnFolder, places);

    public void Dispose()
    {
        _pipe?.Dispose();
        lockFile?.Dispose();
    }

    private static string LockPath(string folder) => Path.Combine(folder, ".lock");

    // Opening a pipe would wait for ever, and opening a link could make a file elsewhere.
    private static string? SetAsideUnusableLock(string folder)
    {
        try
        {
            if (PlainFile.Exists(LockPath(folder)))
                PlainFile.Check(LockPath(folder), long.MaxValue);
            return null;
        }
        catch (UnusableFileException exception)
        {
            return $".lock was set aside as {SafeFile.MoveAside(LockPath(folder))}: {exception.Message}";
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return null;
        }
    }

    // Null when another process holds the folder, or when it cannot be written, which is then told.
    private static FileStream? TryLock(string folder, out string? unwritable)
    {
        const int kHeldOnLinux = 11, kHeldOnMacOS = 35, kHeldOnWindows = unchecked((int)0x80070020);
        unwritable = null;
        try
        {
            Directory.CreateDirectory(folder);
            return new(LockPath(folder), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is kHeldOnLinux or kHeldOnMacOS or kHeldOnWindows)
        {
            return null;
        }
        catch (Exception exception) when (IsUnwritable(exception))
        {
            // A player without rights to the folder, or a full or read-only disk, would rather play than see nothing.
            unwritable = exception.Message;
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new LaunchException($"cannot use {folder} as the data folder: {exception.Message}");
        }
    }

    private static bool IsUnwritable(Exception exception)
    {
        const int kReadOnlyDisk = 30, kFullDisk = 28, kOverQuotaOnLinux = 122, kOverQuotaOnMacOS = 69;
        return exception is UnauthorizedAccessException
            || exception is IOException { HResult: kReadOnlyDisk or kFullDisk or kOverQuotaOnLinux or kOverQuotaOnMacOS };
    }
}
