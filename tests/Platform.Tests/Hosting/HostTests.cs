namespace Platform.Tests;

public sealed class HostTests : HostTest
{
    [Fact]
    public void No_game_time_passes_in_a_pause_and_a_failing_listener_keeps_nobody_from_hearing_of_it()
    {
        Host.PauseChanged += _ => Fail();
        Host.PauseChanged += isPaused => Journal.Add($"{isPaused}");
        Host.IsPaused = true;
        Host.IsPaused = true;
        Host.Step(10);
        Host.IsPaused = false;
        Host.Step(1);
        Assert.Equal((1, 11), (Time.Now, Time.Real));
        Expect("True False");
        ExpectFailures(2);
    }

    [Fact]
    public void The_end_of_a_run_removes_the_nodes_and_leaves_nothing_to_the_next()
    {
        Stage.Root.Add(new Probe("a", Journal)).Add(new Camera());
        new Sequence().InsertCallback(2, Note("stale")).Play();
        Host.Step();
        Input.PressKey(Key.Escape);
        Journal.Clear();
        Host.Dispose();

        using var next = new TestHost();
        next.Step(3);
        Expect("a.disable a.remove");
        Assert.Equal((3, Key.None, null), (Time.Now, Input.Key, Camera.Main));
    }

    [Fact]
    public void What_a_save_made_again_as_the_run_ends_tells_reaches_the_services_that_log_before_they_close()
    {
        var (file, log) = (Path.Combine(Host.Options.DataFolder, "file"), new LogService());
        Host.Provide(log);
        Host.FullFor = path => path == file;
        SafeFile.Save(file, "kept");
        Host.FullFor = null;
        // The last try has something to tell: what it set aside to make room for the file.
        Directory.CreateDirectory(Path.Combine(Host.Options.DataFolder, ".file.tmp"));
        Host.Dispose();
        Assert.Contains(".file.tmp was a folder and was set aside as ..file.tmp.damaged1.", log.Heard);
    }

    // A log that the run provides as a service, which hears nothing once the run has disposed of it.
    private sealed class LogService : IDisposable
    {
        public LogService() => Log.Received += Hear;

        public List<string> Heard { get; } = [];

        public void Dispose() => Log.Received -= Hear;

        private void Hear(LogEntry entry) => Heard.Add(entry.Message);
    }
}
