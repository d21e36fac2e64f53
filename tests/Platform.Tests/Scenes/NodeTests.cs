/*
 * Checks when nodes wake, start, update and leave, and when one scene takes the place of another.
 * Probes and routines write into the one journal of the test, the host is stepped by hand, and the
 * entries are compared with the expected order. Each Expect covers only what was written since the
 * one before, so a test reads as a series of stages.
 */
namespace Platform.Tests.Scenes;

public sealed class NodeTests : HostTest
{
    [Fact]
    public void Nodes_wake_in_the_order_built_when_they_first_become_active()
    {
        var parent = Probe("a");
        var sleeper = parent.Add(new Probe("b", Journal) { Active = false });
        parent.Add(Probe("c"));
        Expect("");

        Stage.Root.Add(parent);
        Expect("a.create a.enable c.create c.enable");
        sleeper.Active = true;
        Expect("b.create b.enable");
        parent.Active = false;
        // This frame passes while the parent is inactive, so no start or update shows up between
        // the disables and the enables.
        Host.Step();
        parent.Active = true;
        Expect("a.disable b.disable c.disable a.enable b.enable c.enable");
    }

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        // Destroying a node in its update takes effect only as the frame closes: its routine,
        // tween and late update still run, and its disable and remove come even after the
        // end-of-frame routine.
        var node = Stage.Root.Add(Probe("a").On("update", probe => probe.Destroy()));
        Stage.Root.Add(Probe("b"));
        Stage.Root.StartRoutine(After(Wait.EndOfFrame, "end"));
        node.To(() => 0, _ => Journal.Add("tween"), 1, 1);
        node.StartRoutine(After(Wait.NextFrame, "routine"));
        Journal.Clear();

        Host.Step();
        Expect("a.start b.start a.update b.update routine tween a.late b.late end a.disable a.remove");
    }

    [Fact]
    public void A_node_woken_within_a_frame_starts_before_any_of_its_updates()
    {
        // The first frame gives b its start and late update but no update, and the second gives it
        // the first update. So start comes first although b was woken in the middle of a frame.
        var late = Stage.Root.Add(new Probe("b", Journal) { Active = false });
        Stage.Root.Add(Probe("a").On("update", _ => late.Active = true));
        Host.Run(2 * HeadlessHost.kFrameTime);
        Journal.RemoveAll(entry => entry.StartsWith('a'));
        Expect("b.create b.enable b.start b.late b.update b.late");
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("disable")]
    [InlineData("remove")]
    public void An_error_in_one_callback_is_logged_and_all_others_run(string callback)
    {
        // The probe notes the callback before it throws, so all seven cases expect the same
        // journal and one logged failure.
        var parent = Probe("a").On(callback, _ => Fail());
        parent.Add(Probe("b"));
        Stage.Root.Add(parent).Destroy();
        Host.Step();
        Expect("a.create a.enable b.create b.enable a.start b.start a.update b.update a.late b.late "
            + "a.disable b.disable a.remove b.remove");
        ExpectFailures(1);
    }

    [Fact]
    public void A_node_that_hides_itself_on_waking_is_neither_enabled_nor_disabled()
    {
        // Create runs once: when the dialog is shown later, only enable follows, and its child
        // wakes for the first time.
        var dialog = Probe("a").On("create", probe => probe.Active = false);
        dialog.Add(Probe("b"));
        Stage.Root.Add(dialog);
        Expect("a.create");
        dialog.Active = true;
        Expect("a.enable b.create b.enable");
    }

    [Fact]
    public void A_child_that_moves_away_on_waking_does_not_keep_its_sibling_asleep()
    {
        var parent = new Node();
        // The probe leaves the parent's children while these are being woken, which would make a
        // plain walk by index skip the sibling.
        parent.Add(Probe("a").On("create", probe => Stage.Root.Add(probe)));
        var sibling = parent.Add(new Node());
        Stage.Root.Add(parent);
        Assert.True(sibling.IsLive);
    }

    [Fact]
    public void Only_nodes_that_woke_are_told_of_their_removal_and_each_once()
    {
        var parent = Stage.Root.Add(new Node());
        parent.Add(new Probe("never", Journal) { Active = false });
        // The parent is cleared while its child is being removed, and the child is destroyed
        // twice, yet it must be told once.
        var child = parent.Add(Probe("a").On("remove", _ => parent.Clear()));
        child.Destroy();
        child.Destroy();
        Host.Step();
        Expect("a.create a.enable a.start a.update a.late a.disable a.remove");
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_scene_is_replaced_at_the_end_of_the_frame_and_an_unknown_one_is_refused()
    {
        Stage.Register("one", () => Probe("one"));
        Stage.Register("two", () => Probe("two"));
        var survivor = Stage.Root.Add(new Node());
        Stage.Load("one");
        Host.Step();
        Expect("one.create one.enable");

        Stage.Load("two");
        // The refused name logs an error and leaves the pending change to "two" in place.
        Stage.Load("nowhere");
        Host.Step();
        Expect("one.start one.update one.late one.disable one.remove two.create two.enable");
        Assert.Equal(("two", true), (Stage.SceneName, survivor.IsLive));
        Assert.Single(Host.TakeLog(LogLevel.Error));
    }

    private Probe Probe(string name) => new(name, Journal);

    private IEnumerator<Wait> After(Wait wait, string entry)
    {
        yield return wait;
        Journal.Add(entry);
    }
}
