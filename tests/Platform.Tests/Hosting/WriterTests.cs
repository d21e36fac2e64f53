namespace Platform.Tests;

/// <summary>Saves written beside the frames, as a player's host writes them.</summary>
public sealed class WriterTests : IDisposable
{
    private readonly TestHost _host = new(writesBeside: true);

    private string Folder => _host.Options.DataFolder;

    public void Dispose() => _host.Dispose();

    private string InFolder(string name) => Path.Combine(Folder, name);

    [Fact]
    public void Writes_reach_the_disk_in_order_and_only_a_write_followed_at_once_by_its_file_s_next_is_skipped()
    {
        var told = new List<Exception?>();
        using (_host.Writer.Hold())
        {
            SafeFile.Save(InFolder("a"), "a1", told.Add);
            SafeFile.Save(InFolder("b"), "b1", told.Add);
            SafeFile.Save(InFolder("a"), "a2", told.Add);
            SafeFile.Save(InFolder("a"), "a3", told.Add);
            SafeFile.Save(InFolder("c"), "c1", told.Add);
            SafeFile.Delete(InFolder("c"), told.Add);
            Assert.Empty(Directory.GetFileSystemEntries(Folder));
        }

        SafeFile.SettleAll();
        // a1, b1, a3 (which made a2 needless), then c's delete, which made its write needless.
        Assert.Equal(4, _host.Writer.Done);
        Assert.Equal(6, told.Count);
        Assert.All(told, Assert.Null);
        Assert.Equal(["a3", "b1"], Directory.GetFiles(Folder).Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_read_sees_what_was_handed_over_before_it()
    {
        var path = InFolder("file");
        for (var i = 0; i < 30; i++)
        {
            SafeFile.Save(path, $"{i}");
            Assert.Equal($"{i}", PlainFile.ReadAllText(path, 10));
            SafeFile.Delete(path);
            Assert.False(PlainFile.Exists(path));
        }
    }

    [Fact]
    public void A_failure_is_told_on_the_drawing_thread_and_what_failed_is_saved_again_at_the_next_save_of_anything()
    {
        var (path, other, started) = (InFolder("file"), InFolder("other"), 0);
        _host.SavesStartedFailing += () => started++;
        _host.FullFor = _ => true;
        Exception? told = null;
        var thread = Environment.CurrentManagedThreadId;
        SafeFile.Save(path, "first", failure => (told, thread) = (failure, Environment.CurrentManagedThreadId));
        SafeFile.Save(other, "kept later");
        SafeFile.SettleAll();

        Assert.True(told is not null && SafeFile.IsFileError(told));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(_host.SavesAreFailing);
        Assert.Equal(1, started);
        Assert.Equal(["other could not be saved: No space left on device"], _host.TakeLog(LogLevel.Warning));
        Assert.Empty(Directory.GetFileSystemEntries(Folder));

        // Failing again, a save is not told again; once there is room, the next save of any file takes the failed ones
        // along, in their order, unless a newer save of the same file has come since.
        SafeFile.Save(InFolder("third"), "kept too");
        SafeFile.SettleAll();
        Assert.Equal(["third could not be saved: No space left on device"], _host.TakeLog(LogLevel.Warning));
        _host.FullFor = null;
        SafeFile.Save(path, "second");
        SafeFile.SettleAll();
        Assert.Equal(("second", "kept later", "kept too"), (File.ReadAllText(path), File.ReadAllText(other), File.ReadAllText(InFolder("third"))));
        _host.Step();
        Assert.False(_host.SavesAreFailing);
    }

    [Fact]
    public void A_failure_told_after_a_newer_save_of_its_file_was_handed_over_is_never_made_again_over_it()
    {
        var path = InFolder("file");
        _host.FullFor = _ => true;
        SafeFile.Save(path, "older");
        // Done and failed, but not yet told on the drawing thread, when the newer save comes.
        SafeFile.Settle(path);
        _host.FullFor = null;
        SafeFile.Save(path, "newer");
        SafeFile.SettleAll();
        Assert.Equal("newer", File.ReadAllText(path));

        SafeFile.Save(InFolder("other"), "any");
        _host.Step(11);
        SafeFile.SettleAll();
        Assert.Equal("newer", File.ReadAllText(path));
        Assert.False(_host.SavesAreFailing);
        _host.TakeLog(LogLevel.Warning);
    }

    [Fact]
    public void A_save_that_awaits_other_files_waits_until_they_are_on_the_disk_and_a_folder_in_the_way_is_set_aside()
    {
        var (record, game) = (InFolder("record"), InFolder("game"));
        SafeFile.Save(game, "before");
        _host.FullFor = path => path == record;
        SafeFile.Save(record, "booked");
        SafeFile.Delete(game, awaits: [record]);
        SafeFile.SettleAll();
        Assert.Equal("before", File.ReadAllText(game));
        _host.Step(11);
        SafeFile.SettleAll();
        Assert.Equal("before", File.ReadAllText(game));
        _host.TakeLog(LogLevel.Warning);

        // A timer tries again when nothing else is saved.
        _host.FullFor = null;
        Directory.CreateDirectory(InFolder(".record.tmp"));
        _host.Step(11);
        SafeFile.SettleAll();
        Assert.Equal(("booked", false), (File.ReadAllText(record), File.Exists(game)));
        Assert.Equal([".record.tmp was a folder and was set aside as ..record.tmp.damaged1."], _host.TakeLog(LogLevel.Warning));
        Assert.False(_host.SavesAreFailing);
    }

    [Fact]
    public void Ending_the_run_puts_everything_on_the_disk()
    {
        _host.Dispose();
        var options = new HostOptions(TestHost.NewFolder());
        using (var host = new TestHost(options, writesBeside: true))
        {
            using (host.Writer.Hold())
            {
                for (var i = 0; i < 20; i++)
                    SafeFile.Save(Path.Combine(options.DataFolder, $"file{i % 4}"), $"{i}");
            }
        }

        var files = Enumerable.Range(0, 4).Select(i => File.ReadAllText(Path.Combine(options.DataFolder, $"file{i}")));
        Assert.Equal(["16", "17", "18", "19"], files);
        Directory.Delete(options.DataFolder, recursive: true);
    }

    [Fact]
    public void A_write_that_fails_after_making_its_temporary_file_removes_it()
    {
        // A folder in the file's own place makes the last step fail, as a full disk makes the first ones fail.
        var path = InFolder("file");
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, "lost"));
        Assert.Equal([path], Directory.GetFileSystemEntries(Folder));
    }
}
