using System.Diagnostics;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;

namespace Solitaire.Desktop;

/// <summary>Carries a later start's link to the running process of the same user: one line there, one line back.</summary>
internal sealed class LinkPipe : IDisposable
{
    private const PipeOptions kOptions = PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly;

    private const int kLongestAddress = 4096;

    // A link that the game takes is at most a few kB; a caller that sends more without a line's end is cut off, so that
    // it cannot have the game hold whatever it sends.
    private const int kLongestLine = 16 * 1024;

    // A longer link is cut to this many characters, which in UTF-8 still fit the line and are still too many for a link
    // that the game takes, so that the running game refuses it and says so.
    private const int kLongestSent = kLongestLine / 4;

    // A folder made for a socket carries the id of the process that made it, so that a later start can remove it once that
    // process is gone, however it ended.
    private const string kMadeFolderPrefix = "quenrake-link-";

    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _ending = new();
    private readonly Func<string, bool> _isOwnFolder;
    private readonly Task _serving;

    // The folder that this run made for its socket, if it made one.
    private string? _madeFolder;

    /// <param name="folder">The data folder, where the socket's address is written down.</param>
    /// <param name="onStart">Told of each later start, on another thread.</param>
    /// <param name="isOwnFolder">Whether a folder itself, not a link, stands at a path and belongs to this user.</param>
    public LinkPipe(string folder, Action<string?> onStart, Func<string, bool>? isOwnFolder = null)
    {
        _isOwnFolder = isOwnFolder ?? PlainFile.IsOwnFolder;
        _serving = Task.Run(() => Serve(folder, onStart));
    }

    /// <summary>Tells whether the running process has taken the link.</summary>
    public static bool TrySend(string folder, string? link)
    {
        try
        {
            using var timeout = new CancellationTokenSource(_timeout);
            var address = PlainFile.ReadAllText(AddressFile(folder), kLongestAddress);
            using var pipe = new NamedPipeClientStream(".", address, PipeDirection.InOut, kOptions);
            pipe.Connect(0);
            var line = link?.ReplaceLineEndings("") ?? "";
            pipe.Write(Encoding.UTF8.GetBytes($"{(line.Length > kLongestSent ? line[..kLongestSent] : line)}\n"));
            return ReadLine(pipe, timeout.Token).GetAwaiter().GetResult() is not null;
        }
        catch (Exception exception) when (IsPipeError(exception))
        {
            return false;
        }
    }

    public void Dispose()
    {
        _ending.Cancel();
        _serving.Wait();
        _ending.Dispose();
        try
        {
            if (_madeFolder is not null)
                Directory.Delete(_madeFolder, recursive: true);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Info($"The folder of the link socket stays behind: {exception.Message}");
        }
    }

    // The address is written down because a later start may know the folder by another path, or have another TMPDIR.
    private static string AddressFile(string folder) => Path.Combine(folder, ".pipe");

    // A socket's path holds only about 100 bytes, so it cannot lie in the data folder. In the player's runtime folder the
    // same folder always gets the same name, so the socket that a killed process leaves behind is replaced. Without one,
    // the shared temporary folder would let another user take a name foreseen there first, so the socket lies in a
    // folder made afresh for this run, which only the player may enter and whose name nobody can foresee.
    private string AddressFor(string folder)
    {
        const ulong kFnvBasis = 14695981039346656037, kFnvPrime = 1099511628211;
        var name = $"quenrake-{folder.Aggregate(kFnvBasis, (hash, letter) => (hash ^ letter) * kFnvPrime):x16}";
        if (OperatingSystem.IsWindows())
            return name;
        RemoveFoldersOfEndedRuns();
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtimeFolder && IsPrivate(runtimeFolder))
            return Path.Combine(runtimeFolder, name);
        _madeFolder = Directory.CreateTempSubdirectory($"{kMadeFolderPrefix}{Environment.ProcessId}-").FullName;
        return Path.Combine(_madeFolder, "link");
    }

    // A run that was killed left its folder behind. Only a folder of this user's, not a link, is removed, and only once
    // the process that it names has ended; one whose id has since gone to another process waits for that one to end.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void RemoveFoldersOfEndedRuns()
    {
        try
        {
            foreach (var path in Directory.EnumerateDirectories(Path.GetTempPath(), $"{kMadeFolderPrefix}*"))
            {
                var id = Path.GetFileName(path)[kMadeFolderPrefix.Length..].Split('-')[0];
                if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var process) && !IsAlive(process)
                    && _isOwnFolder(path))
                    TryRemove(path);
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Info($"The folders of ended runs' link sockets stay behind: {exception.Message}");
        }
    }

    private static bool IsAlive(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryRemove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Info($"The folder of an ended run's link socket stays behind: {exception.Message}");
        }
    }

    /// <summary>Whether the folder is this user's own, not a link to one, and nobody else may enter it.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool IsPrivate(string folder)
    {
        const UnixFileMode kOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        try
        {
            return _isOwnFolder(folder) && (File.GetUnixFileMode(folder) & kOthers) == 0;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }

    private static bool IsPipeError(Exception exception) => SafeFile.IsFileError(exception) || exception is
        SocketException or TimeoutException or OperationCanceledException or ArgumentException or NotSupportedException
        or InvalidDataException;

    /// <summary>The next line, without its end; null when the other side hangs up first.</summary>
    /// <exception cref="InvalidDataException">The line goes on past its cap.</exception>
    private static async Task<string?> ReadLine(Stream pipe, CancellationToken cancellation)
    {
        var line = new byte[kLongestLine];
        for (var length = 0; length < line.Length;)
        {
            var read = await pipe.ReadAsync(line.AsMemory(length), cancellation);
            if (read == 0)
                return null;
            if (Array.IndexOf(line, (byte)'\n', length, read) is var end and >= 0)
                return Encoding.UTF8.GetString(line, 0, end);
            length += read;
        }

        throw new InvalidDataException($"it sent more than {kLongestLine} bytes without a line's end");
    }

    private async Task Serve(string folder, Action<string?> onStart)
    {
        try
        {
            var address = AddressFor(folder);
            await using var pipe = new NamedPipeServerStream(address, PipeDirection.InOut, 1, default, kOptions);
            // A folder there would keep every later start from finding this one.
            PlainFile.SetAsideIfUnusable(AddressFile(folder), kLongestAddress);
            SafeFile.Write(AddressFile(folder), address);
            while (!_ending.IsCancellationRequested)
                await Answer(pipe, onStart);
        }
        catch (Exception exception) when (IsPipeError(exception))
        {
            Log.Warning($"Links cannot be handed to this window: {exception.Message}");
        }
    }

    private async Task Answer(NamedPipeServerStream pipe, Action<string?> onStart)
    {
        try
        {
            await pipe.WaitForConnectionAsync(_ending.Token);
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or OperationCanceledException)
        {
            return;
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_ending.Token);
        timeout.CancelAfter(_timeout);
        try
        {
            if (await ReadLine(pipe, timeout.Token) is not { } link)
                return;
            onStart(link.Length > 0 ? link : null);
            await pipe.WriteAsync("\n"u8.ToArray(), timeout.Token);
            // Windows drops what is unread at a disconnection, so the caller hangs up first.
            await ReadLine(pipe, timeout.Token);
        }
        catch (Exception exception) when (IsPipeError(exception))
        {
            Log.Info($"A later start of the game broke off: {exception.Message}");
        }
        finally
        {
            pipe.Disconnect();
        }
    }
}
