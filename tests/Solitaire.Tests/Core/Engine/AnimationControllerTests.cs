/*
 * Checks when an AnimationController plays the sequences queued in it. Each sequence is queued
 * with the version of its turn: those of one version play one after another, and with Async on
 * those of different versions may overlap. Callbacks write a name to the Journal, the completed
 * queue writes "idle", and Expect compares the words once Host has moved time on.
 */
namespace Solitaire.Tests.Engine;

public sealed class AnimationControllerTests : HostTest
{
    private readonly Node _owner = Stage.Root.Add(new Node());
    private readonly AnimationController _queue;

    public AnimationControllerTests()
    {
        _queue = new(_owner) { Async = true };
        _queue.OnAnimationCompleted += Note("idle");
    }

    /// <summary>
    /// Without Async, a ends at 1 s, b at 2 s and c at 2.5 s. With it, c starts at once beside a
    /// and is heard at 0.5 s, before a at 1 s and b at 2 s.
    /// </summary>
    [Theory]
    [InlineData(false, "a b c idle")]
    [InlineData(true, "c a b idle")]
    public void Sequences_of_one_turn_follow_each_other_and_turns_may_overlap(bool async, string order)
    {
        _queue.Async = async;
        Enqueue("a", 4);
        Enqueue("b", 4);
        Enqueue("c", 5, seconds: 0.5f);
        Assert.Equal(async, _queue.IsPlayingAndNotUndoing());
        Host.Settle();
        Expect(order);
        Assert.False(_queue.IsPlaying());
    }

    [Fact]
    public void A_new_speed_applies_from_the_next_sequence_on()
    {
        Enqueue("a", 1);
        Enqueue("b", 1);
        // The first sequence is already under way and still needs its full second, while b then
        // takes a quarter. Nothing is due at 0.9 s, and both are done by 1.4 s.
        _queue.TimeScale = 4;
        Host.Run(0.9f);
        Expect("");
        Host.Run(0.5f);
        Expect("a b idle");
    }

    [Fact]
    public void Completing_everything_runs_each_callback_in_order_and_those_of_what_they_queue()
    {
        Enqueue("a", 1);
        // This callback queues more work while CompleteAll is running, and that work must be
        // completed by the same call.
        _queue.Enqueue(new Sequence().InsertCallback(1, () => Enqueue("late", 7)), 1);
        Enqueue("b", 1);
        Enqueue("c", 2);
        _queue.CompleteAll();
        Expect("a b c late");
        Host.Step();
        Assert.False(_queue.IsPlaying());
        Assert.Contains("idle", Journal);
    }

    [Fact]
    public void Dropped_sequences_are_never_heard_of_again_and_the_queue_works_on()
    {
        // Clear is called from inside a playing sequence and drops that one too, so "rest" is not
        // heard, nor an "idle" for what was dropped.
        _queue.Enqueue(new Sequence().InsertCallback(0.1f, _queue.Clear).InsertCallback(0.2f, Note("rest")), 1);
        Enqueue("a", 1);
        Enqueue("b", 2);
        Host.Run(3);
        Assert.False(_queue.IsPlaying());
        Enqueue("c", 1);
        Host.Settle();
        Expect("c idle");
    }

    [Fact]
    public void Nothing_plays_after_the_scene_has_gone()
    {
        Enqueue("a", 1);
        Enqueue("b", 1);
        _owner.Destroy();
        Stage.Register("Menu", () => new Node());
        Stage.Load("Menu");
        Host.Step();
        // Queuing and completing after the owner is destroyed must be harmless and silent, "idle"
        // included.
        Enqueue("c", 2);
        _queue.CompleteAll();
        Host.Run(3);
        Expect("");
    }

    private void Enqueue(string name, int version, float seconds = 1) =>
        _queue.Enqueue(new Sequence().InsertCallback(seconds, Note(name)), version);
}
