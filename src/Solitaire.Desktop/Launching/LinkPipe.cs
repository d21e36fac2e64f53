using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;

namespace Solitaire.Desktop;

/// <summary>Carries a later start's link to the running process of the same user: one line there, one line back.</summary>
internal sealed class LinkPipe : IDisposable
{
    private const PipeOptions kOptions = PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly;

    private const int kLongestAddress = 4096;

    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _ending = new();
    private readonly Task _serving;

    // The folder that this run made for its socket, if it made one.
    private string? _madeFolder;

    public LinkPipe(string folder, Action<string?> onStart) => _serving = Task.Run(() => Serve(folder, onStart));

    /// <summary>Tells whether the running process has taken the link.</summary>
    public static bool TrySend(string folder, string? link)
    {
        try
        {
            using var timeout = new CancellationTokenSource(_timeout);
            var address = PlainFile.ReadAllText(AddressFile(folder), kLongestAddress);
            using var pipe = new NamedPipeClientStream(".", address, PipeDirection.InOut, kOptions);
            pipe.Connect(0);
            pipe.Write(Encoding.UTF8.GetBytes($"{link?.ReplaceLineEndings("")}\n"));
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
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtimeFolder && IsPrivate(runtimeFolder))
            return Path.Combine(runtimeFolder, name);
        _madeFolder = Directory.CreateTempSubdirectory("quenrake-").FullName;
        return Path.Combine(_madeFolder, "link");
    }

    /// <summary>Whether the folder is a folder itself, not a link to one, that nobody but its owner may enter.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool IsPrivate(string folder)
    {
        const UnixFileMode kOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        try
        {
            return Directory.Exists(folder) && !PlainFile.IsLink(folder) && (File.GetUnixFileMode(folder) & kOthers) == 0;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }

    private static bool IsPipeError(Exception exception) => SafeFile.IsFileError(exception) || exception is
        SocketException or TimeoutException or OperationCanceledException or ArgumentException or NotSupportedException;

    private static async Task<string?> ReadLine(Stream pipe, CancellationToken cancellation)
    {
        using var reader = new StreamReader(pipe, leaveOpen: true);
        return await reader.ReadLineAsync(cancellation);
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
