/*
 * Plays several starts of the game within one process. Claim gives the first start of a data
 * folder an instance and a later one null, once its link has gone through a socket to the first,
 * whose Listen callback puts it into _received. The socket's address is read from the folder's
 * .pipe file. Listening claims and listens in one step with the current Places, so a test that
 * needs other places sets them before. Some tests compare _received straight after Claim, so a
 * link must be queued before Claim returns null.
 */
using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Net.Sockets;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class SingleInstanceTests : IDisposable
{
    // Milliseconds that a connection may take on a busy machine.
    private const int kPatience = 10_000;

    /// <summary>
    /// Mode 700: the owner may list, write and enter, others nothing.
    /// </summary>
    private const UnixFileMode kOwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly TestHost _host = new();
    /// <summary>
    /// The listener fills it on a thread of its own while the test reads it, hence a concurrent
    /// queue. A null entry is a start without a link.
    /// </summary>
    private readonly ConcurrentQueue<string?> _received = new();

    // Places of this test's own, so that no other start, of the game or of another run of the tests, meets its sockets.
    private readonly string _temporary = TestHost.NewScratchFolder();

    /// <summary>
    /// Without a runtime folder, sockets go below _temporary unless a test sets other places before
    /// it listens.
    /// </summary>
    public SingleInstanceTests() => Places = new(null, [_temporary]);

    /// <summary>Where the sockets of this test lie.</summary>
    private SocketPlaces Places { get; set; }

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
            // "other/.." leads back to Folder, so this start too must find the folder claimed,
            // though its path is spelled differently.
            Assert.Null(SingleInstance.Claim(Path.Combine(Folder, "other", ".."), "by another path"));
        }

        Assert.Equal(["quenrake://play/ü", null, "by another path"], _received);
        // The first instance has been disposed of, so the folder is free and this start becomes
        // the first itself.
        using var next = SingleInstance.Claim(Folder, "mine");
        Assert.NotNull(next);
    }

    // A kill leaves the socket's file and the note of its address, and nobody listening; the next run of the same data
    // folder takes that very place, while a run of another data folder beside it keeps its own.
    [Fact]
    public void A_killed_runs_socket_is_taken_by_the_next_run_of_its_folder_and_a_live_runs_socket_by_none()
    {
        var other = Path.Combine(_host.Options.DataFolder, "other");
        using var live = Listening(other);
        Assert.Null(SingleInstance.Claim(other, "to the live one"));
        var liveAddress = Address(other);

        using (Listening(Folder))
            Assert.Null(SingleInstance.Claim(Folder, "first"));
        // Read after the run has ended: the note in .pipe outlasts the run that wrote it.
        var address = Address(Folder);
        if (!OperatingSystem.IsWindows())
            LeaveSocketBehind(address);

        using (Listening(Folder))
        {
            Assert.Null(SingleInstance.Claim(Folder, "second"));
            // The second run must listen at the address that the first one noted, not at a new
            // one.
            Assert.Equal(address, Address(Folder));
            // This caller connects and hangs up without sending anything. It must neither add an
            // entry nor end the listener, which still has to take "third".
            using (var rude = new NamedPipeClientStream(address))
                rude.Connect(kPatience);
            Assert.Null(SingleInstance.Claim(Folder, "third"));
        }

        Assert.NotEqual(address, liveAddress);
        Assert.Equal(liveAddress, Address(other));
        Assert.Null(SingleInstance.Claim(other, "to the live one still"));
        Assert.Equal(["to the live one", "first", "second", "third", "to the live one still"], _received);
    }

    [Theory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    public void Whatever_stands_in_the_place_of_the_lock_or_the_address_is_no_obstacle(OddFile kind)
    {
        // Lies outside the data folder. Its text is compared at the end, to show that nothing was
        // written through a link to it.
        var outside = OddFiles.Outside("kept");
        OddFiles.Make(Path.Combine(Folder, ".lock"), kind, outside);
        OddFiles.Make(Path.Combine(Folder, ".pipe"), kind, outside);
        using (var first = Listening(Folder))
        {
            // A huge file may stay as the lock; every other kind must be moved out of the way and
            // reported. SetAside may be null, which the comparison with true turns into false.
            Assert.Equal(kind != OddFile.Huge, first.SetAside?.StartsWith(".lock was set aside", StringComparison.Ordinal) == true);
            Assert.Null(SingleInstance.Claim(Folder, "handed over"));
        }

        Assert.Equal(["handed over"], _received);
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    /// <summary>The runtime folder is used only when it is an absolute path to a private folder of the player's own where a
    /// socket can be made; else the player's own folder in the first temporary folder that has or can have one.</summary>
    public static readonly TheoryData<string, string> Places_where_the_socket_lies = new()
    {
        { "no runtime folder", "temporary" },
        { "a private runtime folder", "runtime" },
        { "a runtime folder that others may enter", "temporary" },
        { "a runtime folder of another's", "temporary" },
        { "a relative runtime folder", "temporary" },
        { "a runtime folder too deep for a socket's address", "temporary" },
        { "a folder at the socket's name in the runtime folder", "temporary" },
        { "a missing temporary folder first", "temporary" },
        { "another's folder in the first temporary folder", "temporary" },
        { "a file at the player's name in the first temporary folder", "temporary" },
        { "no temporary folder that serves", "data" },
    };

    [Theory]
    [MemberData(nameof(Places_where_the_socket_lies))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_socket_lies_in_the_first_place_that_only_the_player_may_enter_and_can_hold_it(string setting, string expected)
    {
        if (OperatingSystem.IsWindows())
            return;
        var runtime = Directory.CreateDirectory(Path.Combine(_temporary, "run")).FullName;
        File.SetUnixFileMode(runtime, kOwnerOnly);
        var ownFolder = Own(_temporary);
        // The folder "first" is only a name here, made by the settings that need it, while
        // "second" exists from the start.
        var (first, second) = (Path.Combine(_temporary, "first"), Directory.CreateDirectory(Path.Combine(_temporary, "second")).FullName);
        // Handed to Listen, so that a setting can declare a folder to be another's: really giving
        // a folder away takes an administrator's rights.
        Func<string, bool> isOwnFolder = PlainFile.IsOwnFolder;
        var folder = Folder;
        // The start for all settings: a private runtime folder that serves, then a temporary one.
        // Each case below spoils or replaces a part of it.
        Places = new(runtime, [_temporary]);
        switch (setting)
        {
            case "no runtime folder":
                Places = new(null, [_temporary]);
                break;
            case "a runtime folder that others may enter":
                File.SetUnixFileMode(runtime, kOwnerOnly | UnixFileMode.OtherExecute | UnixFileMode.OtherRead);
                break;
            case "a runtime folder of another's":
                isOwnFolder = path => path != runtime && PlainFile.IsOwnFolder(path);
                break;
            case "a relative runtime folder":
                Places = new(Path.GetRelativePath(Environment.CurrentDirectory, runtime), [_temporary]);
                break;
            case "a runtime folder too deep for a socket's address":
                // A hundred letters below the runtime folder go past what a socket's address
                // holds, 108 bytes on Linux.
                Places = new(Directory.CreateDirectory(Path.Combine(runtime, new('r', 100))).FullName, [_temporary]);
                break;
            case "a folder at the socket's name in the runtime folder":
                // An earlier run shows which name the socket gets there. Its socket goes away when
                // it ends, and a folder is then made at that same address.
                using (Listening(folder))
                    Assert.Null(SingleInstance.Claim(folder, "into the runtime folder"));
                Directory.CreateDirectory(Address(folder));
                break;
            case "a missing temporary folder first":
                (Places, ownFolder) = (new(null, [Path.Combine(_temporary, "missing"), second]), Own(second));
                break;
            case "another's folder in the first temporary folder":
                // The folder has the right mode, so only the replaced check can tell that it is
                // not the player's.
                Directory.CreateDirectory(Own(first), kOwnerOnly);
                isOwnFolder = path => path != Own(first) && PlainFile.IsOwnFolder(path);
                (Places, ownFolder) = (new(null, [first, second]), Own(second));
                break;
            case "a file at the player's name in the first temporary folder":
                // A plain file takes the name that the player's folder would have in "first", so
                // "second" has to serve.
                File.WriteAllText(Directory.CreateDirectory(first).FullName + $"/{Path.GetFileName(Own(first))}", "");
                (Places, ownFolder) = (new(null, [first, second]), Own(second));
                break;
            // With no runtime folder and a temporary one that is missing, only the data folder is
            // left. The host's own is used, as the 200 letters in Folder would make the address
            // too long.
            case "no temporary folder that serves":
                (Places, folder) = (new(null, [Path.Combine(_temporary, "missing")]), _host.Options.DataFolder);
                break;
        }

        // The setting with a folder at the socket's name has already handed over a link, which
        // must not count below.
        _received.Clear();
        using (var instance = SingleInstance.Claim(folder, null)!)
        {
            // Listening is not used here, since it would leave out isOwnFolder.
            instance.Listen(_received.Enqueue, isOwnFolder, Places);
            Assert.Null(SingleInstance.Claim(folder, "handed over"));
            var place = Path.GetDirectoryName(Address(folder));
            Assert.Equal(expected switch { "runtime" => Places.RuntimeFolder, "temporary" => ownFolder, _ => folder }, place);
            // The player's folder lies in a place that others may share, so it must be closed to
            // them.
            if (expected == "temporary")
                Assert.Equal(kOwnerOnly, File.GetUnixFileMode(place!));
        }

        Assert.Equal(["handed over"], _received);
        // Ending the run removes the socket but not the note, which Address still reads here.
        Assert.False(Path.Exists(Address(folder)));
    }

    [Fact]
    public void A_socket_that_is_removed_with_its_folder_and_its_note_is_made_again_while_the_game_runs()
    {
        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "before"));
        // The socket goes with its folder, and the note after it, so a later start has no address
        // left. The next Claim can hand over its link only once the running instance has made both
        // anew.
        Directory.Delete(Path.GetDirectoryName(Address(Folder))!, recursive: true);
        File.Delete(Path.Combine(Folder, ".pipe"));
        Assert.Null(SingleInstance.Claim(Folder, "after"));
        Assert.Equal(["before", "after"], _received);
    }

    // Another run of the folder listens there, as one does that came after the data folder was removed under this one.
    [Fact]
    public void A_socket_whose_place_another_run_took_is_not_taken_back()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "before"));
        // Bind refuses a path where a file stands, so the instance's socket file has to go before
        // the test can take its place.
        File.Delete(Address(Folder));
        using var other = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        other.Bind(new UnixDomainSocketEndPoint(Address(Folder)));
        other.Listen();
        // Waits for either message, so that a wrong remake ends the wait at once as well.
        AwaitLog("another run of the game took its socket", "so it is made again");

        Assert.Contains(_host.TakeLog(LogLevel.Warning), message => message.Contains("another run of the game took its socket"));
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("so it is made again"));
        Assert.Equal(["before"], _received);
    }

    [Fact]
    public void Without_any_place_for_a_socket_the_game_plays_on_and_says_that_links_cannot_be_handed_over()
    {
        // No place is left: no runtime folder, a temporary one that is missing, and a data folder
        // whose path is too long.
        Places = new(null, [Path.Combine(_temporary, "missing")]);
        using (Listening(Folder))
            AwaitLog("Links cannot be handed");

        // The single warning must give the reason for each place that was tried, the missing
        // folder and the overlong address.
        Assert.Single(_host.TakeLog(LogLevel.Warning), message => message.StartsWith("Links cannot be handed to this window: ",
            StringComparison.Ordinal) && message.Contains("missing") && message.Contains("too long for a socket's address"));
    }

    [Fact]
    public void A_caller_that_sends_without_a_lines_end_is_cut_off_and_a_later_start_still_hands_over_its_link()
    {
        // 1024 chunks of 64 KB, far more than the system buffers for a socket, so the writes must
        // fail once the listener has hung up.
        const int kSent = 64 * 1024 * 1024;
        using var instance = Listening(Folder);
        Assert.Null(SingleInstance.Claim(Folder, "before"));
        using (var endless = new NamedPipeClientStream(Address(Folder)))
        {
            endless.Connect(kPatience);
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'x');
            Assert.ThrowsAny<IOException>(() =>
            {
                for (var sent = 0; sent < kSent; sent += chunk.Length)
                    endless.Write(chunk);
            });
        }

        // A link of a million letters is still handed over, but arrives cut to its first 4096, and
        // the start after it is served as usual. The endless caller leaves no entry.
        Assert.Null(SingleInstance.Claim(Folder, new string('y', 1_000_000)));
        Assert.Null(SingleInstance.Claim(Folder, "quenrake://play/shareGame?seed=21234567"));
        Assert.Equal(["before", new string('y', 4096), "quenrake://play/shareGame?seed=21234567"], _received);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_by_name()
    {
        // A file at the folder's own path makes it impossible to create the folder. Here Claim
        // throws, and the message must name the path.
        File.WriteAllText(Folder, "a file");
        Assert.Contains(Folder, Assert.Throws<LaunchException>(() => SingleInstance.Claim(Folder, null)).Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_played_in_without_a_claim_and_the_reason_is_kept_for_the_log()
    {
        // Nobody may make a folder there, not even an administrator.
        const string kUnwritable = "/sys/quenrake-data";
        // Unlike a file in the folder's place, a folder that cannot be written still gives an
        // instance, and SetAside carries the reason.
        using var instance = SingleInstance.Claim(kUnwritable, null);
        Assert.NotNull(instance);
        Assert.StartsWith($"{kUnwritable} cannot be written, so nothing will be saved: ", instance.SetAside);
        // Listening must get by without a folder for the note, and must not throw.
        instance.Listen(_received.Enqueue, places: Places);
        Assert.False(Directory.Exists(kUnwritable));
    }

    // The listener warns on a thread of its own.
    private void AwaitLog(params string[] texts)
    {
        // Looks every 10 ms, for at most 10 seconds, for an entry with any one of the texts.
        // Running out of time is no error here; the caller's assertions find what is missing.
        // ToArray takes a snapshot, as the log may grow meanwhile.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(10))
        {
            if (_host.Logged.ToArray().Any(entry => texts.Any(entry.Message.Contains)))
                return;
        }
    }

    /// <summary>
    /// The file holds the bare address, which the tests use as a path just as it is. It must have
    /// been written by a run that listened, or reading throws.
    /// </summary>
    private static string Address(string folder) => File.ReadAllText(Path.Combine(folder, ".pipe"));

    /// <summary>
    /// For the user with the id 1000, /tmp gives /tmp/quenrake-1000, so players who share a
    /// temporary folder have a folder each.
    /// </summary>
    private static string Own(string temporary) => Path.Combine(temporary, $"quenrake-{Mono.Unix.Native.Syscall.geteuid()}");

    // What a killed run leaves at its address: a socket that nobody listens on.
    private static void LeaveSocketBehind(string address)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(address));
    }

    /// <summary>
    /// The folder must be unclaimed, or Claim gives null and the next line throws. The caller owns
    /// the instance, and disposing of it frees the folder.
    /// </summary>
    private SingleInstance Listening(string folder)
    {
        var instance = SingleInstance.Claim(folder, null)!;
        instance.Listen(_received.Enqueue, places: Places);
        return instance;
    }
}
