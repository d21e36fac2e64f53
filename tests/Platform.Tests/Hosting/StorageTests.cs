namespace Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly HostOptions _options = new(TestHost.NewFolder());
    private readonly List<string> _outside = [];

    private string PreferencesFile => Path.Combine(_options.DataFolder, "Preferences.json");

    public void Dispose()
    {
        foreach (var folder in _outside.Append(_options.DataFolder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Preferences_are_written_after_a_frame_on_a_pause_and_at_the_end()
    {
        using (var host = new TestHost(_options))
        {
            Preferences.SetInt("number", 7);
            host.Step();
            Assert.Equal("""{"number":7}""", File.ReadAllText(PreferencesFile));
            host.PauseChanged += _ => Preferences.SetInt("number", 8);
            host.IsPaused = true;
            Assert.Equal("""{"number":8}""", File.ReadAllText(PreferencesFile));
            Preferences.SetString("text", "\"ü\"");
        }

        using var next = new TestHost(_options);
        Assert.Equal((8, "\"ü\""), (Preferences.GetInt("number"), Preferences.GetString("text")));
        Preferences.SetInt("small", 9);
        Preferences.SetLong("time", 1L << 40);
        Assert.Equal((8, 9, 1L << 40, 0),
            (Preferences.GetLong("number"), Preferences.GetLong("small"), Preferences.GetLong("time"), Preferences.GetInt("time")));
        Assert.Equal((-1, "none"), (Preferences.GetInt("text", -1), Preferences.GetString("number", "none")));
    }

    [Fact]
    public void Each_damaged_file_is_set_aside_with_its_bytes_and_the_app_starts_afresh()
    {
        // Half of a UTF-16 pair stops a reader wherever it stands, even in a member that nothing reads.
        string[] damaged =
        [
            "", """{"number":""", "[1]", "null", """{"number":1,"number":2}""", "\0\0", """{"RCVersion":"\ud800"}""",
            """{"\udbff":1}""", """{"other":"a\udc00\ud800b"}""", """{"other":"\ud800\u0041"}""",
        ];
        foreach (var text in damaged)
        {
            File.WriteAllText(PreferencesFile, text);
            using var host = new TestHost(_options);
            Assert.False(Preferences.HasKey("number"));
            Assert.Single(host.TakeLog(LogLevel.Warning));
        }

        // Only the newest copies are kept, so a file damaged at every start cannot fill the disk.
        var kept = Directory.GetFiles(_options.DataFolder)
            .OrderBy(path => int.Parse(path[(path.LastIndexOf("damaged", StringComparison.Ordinal) + 7)..], CultureInfo.InvariantCulture))
            .Select(File.ReadAllText);
        Assert.Equal(damaged[^SafeFile.kKeptCopies..], kept);
    }

    [Fact]
    public void Text_that_cannot_be_written_back_is_saved_as_replacement_characters_and_read_again()
    {
        File.WriteAllText(PreferencesFile, """{"pair":"\ud83c\udca1","escaped":"\\ud800"}""");
        using (var host = new TestHost(_options))
        {
            Assert.Equal(("\ud83c\udca1", "\\ud800"), (Preferences.GetString("pair"), Preferences.GetString("escaped")));
            Preferences.SetString("\udc00", "a\ud800");
            host.Step();
            Assert.Empty(host.TakeLog(LogLevel.Warning));
        }

        using var next = new TestHost(_options);
        Assert.Equal("a\ufffd", Preferences.GetString("\ufffd"));
        Assert.Empty(next.TakeLog(LogLevel.Warning));
        Assert.Single(Directory.GetFiles(_options.DataFolder));
    }

    [Fact]
    public void A_failed_write_leaves_the_earlier_file_whole_and_is_tried_again_at_the_end()
    {
        File.WriteAllText(PreferencesFile, """{"number":1}""");
        using (var host = new TestHost(_options) { FullFor = _ => true })
        {
            Preferences.SetInt("number", 2);
            host.Run(30);
            Assert.Single(host.TakeLog(LogLevel.Warning));
            Assert.Equal("""{"number":1}""", File.ReadAllText(PreferencesFile));
            host.FullFor = null;
        }

        Assert.Equal("""{"number":2}""", File.ReadAllText(Assert.Single(Directory.GetFiles(_options.DataFolder))));
    }

    [Theory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    public void Anything_but_a_plain_file_in_its_place_is_set_aside_and_never_followed(OddFile kind)
    {
        var outside = Outside("""{"number":1}""");
        OddFiles.Make(PreferencesFile, kind, outside);
        using (var host = new TestHost(_options))
        {
            Assert.False(Preferences.HasKey("number"));
            Assert.Single(host.TakeLog(LogLevel.Warning));
            Preferences.SetInt("number", 2);
        }

        Assert.Equal("""{"number":1}""", File.ReadAllText(outside));
        Assert.Equal("""{"number":2}""", File.ReadAllText(PreferencesFile));
        Assert.True(Path.Exists(Path.Combine(_options.DataFolder, ".Preferences.json.damaged1")));
    }

    [Theory]
    [MemberData(nameof(OddFiles.InAFoldersPlace), MemberType = typeof(OddFiles))]
    public void Anything_but_a_folder_on_the_way_to_a_stored_file_is_set_aside_and_never_followed(OddFile kind)
    {
        var outside = TestHost.NewFolder();
        _outside.Add(outside);
        var file = Path.Combine(_options.DataFolder, "Records", "Own", "file");
        using var host = new TestHost(_options, writesBeside: true);
        foreach (var folder in new[] { "Records", Path.Combine("Records", "Own") })
        {
            OddFiles.Make(Path.Combine(_options.DataFolder, folder), kind, outside);
            SafeFile.Save(file, "saved");
            SafeFile.SettleAll();
            Assert.Equal("saved", File.ReadAllText(file));
            var warning = Assert.Single(host.TakeLog(LogLevel.Warning));
            Assert.Contains($"was set aside as .{Path.GetFileName(folder)}.damaged1", warning);
        }

        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public void Threads_that_make_the_same_folder_at_once_set_nothing_aside()
    {
        const int kRounds = 200, kThreads = 8;
        for (var round = 0; round < kRounds; round++)
        {
            var folder = Path.Combine(_options.DataFolder, $"Records{round}", "Own");
            using var start = new Barrier(kThreads);
            var notes = new string?[kThreads];
            Parallel.For(0, kThreads, new ParallelOptions { MaxDegreeOfParallelism = kThreads }, thread =>
            {
                start.SignalAndWait();
                notes[thread] = OwnFolder.Make(folder, _options.DataFolder);
            });
            Assert.All(notes, Assert.Null);
        }

        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(_options.DataFolder, "*", SearchOption.AllDirectories),
            path => path.Contains(".damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delete_never_reaches_through_a_link_where_a_folder_of_the_game_s_goes()
    {
        var outside = Outside("kept");
        var link = Path.Combine(_options.DataFolder, "Records");
        using var host = new TestHost(_options);
        OddFiles.Make(link, OddFile.Link, Path.GetDirectoryName(outside)!);
        SafeFile.Delete(Path.Combine(link, Path.GetFileName(outside)));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData("Preferences.json")]
    [InlineData(".Preferences.json.tmp")]
    public void A_write_replaces_a_link_and_never_writes_through_it(string name)
    {
        var outside = Outside("kept");
        OddFiles.Make(Path.Combine(_options.DataFolder, name), OddFile.Link, outside);
        SafeFile.Write(PreferencesFile, "{}");
        Assert.Equal(("kept", "{}"), (File.ReadAllText(outside), File.ReadAllText(PreferencesFile)));
        Assert.Null(new FileInfo(PreferencesFile).LinkTarget);
    }

    [Fact]
    public void A_file_that_the_player_names_may_be_read_through_a_link_but_never_from_a_pipe_or_beyond_its_cap()
    {
        var (link, pipe) = (Path.Combine(_options.DataFolder, "link"), Path.Combine(_options.DataFolder, "pipe"));
        OddFiles.Make(link, OddFile.Link, Outside("named"));
        OddFiles.Make(pipe, OddFile.Pipe, "");
        Assert.Equal("named", PlainFile.ReadAllText(link, 5, followLink: true));
        Assert.Throws<UnusableFileException>(() => PlainFile.ReadAllText(link, 4, followLink: true));
        Assert.Throws<UnusableFileException>(() => PlainFile.ReadAllText(link, 5));
        Assert.Throws<UnusableFileException>(() => PlainFile.ReadAllText(pipe, 5, followLink: true));
        Assert.Throws<UnusableFileException>(() => PlainFile.Check("/dev/zero", 5, followLink: true));
    }

    [Fact]
    public void A_stored_file_is_opened_only_where_it_stands_never_through_a_link()
    {
        var link = Path.Combine(_options.DataFolder, "link");
        OddFiles.Make(link, OddFile.Link, Outside("kept"));
        // The check before the open cannot see a link put in its place after it: only the open itself can refuse it.
        Assert.ThrowsAny<IOException>(() => UnixFiles.OpenToRead(link).Dispose());
        Assert.ThrowsAny<IOException>(() => UnixFiles.OpenToWrite(link).Dispose());
        UnixFiles.OpenToRead(link, followLink: true).Dispose();
    }

    [Fact]
    public void A_file_with_a_second_name_is_never_appended_to()
    {
        var (outside, path) = (Outside("kept"), Path.Combine(_options.DataFolder, "log"));
        OddFiles.MakeSecondName(path, outside);
        Assert.True(PlainFile.HasOtherNames(path));
        Assert.Throws<UnusableFileException>(() => PlainFile.OpenToAppend(path).Dispose());
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    // The hosts of these tests come and go, so what lies outside them goes with the test.
    private string Outside(string text)
    {
        var path = OddFiles.Outside(text);
        _outside.Add(Path.GetDirectoryName(path)!);
        return path;
    }
}
