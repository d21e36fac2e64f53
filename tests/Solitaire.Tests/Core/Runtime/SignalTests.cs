/*
 * Checks the order in which the signal hub and the runner deliver work, and that one throwing
 * callback does not stop the rest. Signals and main-thread calls are queued first, then the host
 * is stepped, and the journal shows who was called and when. Hear builds a named subscriber, and
 * Fire sends one signal per seed.
 */
namespace Solitaire.Tests.Runtime;

public sealed class SignalTests : HostTest
{
    [Fact]
    public void Signals_arrive_at_once_or_after_the_frame_type_by_type_and_subscriber_by_subscriber()
    {
        SignalHub.Bind<NewGameSignal>((signals, count) => Journal.Add($"batch{count}:{signals[count - 1].seed}"));
        SignalHub.Bind(Hear("a"));
        SignalHub.Bind(Hear("b"));
        SignalHub.Bind(Hear("now"), receiveImmediately: true);
        SignalHub.Bind<HintSignal>(_ => Journal.Add("hint"));

        // Fired first but expected last: whole types are delivered one after another, here in the
        // order they were bound, not fired.
        SignalHub.Fire<HintSignal>();
        Fire(1, 2, 3);
        Expect("now1 now2 now3");
        Host.Run(0.1f);
        Expect("a1 a2 a3 b1 b2 b3 batch3:3 hint");
    }

    [Fact]
    public void A_subscriber_that_unbinds_or_throws_costs_the_others_nothing()
    {
        // Kept in a variable because Unbind needs this delegate again, and Hear makes a new one at
        // each call.
        var doomed = Hear("doomed");
        SignalHub.Bind<NewGameSignal>(Once);
        SignalHub.Bind<NewGameSignal>(_ => Fail());
        SignalHub.Bind(doomed);
        SignalHub.Bind(Hear("last"));

        Fire(1, 2);
        Host.Run(0.1f);
        Expect("once last1 last2");
        // The throwing subscriber stays bound and is called for both signals, hence two failures.
        ExpectFailures(2);

        void Once(NewGameSignal signal)
        {
            Journal.Add("once");
            SignalHub.Unbind<NewGameSignal>(Once);
            // Unbinds a subscriber whose turn has not come in this same delivery, so it must hear
            // neither signal.
            SignalHub.Unbind(doomed);
        }
    }

    [Fact]
    public void Work_for_the_main_thread_runs_once_and_in_order_even_when_some_throws()
    {
        Runner.InitRunner();
        var worker = new Thread(() =>
        {
            Runner.CallOnMainThread(() => Runner.CallOnMainThread(Note("nested")));
            Runner.CallOnMainThread(Fail);
            Runner.CallOnMainThread(Note("plain"));
        });
        worker.Start();
        // Joining the worker ensures that all its calls are queued, so the empty journal below
        // proves that none ran on the worker's thread.
        worker.Join();
        Expect("");

        Host.Step();
        // The nested call is queued while the queue is being worked off, so it lands behind
        // "plain" but still runs in the same step.
        Expect("plain nested");
        Host.Step();
        Expect("");
        ExpectFailures(1);
    }

    [Fact]
    public void The_runner_outlives_scenes_and_tells_of_pauses()
    {
        var tick = Note("tick");
        Runner.ScheduleUpdate(tick);
        Runner.ScheduleLateUpdate(Note("late"));
        Runner.OnAppPause += Note("pause");
        Runner.OnAppResume += Note("resume");
        Stage.Register("Other", () => new Node());
        Stage.Load("Other");
        Host.Step();
        Host.IsPaused = true;
        Host.IsPaused = false;
        Runner.UnscheduleUpdate(tick);
        Host.Step();
        // The second step adds only "late", since tick was unscheduled. Both callbacks were
        // scheduled before the scene was loaded and still ran after it.
        Expect("tick late pause resume late");
    }

    private static void Fire(params int[] seeds) => Array.ForEach(seeds, seed => SignalHub.Fire(new NewGameSignal(seed)));

    private Action<NewGameSignal> Hear(string name) => signal => Journal.Add(name + signal.seed);
}
