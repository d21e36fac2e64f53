/*
 * Checks the log files and the remote configuration client against full, odd, damaged or
 * unreachable storage and sources. Each test works in its own host's data folder, often spoiling
 * it first, then looks at what is on disk and which warnings were logged. Log tests append lines
 * and read the files back. Configuration tests fetch, activate, and then open a second client on
 * the same folder to see which values were kept; web sources are played by small local listeners.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class LocalServicesTests : IDisposable
{
    private readonly TestHost _host = new();

    private string Folder => _host.Options.DataFolder;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_log_keeps_its_latest_lines_in_two_files_of_limited_size()
    {
        foreach (var run in new[] { "first", "second" })
        {
            using var log = new LogFile(_host, Path.Combine(Folder, "Logs", "test.log"), capacity: 1000);
            // The character takes three bytes in UTF-8, so this one line of 15,000 bytes is far
            // beyond the capacity of 1000 and cannot be written whole.
            log.Append(new string('♠', 5000));
            for (var i = 0; i < 100; i++)
                log.Append($"{run} {i}");
        }

        var files = new DirectoryInfo(Path.Combine(Folder, "Logs")).GetFiles();
        Assert.Equal(["test.log", "test.old.log"], files.Select(file => file.Name).Order());
        Assert.All(files, file => Assert.InRange(file.Length, 1, 1000));
        // After the second run the newest line must end the current file; older lines may only be
        // in test.old.log.
        Assert.EndsWith("second 99\n", File.ReadAllText(Path.Combine(Folder, "Logs", "test.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_written_recovers_when_it_can()
    {
        // The data folder is the player's to fix: a file in its place is left alone.
        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "");
        using var log = new LogFile(_host, Path.Combine(Folder, "Logs", "test.log"));
        log.Append("lost");
        File.Delete(Folder);
        log.Append("kept");
        // Closes the log before it is read; the using declaration disposes it a second time, which
        // must do no harm.
        log.Dispose();
        // Exactly one line: what could not be written is dropped, not held back for later.
        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(log.Location)));
    }

    [Theory]
    [InlineData(OddFile.Link)]
    [InlineData(OddFile.Pipe)]
    [InlineData(OddFile.Folder)]
    public void A_log_writes_only_to_a_plain_file_of_its_own_and_never_throws(OddFile kind)
    {
        // The outside file is what a link in the log's place would lead to, so its unchanged text
        // shows that the link was not written through.
        var (outside, path) = (OddFiles.Outside("a system file\n"), Path.Combine(Folder, "Logs", "crash.log"));
        OddFiles.Make(path, kind, outside);
        using (var log = new LogFile(_host, path))
            log.Append("line");
        Assert.Equal("a system file\n", File.ReadAllText(outside));
        Assert.EndsWith(" line", File.ReadAllLines(path)[^1]);
        Assert.Contains("set aside as .crash.log.damaged1", File.ReadAllText(path));
        // Path.Exists also accepts folders, which File.Exists would not.
        Assert.True(Path.Exists(Path.Combine(Folder, "Logs", ".crash.log.damaged1")));
    }

    [Fact]
    public void A_log_with_a_second_name_is_set_aside_and_a_new_one_begun()
    {
        var (outside, path) = (OddFiles.Outside("a system file\n"), Path.Combine(Folder, "Logs", "analytics.log"));
        // A second name shares its content with the outside file, so appending under it would
        // change that file too, although it looks like a plain one.
        OddFiles.MakeSecondName(path, outside);
        using (var log = new LogFile(_host, path))
            log.Append("line");
        Assert.Equal("a system file\n", File.ReadAllText(outside));
        Assert.Contains("set aside as .analytics.log.damaged1: It has another name", File.ReadAllText(path));
        Assert.False(PlainFile.HasOtherNames(path));
    }

    [Theory]
    [MemberData(nameof(OddFiles.InAFoldersPlace), MemberType = typeof(OddFiles))]
    public void A_log_sets_aside_what_stands_in_the_place_of_its_folder_and_never_follows_it(OddFile kind)
    {
        var outside = TestHost.NewScratchFolder();
        OddFiles.Make(Path.Combine(Folder, "Logs"), kind, outside);
        using (var log = new LogFile(_host, Path.Combine(Folder, "Logs", "crash.log")))
            log.Append("line");
        // A log file here would mean that a link in the folder's place had been followed.
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        var lines = File.ReadAllLines(Path.Combine(Folder, "Logs", "crash.log"));
        Assert.Contains("Logs was a", lines[0]);
        Assert.Contains("set aside as .Logs.damaged1", lines[0]);
        Assert.EndsWith(" line", lines[^1]);
    }

    /// <summary>
    /// The rows are text that does not parse, JSON that is not an object, and, for null, no file at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    [InlineData(null)]
    public async Task A_failed_fetch_leaves_the_kept_values(string? content)
    {
        var path = Path.Combine(Folder, "config.json");
        // The first value looks like a date and must stay the same string, since a JSON reader may
        // turn it into a date and reformat it. The nested object comes back as compact JSON text.
        File.WriteAllText(path, """{ "text": "2026-01-01T00:00:00Z", "document": { "a": 1 } }""");
        var first = new LocalRemoteConfig(_host, path);
        Assert.True(await first.Fetch(TimeSpan.Zero));
        // Fetched values stay hidden until Activate is called.
        Assert.Empty(first.Keys);
        first.Activate();

        File.Delete(path);
        if (content is not null)
            File.WriteAllText(path, content);
        var second = new LocalRemoteConfig(_host, path);
        // The kept values are only moments old, but a file is still read again, and its failure
        // reported, despite the two hours allowed.
        Assert.False(await second.Fetch(TimeSpan.FromHours(2)));
        // A new client has the activated values from the start, and the failed fetch has not
        // removed them.
        Assert.Equal(["2026-01-01T00:00:00Z", """{"a":1}"""], second.Keys.Select(second.GetString));
        Assert.Single(_host.TakeLog(LogLevel.Warning));
        Assert.Empty(new LocalRemoteConfig(_host, null).Keys);
    }

    [Fact]
    public async Task Kept_values_whose_text_cannot_be_decoded_are_set_aside()
    {
        var (source, kept) = (Path.Combine(Folder, "config.json"), Path.Combine(Folder, "RemoteConfig.json"));
        File.WriteAllText(source, """{ "text": "kept" }""");
        var client = new LocalRemoteConfig(_host, source);
        Assert.True(await client.Fetch(TimeSpan.Zero));
        client.Activate();
        // Writes the six characters of a JSON escape for half a surrogate pair, so the file still
        // parses but the value is no valid text.
        File.WriteAllText(kept, File.ReadAllText(kept).Replace("kept", "\\udc00", StringComparison.Ordinal));

        Assert.Empty(new LocalRemoteConfig(_host, source).Keys);
        Assert.Contains("half of a UTF-16 pair", Assert.Single(_host.TakeLog(LogLevel.Warning)));
        Assert.True(File.Exists(Path.Combine(Folder, ".RemoteConfig.json.damaged1")));
    }

    [Fact]
    public async Task Kept_values_serve_only_the_source_that_they_came_from()
    {
        var (first, second) = (Path.Combine(Folder, "first.json"), Path.Combine(Folder, "second.json"));
        File.WriteAllText(first, """{ "from": "first" }""");
        var client = new LocalRemoteConfig(_host, first);
        Assert.True(await client.Fetch(TimeSpan.Zero));
        client.Activate();

        client = new LocalRemoteConfig(_host, second);
        Assert.False(await client.Fetch(TimeSpan.Zero));
        // A key without a value reads as an empty string, not null.
        Assert.Equal((0, ""), (client.Keys.Count, client.GetString("from")));
        // Opening the folder for another source must not delete the first source's values, which
        // serve again once that source is named.
        Assert.Equal("first", new LocalRemoteConfig(_host, first).GetString("from"));
    }

    [Fact]
    public async Task A_web_address_is_asked_again_only_when_the_values_are_too_old()
    {
        // Port 0 lets the system pick a free port, so runs do not collide.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(() => CountRequests(server));
        var client = new LocalRemoteConfig(_host, $"http://{server.LocalEndpoint}/config?token=secret");

        // The server's count shows who answered: 1 is fetched, reused at one hour old, and
        // replaced by 2 at three hours, past the limit of two. A limit of zero asks again at once
        // and gets 3.
        Assert.Equal(["1", "1", "2", "3"], [await Fetch(0, 2), await Fetch(1, 2), await Fetch(2, 2), await Fetch(0, 0)]);
        // The address is needed to tell sources apart, but its query must not reach the disk.
        Assert.DoesNotContain("secret", File.ReadAllText(Path.Combine(Folder, "RemoteConfig.json")));

        async Task<string> Fetch(int hoursLater, int cacheHours)
        {
            // Moves the host's clock forward, so hours pass without waiting.
            _host.StartTime += TimeSpan.FromHours(hoursLater);
            Assert.True(await client.Fetch(TimeSpan.FromHours(cacheHours)));
            client.Activate();
            return client.GetString("count");
        }
    }

    // The runtime knows UTF-7 by name but refuses to read it.
    [Theory]
    [InlineData("no-such-set")]
    [InlineData("utf-7")]
    public async Task An_answer_in_a_character_set_that_cannot_be_read_is_a_failed_fetch_told_in_the_log(string charset)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(async () =>
        {
            using var peer = await server.AcceptTcpClientAsync();
            using var request = new StreamReader(peer.GetStream());
            // Reads the request up to the blank line that ends its headers before answering.
            while (await request.ReadLineAsync() is not (null or "")) { }
            await peer.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Type: application/json; charset={charset}\r\n\r\n{{}}"));
        });

        Assert.False(await new LocalRemoteConfig(_host, $"http://{server.LocalEndpoint}/config").Fetch(TimeSpan.Zero));
        // The answer arrives with status 200, so the failure comes from decoding its text and has
        // to end in a warning, not an exception.
        Assert.StartsWith("[FRC] Could not fetch the configuration: The answer cannot be read", Assert.Single(_host.TakeLog(LogLevel.Warning)));
    }

    private static async Task CountRequests(TcpListener server)
    {
        // Has no end of its own: it runs until the listener is disposed and the pending accept
        // fails in a task that nobody awaits.
        for (var count = 1; ; count++)
        {
            using var peer = await server.AcceptTcpClientAsync();
            using var request = new StreamReader(peer.GetStream());
            while (await request.ReadLineAsync() is not (null or "")) { }
            // No length is sent, so the body ends when the connection is closed at the end of each
            // round.
            await peer.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\n\r\n{{\"count\":{count}}}"));
        }
    }
}
