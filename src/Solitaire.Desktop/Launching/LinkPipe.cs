using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;
using Mono.Unix.Native;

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

    private const UnixFileMode kOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // The bytes of a socket's path, without the end that the system adds.
    private static readonly int _longestSocketPath = OperatingSystem.IsMacOS() ? 103 : 107;

    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(2);

    // How often the running game looks that its socket and the note of its address are still where later starts look.
    private static readonly TimeSpan _lookInterval = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _ending = new();
    private readonly Func<string, bool> _isOwnFolder;
    private readonly SocketPlaces _places;
    private readonly Task _serving;

    /// <param name="folder">The data folder, where the socket's address is written down.</param>
    /// <param name="onStart">Told of each later start, on another thread.</param>
    /// <param name="isOwnFolder">Whether a folder itself, not a link, stands at a path and belongs to this user.</param>
    /// <param name="places">Where the socket may lie; this process's environment by default.</param>
    public LinkPipe(string folder, Action<string?> onStart, Func<string, bool>? isOwnFolder = null, SocketPlaces? places = null)
    {
        _isOwnFolder = isOwnFolder ?? PlainFile.IsOwnFolder;
        _places = places ?? SocketPlaces.OfThisProcess();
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
    }

    // The address is written down because a later start may know the folder by another path, or have another TMPDIR.
    private static string AddressFile(string folder) => Path.Combine(folder, ".pipe");

    // A socket's path holds only about 100 bytes, so it seldom can lie in the data folder. The same data folder always
    // gets the same name, so that the socket that a killed process leaves behind is replaced by the next one to claim
    // the folder, and no start ever needs to tell whether another process is alive. The name lies in a folder that only
    // the player may enter, so that nobody else can take it first: the runtime folder where it is the player's own and
    // private, else a folder of the player's own in a temporary folder, kept for every run, and at last the data folder
    // itself where nobody else may write in it. Each is tried in turn until a socket is made.
    private IEnumerable<string> Addresses(string folder, List<string> refused)
    {
        const ulong kFnvBasis = 14695981039346656037, kFnvPrime = 1099511628211;
        var name = $"quenrake-{folder.Aggregate(kFnvBasis, (hash, letter) => (hash ^ letter) * kFnvPrime):x16}";
        if (OperatingSystem.IsWindows())
        {
            yield return name;
            yield break;
        }

        // The rules for the runtime folder have one that is not an absolute path ignored.
        if (_places.RuntimeFolder is { Length: > 0 } runtime)
        {
            if (!Path.IsPathFullyQualified(runtime))
                refused.Add($"XDG_RUNTIME_DIR is not an absolute path: {runtime}");
            else if (!IsPrivate(runtime))
                refused.Add($"{runtime} is not a private folder of the player's own");
            else
                yield return Path.Combine(runtime, name);
        }

        foreach (var temporary in _places.TemporaryFolders.Where(Path.IsPathFullyQualified)
            .Select(path => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))).Distinct(StringComparer.Ordinal))
        {
            if (PrivateFolderIn(temporary, refused) is { } own)
                yield return Path.Combine(own, name);
        }

        if (IsWrittenByNobodyElse(folder, refused))
            yield return Path.Combine(Path.GetFullPath(folder), ".link");
    }

    // A folder that someone else made there first, or one that others may enter, is not used.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string? PrivateFolderIn(string temporary, List<string> refused)
    {
        var own = Path.Combine(temporary, $"quenrake-{Syscall.geteuid().ToString(CultureInfo.InvariantCulture)}");
        // Made on its own, never with the folders above it, which are the system's to make.
        if (Syscall.mkdir(own, FilePermissions.S_IRWXU) != 0 && Stdlib.GetLastError() is var error and not Errno.EEXIST)
        {
            refused.Add($"{own} cannot be made: {Stdlib.strerror(error)}");
            return null;
        }

        if (IsPrivate(own))
            return own;
        refused.Add($"{own} is not a private folder of the player's own");
        return null;
    }

    /// <summary>Whether the folder is this user's own, not a link to one, and nobody else may enter it.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool IsPrivate(string folder) => HasMode(folder, kOthers);

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool IsWrittenByNobodyElse(string folder, List<string> refused)
    {
        if (HasMode(folder, UnixFileMode.GroupWrite | UnixFileMode.OtherWrite))
            return true;
        refused.Add($"others may write in {folder}");
        return false;
    }

    // Whether the folder is this user's own, not a link to one, and has none of the given rights.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool HasMode(string folder, UnixFileMode withheld)
    {
        try
        {
            return _isOwnFolder(folder) && (File.GetUnixFileMode(folder) & withheld) == 0;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }

    // What tells this socket from one made in its place, or null when nothing is there.
    private static (ulong Device, ulong Node)? Identity(string address) => OperatingSystem.IsWindows() ? (0, 0)
        : Syscall.lstat(address, out var status) == 0 ? (status.st_dev, status.st_ino) : null;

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

    // The socket is made again wherever it can be whenever it goes, as a cleaner of the temporary folder may have it go.
    private async Task Serve(string folder, Action<string?> onStart)
    {
        while (!_ending.IsCancellationRequested)
        {
            List<string> refused = [];
            if (Open(folder, refused) is not var (pipe, address))
            {
                Log.Warning($"Links cannot be handed to this window: {string.Join("; ", refused)}");
                return;
            }

            if (refused.Count > 0)
                Log.Info($"The link socket lies at {address}, since {string.Join("; ", refused)}");
            await using (pipe)
            {
                if (!await ServeWhileInPlace(folder, pipe, address, onStart))
                    return;
            }

            Log.Info($"The link socket at {address} was gone, so it is made again");
        }
    }

    private (NamedPipeServerStream Pipe, string Address)? Open(string folder, List<string> refused)
    {
        foreach (var address in Addresses(folder, refused))
        {
            if (Encoding.UTF8.GetByteCount(address) > _longestSocketPath && !OperatingSystem.IsWindows())
            {
                refused.Add($"{address} is too long for a socket's address");
                continue;
            }

            try
            {
                return (new NamedPipeServerStream(address, PipeDirection.InOut, 1, default, kOptions), address);
            }
            catch (Exception exception) when (IsPipeError(exception))
            {
                refused.Add($"no socket can be made at {address}: {exception.Message}");
            }
        }

        return null;
    }

    // False once the game ends or another has taken the socket's place; true when the socket is no longer there.
    private async Task<bool> ServeWhileInPlace(string folder, NamedPipeServerStream pipe, string address, Action<string?> onStart)
    {
        var made = Identity(address);
        var isWritten = WriteAddress(folder, address, isFirst: true);
        using var stopping = CancellationTokenSource.CreateLinkedTokenSource(_ending.Token);
        var connecting = pipe.WaitForConnectionAsync(stopping.Token);
        while (true)
        {
            await Task.WhenAny(connecting, Task.Delay(_lookInterval, _ending.Token));
            if (_ending.IsCancellationRequested || connecting.IsCompleted)
            {
                await Answer(pipe, connecting, onStart);
                if (_ending.IsCancellationRequested)
                    return false;
                connecting = pipe.WaitForConnectionAsync(stopping.Token);
                continue;
            }

            isWritten = WriteAddress(folder, address, isFirst: !isWritten);
            if (Identity(address) is var now && now == made)
                continue;
            stopping.Cancel();
            await Answer(pipe, connecting, onStart);
            // Another socket there is another run's of this folder, whose lock was taken away: taking its place back
            // would only have it take this one's again.
            if (now is null)
                return true;
            Log.Warning($"Links cannot be handed to this window any more: another run of the game took its socket at {address}");
            return false;
        }
    }

    // Once more whenever it differs, since a later start finds the socket only by this note. A failure is told once.
    private static bool WriteAddress(string folder, string address, bool isFirst)
    {
        try
        {
            if (!isFirst && PlainFile.Exists(AddressFile(folder))
                && PlainFile.ReadAllText(AddressFile(folder), kLongestAddress) == address)
                return true;
            // A folder there would keep every later start from finding this one.
            PlainFile.SetAsideIfUnusable(AddressFile(folder), kLongestAddress);
            SafeFile.Write(AddressFile(folder), address);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (isFirst)
                Log.Warning($"Links cannot be handed to this window until its address can be written: {exception.Message}");
            return false;
        }
    }

    private async Task Answer(NamedPipeServerStream pipe, Task connecting, Action<string?> onStart)
    {
        try
        {
            await connecting;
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
