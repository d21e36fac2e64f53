using System.Collections.Concurrent;
using System.IO.Pipes;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class SingleInstanceTests : IDisposable
{
    private const UnixFileMode kOwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly TestHost _host = new();
    private readonly ConcurrentQueue<string?> _received = new();

    // Far longer than a socket's path may be.
    private string Folder => Path.Combine(_host.Options.DataFolder, new('x', 200));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Later_starts_hand_over_their_links_until_the_first_has_ended()
    {
        using (Listening(Folder))
        {
            Assert.Null(SingleInstance.Claim(Folder, "quenrake://play/ü"));
            Assert.Null(SingleInstance.Claim(Folder, null));
            using var elsewhere = Listening(Path.Combine(Folder, "other"));
            Assert.Null(SingleInstance.Claim(Path.Combine(Folder, "other", ".."), "by another path"));
        }

        Assert.Equal(["quenrake://play/ü", null, "by another path"], _received);
        using var next = SingleInstance.Claim(Folder, "mine");
        Assert.NotNull(next);
    }

    [Fact]
    public void What_a_killed_process_or_a_caller_that_hangs_up_leaves_behind_is_no_obstacle()
    {
        using (Listening(Folder))
            SingleInstance.Claim(Folder, "first");
        var address = File.ReadAllText(Path.Combine(Folder, ".pipe"));
        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(address)!);
            File.WriteAllText(address, "");
        }

        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "second"));
        using (var rude = new NamedPipeClientStream(File.ReadAllText(Path.Combine(Folder, ".pipe"))))
            rude.Connect();
        Assert.Null(SingleInstance.Claim(Folder, "third"));
        Assert.Equal(["first", "second", "third"], _received);
        if (!OperatingSystem.IsWindows())
            Directory.Delete(Path.GetDirectoryName(address)!, recursive: true);
    }

    [Theory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    public void Whatever_stands_in_the_place_of_the_lock_or_the_address_is_no_obstacle(OddFile kind)
    {
        var outside = OddFiles.Outside("kept");
        OddFiles.Make(Path.Combine(Folder, ".lock"), kind, outside);
        OddFiles.Make(Path.Combine(Folder, ".pipe"), kind, outside);
        using (var first = Listening(Folder))
        {
            Assert.Equal(kind != OddFile.Huge, first.SetAside?.StartsWith(".lock was set aside", StringComparison.Ordinal) == true);
            Assert.Null(SingleInstance.Claim(Folder, "handed over"));
        }

        Assert.Equal(["handed over"], _received);
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("777", true)]
    [InlineData("700", false)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Outside_a_private_runtime_folder_of_the_players_own_the_socket_lies_in_a_folder_that_only_the_player_may_enter(
        string? runtimeMode, bool isPlayers)
    {
        if (OperatingSystem.IsWindows())
            return;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var shared = TestHost.NewFolder();
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32(runtimeMode ?? "700", 8));
        Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", runtimeMode is null ? null : shared);
        try
        {
            string[] folders = [.. Enumerable.Range(0, 2).Select(_ =>
            {
                using var instance = SingleInstance.Claim(Folder, null)!;
                instance.Listen(_received.Enqueue, path => (isPlayers || path != shared) && PlainFile.IsOwnFolder(path));
                Assert.Null(SingleInstance.Claim(Folder, "handed over"));
                var folder = Path.GetDirectoryName(File.ReadAllText(Path.Combine(Folder, ".pipe")))!;
                Assert.Equal(kOwnerOnly, File.GetUnixFileMode(folder));
                return folder;
            })];

            Assert.Equal(["handed over", "handed over"], _received);
            Assert.NotEqual(folders[0], folders[1]);
            Assert.All(folders, folder => Assert.False(Directory.Exists(folder)));
            Assert.Empty(Directory.GetFileSystemEntries(shared));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", runtime);
            Directory.Delete(shared);
        }
    }

    [Fact]
    public void A_start_removes_the_socket_folders_that_ended_runs_left_behind_and_only_those()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        var outside = OddFiles.Outside("kept");
        string Made(int process, string name) => Path.Combine(Path.GetTempPath(), $"quenrake-link-{process}-{name}{Guid.NewGuid():N}");
        var (left, running, others, link) =
            (Made(ended.Id, "left"), Made(Environment.ProcessId, "running"), Made(ended.Id, "others"), Made(ended.Id, "link"));
        try
        {
            foreach (var folder in new[] { left, running, others })
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "link"), "");
            Directory.CreateSymbolicLink(link, Path.GetDirectoryName(outside)!);

            using (var instance = SingleInstance.Claim(Folder, null)!)
            {
                instance.Listen(_received.Enqueue, path => path != others && PlainFile.IsOwnFolder(path));
                Assert.Null(SingleInstance.Claim(Folder, "handed over"));
            }

            Assert.Equal(["handed over"], _received);
            Assert.Equal([false, true, true, true], new[] { left, running, others, link }.Select(Path.Exists));
            Assert.Equal("kept", File.ReadAllText(outside));
        }
        finally
        {
            foreach (var folder in new[] { left, running, others })
                if (Directory.Exists(folder) && !PlainFile.IsLink(folder))
                    Directory.Delete(folder, recursive: true);
            File.Delete(link);
        }
    }

    [Fact]
    public void A_caller_that_sends_without_a_lines_end_is_cut_off_and_a_later_start_still_hands_over_its_link()
    {
        const int kSent = 64 * 1024 * 1024;
        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "before"));
        using (var endless = new NamedPipeClientStream(File.ReadAllText(Path.Combine(Folder, ".pipe"))))
        {
            endless.Connect();
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'x');
            Assert.ThrowsAny<IOException>(() =>
            {
                for (var sent = 0; sent < kSent; sent += chunk.Length)
                    endless.Write(chunk);
            });
        }

        Assert.Null(SingleInstance.Claim(Folder, new string('y', 1_000_000)));
        Assert.Null(SingleInstance.Claim(Folder, "quenrake://play/shareGame?seed=21234567"));
        Assert.Equal(["before", new string('y', 4096), "quenrake://play/shareGame?seed=21234567"], _received);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_by_name()
    {
        File.WriteAllText(Folder, "a file");
        Assert.Contains(Folder, Assert.Throws<LaunchException>(() => SingleInstance.Claim(Folder, null)).Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_played_in_without_a_claim_and_the_reason_is_kept_for_the_log()
    {
        // Nobody may make a folder there, not even an administrator.
        const string kUnwritable = "/sys/quenrake-data";
        using var instance = SingleInstance.Claim(kUnwritable, null);
        Assert.NotNull(instance);
        Assert.StartsWith($"{kUnwritable} cannot be written, so nothing will be saved: ", instance.SetAside);
        instance.Listen(_received.Enqueue);
        Assert.False(Directory.Exists(kUnwritable));
    }

    private SingleInstance Listening(string folder)
    {
        var instance = SingleInstance.Claim(folder, null)!;
        instance.Listen(_received.Enqueue);
        return instance;
    }
}
