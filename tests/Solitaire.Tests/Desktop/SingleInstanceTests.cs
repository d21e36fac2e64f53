using System.Collections.Concurrent;
using System.IO.Pipes;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class SingleInstanceTests : IDisposable
{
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
            File.WriteAllText(address, "");

        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "second"));
        using (var rude = new NamedPipeClientStream(address))
            rude.Connect();
        Assert.Null(SingleInstance.Claim(Folder, "third"));
        Assert.Equal(["first", "second", "third"], _received);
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
            Assert.Equal(kind != OddFile.Huge, first.SetAside?.StartsWith(".lock was set aside") == true);
            Assert.Null(SingleInstance.Claim(Folder, "handed over"));
        }

        Assert.Equal(["handed over"], _received);
        Assert.Equal("kept", File.ReadAllText(outside));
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
