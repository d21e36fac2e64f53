/*
 * Runs jobs, parallel groups and sequences on a simulated host and checks their order, progress
 * and failure reports. Each step writes its name to the journal as it runs, the host's clock is
 * moved by hand, and Expect compares what the journal then holds. Two small job classes supply
 * work that finishes at once and a coroutine that throws below its top level.
 */
namespace Solitaire.Tests.Runtime;

public sealed class JobTests : HostTest
{
    [Fact]
    public void Jobs_wait_for_those_before_them_and_for_their_prerequisites()
    {
        var (slow, group, sequence) = (new WaitForSecondsJob(1), new GroupJob(), new SequenceGroupJob());
        group.Add(Step("b"))!.DependsOn(slow);
        group.Add(slow);
        group.Add(Step("c"))!.DependsOn(slow);
        group.Add(Step("a"));
        sequence.Add(Step("first"), null, group, Step("last"));
        var starts = 0;
        sequence.OnWillStart += _ => starts++;

        sequence.Run();
        Host.Run(0.9f);
        Expect("first a");
        // Only "a" of four members is done, and the unfinished wait counts as nothing: 1/4. The
        // sequence then has (1 + 0.25 + 0) / 3, so the null that was added is no step.
        Assert.Equal(0.25f, group.Progress);
        Assert.Equal(1.25f / 3, sequence.Progress);

        Host.Run(0.4f);
        Expect("b c last");
        // The eight starts are the sequence itself, "first", the group with its four members, and
        // "last".
        Assert.Equal((JobState.Finish, 1, 8), (sequence.State, sequence.Progress, starts));
    }

    [Fact]
    public void An_empty_group_finishes_and_a_job_is_added_only_once()
    {
        var (group, empty) = (new GroupJob(), new SequenceGroupJob());
        group.Add(empty);
        Assert.Null(group.Add(empty));
        group.Run();
        Assert.Equal(JobState.Finish, group.State);
        Assert.Equal(["Job is already added, ignore", "[Job] Group is empty"], Host.TakeLog(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_job_that_throws_is_reported_at_the_top_and_stops_the_sequence(bool inRoutine)
    {
        Job faulty = inRoutine ? new FaultyRoutine() : new Plain(Fail);
        var (before, group, sequence) = (new WaitForSecondsJob(0.1f), new GroupJob(), new SequenceGroupJob());
        group.Add(before);
        group.Add(faulty)!.DependsOn(before);
        sequence.Add(group, Step("after"));
        sequence.OnFailed += (job, exception) => Journal.Add($"{job == faulty} {exception.Message}");

        sequence.Run();
        Host.Run(1);
        // The journal's single entry shows that the handler got the faulty job, not the group
        // around it, and that "after" did not run.
        Expect("True provoked");
        ExpectFailures(1);
    }

    private Plain Step(string name) => new(Note(name));

    private sealed class Plain(System.Action work) : Job
    {
        protected override void Execute() => work();
    }

    private sealed class FaultyRoutine : CoroutineJob
    {
        protected override IEnumerator<Wait> ExecuteCoroutine()
        {
            yield return Wait.For(Nested());
        }

        private static IEnumerator<Wait> Nested()
        {
            // Waiting a frame first makes the throw come from a resumed nested routine, not from
            // the call that starts the job.
            yield return Wait.NextFrame;
            HostTest.Fail();
        }
    }
}
