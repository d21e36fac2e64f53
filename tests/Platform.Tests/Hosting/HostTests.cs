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
}
