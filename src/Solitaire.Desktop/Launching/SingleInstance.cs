using System.Diagnostics;

namespace Solitaire.Desktop;

/// <summary>The claim of one process on a data folder. The system drops it when the process ends, in whatever way.</summary>
internal sealed class SingleInstance(string folder, FileStream lockFile) : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan _retryInterval = TimeSpan.FromMilliseconds(50);

    private LinkPipe? _pipe;

    /// <summary>Claims the folder; or hands the link to the process that has it, and returns null.</summary>
    public static SingleInstance? Claim(string folder, string? link)
    {
        // The other process may be too early in its life to answer, or may be about to end and free the folder.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < _patience; Thread.Sleep(_retryInterval))
        {
            if (TryLock(folder) is { } lockFile)
                return new(folder, lockFile);
            if (LinkPipe.TrySend(folder, link))
                return null;
        }

        throw new LaunchException($"the game is already running on {folder} and does not answer.");
    }

    /// <summary>Reports each later start, with its link if it has one, on another thread.</summary>
    public void Listen(Action<string?> onStart) => _pipe = new(folder, onStart);

    public void Dispose()
    {
        _pipe?.Dispose();
        lockFile.Dispose();
    }

    private static FileStream? TryLock(string folder)
    {
        const int kHeldOnLinux = 11, kHeldOnMacOS = 35, kHeldOnWindows = unchecked((int)0x80070020);
        try
        {
            Directory.CreateDirectory(folder);
            // Opening a pipe would wait for ever, and opening a link could make a file elsewhere.
            var path = Path.Combine(folder, ".lock");
            PlainFile.SetAsideIfUnusable(path, long.MaxValue);
            return new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is kHeldOnLinux or kHeldOnMacOS or kHeldOnWindows)
        {
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new LaunchException($"cannot use {folder} as the data folder: {exception.Message}");
        }
    }
}
