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
    public void A_failure_is_told_on_the_drawing_thread_and_the_host_knows_saves_fail_until_one_succeeds()
    {
        var (path, started) = (InFolder("file"), 0);
        _host.SavesStartedFailing += () => started++;
        var obstacle = InFolder(".file.tmp");
        Directory.CreateDirectory(obstacle);
        Exception? told = null;
        var thread = Environment.CurrentManagedThreadId;
        SafeFile.Save(path, "lost", failure => (told, thread) = (failure, Environment.CurrentManagedThreadId));
        SafeFile.Save(InFolder("other"), "lost too");
        SafeFile.SettleAll();

        Assert.True(told is not null && SafeFile.IsFileError(told));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(_host.SavesAreFailing);
        Assert.Equal(1, started);
        Assert.Empty(_host.TakeLog(LogLevel.Warning));

        Directory.Delete(obstacle);
        SafeFile.Save(path, "kept");
        _host.Step();
        Assert.False(_host.SavesAreFailing);
        Assert.Equal("kept", File.ReadAllText(path));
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
