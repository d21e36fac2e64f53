/*
 * Checks how routines go through their waits, nest, stop and fail. Steps writes a number before
 * each wait and "end" after the last, so the journal shows how far a routine has come without
 * looking inside it.
 */
namespace Platform.Tests.Scenes;

public sealed class RoutineTests : HostTest
{
    [Fact]
    public void A_routine_starts_at_once_and_goes_on_when_each_wait_is_over()
    {
        var (isOpen, work) = (false, new TaskCompletionSource());
        // Each entry shows that the wait before it is over: "1" after half a second, "2" once the
        // condition holds, "3" once the task has ended, even by an exception.
        var routine = Stage.Root.StartRoutine(Steps(
            () => Wait.Seconds(0.5), () => Wait.Until(() => isOpen), () => Wait.For(work.Task),
            () => Wait.For(new Sequence().AppendInterval(1).Play())));
        Expect("0");
        Host.Run(0.48f);
        Expect("");
        Host.Step();
        Expect("1");

        Host.Run(1);
        isOpen = true;
        Host.Run(1);
        Expect("2");
        work.SetException(new IOException());
        Host.Run(0.9f);
        Expect("3");
        Host.Run(0.2f);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Nested_steps_cost_no_frame_and_each_frame_wait_costs_one()
    {
        // The empty nested routine writes its "end" within the call, so the outer one has reached
        // step 1 before any frame runs.
        Stage.Root.StartRoutine(
            Steps(() => Wait.For(Steps()), () => Wait.EndOfFrame, () => Wait.EndOfFrame, () => Wait.NextFrame));
        Expect("0 end 1");
        foreach (var entry in new[] { "2", "3", "end" })
        {
            Host.Step();
            Expect(entry);
        }
    }

    [Fact]
    public void A_routine_ends_when_stopped_with_its_node_or_on_an_error_and_others_go_on()
    {
        var doomed = Stage.Root.Add(new Node());
        Routine[] routines =
        [
            doomed.StartRoutine(Steps(() => Wait.Seconds(1))),
            Stage.Root.StartRoutine(Steps(() => Wait.NextFrame)),
            Stage.Root.StartRoutine(Steps(() => Wait.Until(() => throw new InvalidOperationException()))),
            Stage.Root.StartRoutine(Steps(() => Wait.Seconds(1))),
        ];
        // Four routines write "0" at their start, but only the last, which is neither stopped nor
        // broken, reaches "end".
        doomed.Destroy();
        routines[1].Stop();
        Host.Run(2);
        Expect("0 0 0 0 end");
        ExpectFailures(1);
        Assert.All(routines, routine => Assert.True(routine.IsDone));
    }

    /// <summary>
    /// The waits come as functions so that each is made only when its step is reached; a sequence
    /// inside one starts playing then, not at the call.
    /// </summary>
    private IEnumerator<Wait> Steps(params Func<Wait>[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            Journal.Add($"{i}");
            yield return waits[i]();
        }

        Journal.Add("end");
    }
}
