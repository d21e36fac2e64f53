/*
 * Checks the timing, callbacks and ending of tweens and sequences. A lone tween plays by itself,
 * while a sequence plays only after Play and runs the tweens put into it. Move and Noted make
 * tweens that write their start and end into the journal, and Show builds the longer sequence
 * shared by two tests. The position of one actor outside any scene shows how far the movement has
 * come.
 */
namespace Platform.Tests.Tweening;

public sealed class TweenTests : HostTest
{
    private readonly Actor _actor = Stage.Root.Add(new Actor());

    private float X => _actor.Position.X;

    [Fact]
    public void A_lone_tween_plays_by_itself_from_the_value_at_its_start()
    {
        Move("a", to: 20).SetDelay(1);
        Host.Step(0.5f);
        // The actor is moved during the delay, and the tween must start from there: after 1.5
        // seconds it is halfway from 10 to 20, at 15.
        _actor.Position = new(10, 0, 0);
        Expect("");
        Host.Step(1);
        Assert.Equal(15, X);
        Host.Run(2);
        Assert.Equal((20, 0), (X, Animator.PlayingCount));
        Expect("a.start a.end");
    }

    [Fact]
    public void A_sequence_waits_to_be_played_and_playing_completes_nothing_within_the_call()
    {
        var sequence = new Sequence().Append(Move("a", to: 1));
        Host.Run(2);
        sequence.Play();
        // Even an empty sequence completes only in the next frame, never inside Play.
        new Sequence().OnComplete(Note("empty")).Play();
        Expect("");
        Host.Step();
        Expect("a.start empty");
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.7f)]
    [InlineData(60)]
    public void Every_callback_runs_in_order_however_long_the_frames(float frameTime)
    {
        // At 60 seconds a frame the whole show falls into one step, and must still run its
        // callbacks in the order of the timeline.
        Show().Play();
        Host.Settle(frameTime);
        Expect("a.start b.start b.end early a.end cue c.start c.end inner d.start d.end done");
        Assert.Equal(12, X, 3);
    }

    [Theory]
    [InlineData(false, "b.end a.end c.start c.end d.start d.end done")]
    [InlineData(true, "b.end early a.end cue c.start c.end inner d.start d.end done")]
    public void Completing_early_always_runs_the_callbacks_of_the_tweens_inside(bool withCallbacks, string expected)
    {
        var show = Show().Play();
        Host.Step();
        Journal.Clear();
        // Without callbacks, only those placed on the timeline (early, cue and inner) are left
        // out; the start and end of tweens and the final "done" still run.
        show.Complete(withCallbacks);
        Expect(expected);
        Assert.Equal(12, X, 3);
        show.Complete(withCallbacks);
        Host.Run(5);
        Expect("");
    }

    [Fact]
    public void A_callback_may_complete_or_kill_its_own_sequence()
    {
        var (completed, killed, loop) = (new Sequence(), new Sequence(), new Sequence().Loop());
        completed.AppendCallback(() => completed.Complete()).Append(Move("a", to: 1)).OnComplete(Note("done")).Play();
        killed.AppendCallback(killed.Kill).Append(Move("b", to: 2)).Play();
        // A step of 5 seconds holds several laps of one second, but the kill in the first lap lets
        // only one "lap" through.
        loop.AppendInterval(1).AppendCallback(Note("lap")).AppendCallback(loop.Kill).Play();
        Host.Step(5);
        Expect("a.start a.end done lap");
        Assert.Equal(0, Animator.PlayingCount);
    }

    [Fact]
    public void A_loop_starts_over_from_the_same_value_and_delays_only_once()
    {
        Move("a", to: 10).SetDelay(1).Loop();
        // After the delay of 1 second, 2.25 seconds of play remain: two full laps and a quarter of
        // the third, so 0.25 * 10 = 2.5.
        Host.Step(3.25f);
        Assert.Equal(2.5f, X, 3);
    }

    [Fact]
    public void Tweens_whose_target_is_gone_end_quietly_and_the_rest_of_a_sequence_goes_on()
    {
        Move("a", to: 1).SetDelay(0.5f);
        new Sequence().Insert(0.5f, Move("b", to: 1)).AppendCallback(Note("cue")).Play();
        // A loop whose only tween has lost its target must end too, or the count of playing
        // animations would not fall to 0.
        new Sequence().Insert(0.5f, Move("c", to: 1)).Loop().Play();
        _actor.Destroy();
        Host.Run(2);
        Expect("cue");
        Assert.Equal(0, Animator.PlayingCount);
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_holds_nothing_up()
    {
        // The setter would throw in every frame, yet is logged once; the second failure is the
        // callback after it.
        var broken = _actor.To(() => 0, _ => Fail(), 1, 1).OnComplete(Note("broken.end"));
        new Sequence().Append(broken).AppendCallback(Fail).Append(Move("a", to: 1)).Play();
        Host.Settle();
        Expect("broken.end a.start a.end");
        ExpectFailures(2);
    }

    [Fact]
    public void Killing_a_nodes_tweens_leaves_sequences_alone()
    {
        Move("lone", to: 1);
        new Sequence().Append(Move("inner", to: 2)).Play();
        // Only the lone tween is counted. It is killed before its first frame, so not even its
        // start is written.
        Assert.Equal(1, _actor.KillTweens());
        Host.Settle();
        Expect("inner.start inner.end");
    }

    [Fact]
    public void A_scene_change_ends_all_but_the_animations_of_surviving_nodes()
    {
        Stage.Register("scene", () => new Actor());
        Stage.Load("scene");
        Host.Step();
        var scene = (Actor)Stage.Root.Children[^1];
        new Sequence().Append(scene.MoveBy(Vector3.One, 1)).AppendCallback(Note("of the scene")).Play();
        // A sequence without any target has no surviving node to belong to, so it ends with the
        // scene as well.
        new Sequence().InsertCallback(1, Note("of nobody")).Play();
        new Sequence().Append(Move("survivor", to: 1)).Play();
        Stage.Load("scene");
        Host.Settle();
        Expect("survivor.start survivor.end");
    }

    /// <summary>
    /// In seconds: a runs from 0 to 1 with b beside it until 0.2, early comes at 0.5, cue at 1, c
    /// runs until 1.3, then inner, and d until 1.4. X ends at 10 + 1 + 1 = 12.
    /// </summary>
    private Sequence Show() => new Sequence()
        .Append(Move("a", to: 10))
        .Join(Noted("b", _actor.ScaleTo(new(2), 0.2f)))
        .AppendCallback(Note("cue"))
        .Append(new Sequence().Append(Noted("c", _actor.MoveBy(Vector3.UnitX, 0.3f))).AppendCallback(Note("inner")))
        .Append(Noted("d", _actor.MoveBy(Vector3.UnitX, 0.1f)))
        .InsertCallback(0.5f, Note("early"))
        .OnComplete(Note("done"));

    /// <summary>
    /// Linear easing makes the position follow time exactly, so tests can work out the values in
    /// between.
    /// </summary>
    private Tweener Move(string name, float to) =>
        Noted(name, _actor.To(() => X, x => _actor.Position = new(x, 0, 0), to, 1).SetEase(Ease.Linear));

    private Tweener Noted(string name, Tweener tween) => tween.OnStart(Note($"{name}.start")).OnComplete(Note($"{name}.end"));
}
