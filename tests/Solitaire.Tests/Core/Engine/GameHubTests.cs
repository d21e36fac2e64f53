/*
 * Checks how a GameHub runs a request as one turn. Process announces the turn, executes the
 * request and what it queues in order, runs the end-of-turn request if the turn is valid, then
 * raises the version and reports a change if there was one, and finally announces the finish. The
 * constructor hooks a Journal entry to these steps, so a test can compare the whole course as one
 * line of words. Scripted and Marked requests carry the work that a test wants done.
 */
using Solitaire.Spider;

namespace Solitaire.Tests.Engine;

public sealed class GameHubTests : HostTest
{
    private readonly GameHub<SpiderGameData> _hub = new();

    public GameHubTests()
    {
        _hub.Register(new ScriptedExecutor(), new UpdateScoreCommandExecutor());
        // The end-of-turn request runs before the version is raised, so a first turn reads end@0
        // and then changed@1.
        _hub.EnqueueEndTurn(new Scripted(() => Journal.Add($"end@{_hub.GameData.Version}")));
        _hub.OnPrepareHandleRequest += _ => Journal.Add("prepare");
        _hub.OnGameDataChanged += game => Journal.Add($"changed@{game.Version}");
        _hub.OnFinishHandleRequest += _ => Journal.Add("finish");
    }

    /// <summary>
    /// An invalid turn skips the end-of-turn request, but what it executed is still recorded and
    /// reported as a change.
    /// </summary>
    [Theory]
    [InlineData(true, "prepare inner end@0 changed@1 finish")]
    [InlineData(false, "prepare inner changed@1 finish")]
    public void A_turn_runs_and_records_all_that_is_queued_but_ends_properly_only_when_valid(bool isValid, string course)
    {
        // The history keeps just the two score commands. Scripted is an Action, not a Command, and
        // the constructor registers no executor for RevealCardCommand.
        IRequest[] queued =
            [UpdateScoreCommand.ForMove, new Scripted(Note("inner")), new RevealCardCommand(), UpdateScoreCommand.ForFinishedRun];
        Assert.Equal(isValid, _hub.Process(new Scripted(() => Array.ForEach(queued, _hub.Enqueue), isValid)).isValid);
        Expect(course);
        Assert.Equal([queued[0], queued[3]], Assert.Single(_hub.GameData.EventHistories));
    }

    [Fact]
    public void A_turn_that_changes_nothing_is_not_counted()
    {
        // An event alone is no change: the turn ends and finishes, but the version stays at 0 and
        // no history entry is made.
        _hub.Process(new Scripted(() => _hub.AddEvent(new WinGameEvent())));
        Expect("prepare end@0 finish");
        Assert.Empty(_hub.GameData.EventHistories);
    }

    [Fact]
    public void A_request_that_throws_ends_its_turn_which_keeps_what_it_did_and_runs_nothing_later()
    {
        var failure = new InvalidOperationException("broken rule");
        IRequest[] queued = [UpdateScoreCommand.ForMove, new Scripted(() => throw failure), new Scripted(Note("left behind"))];
        // The exception leaves Process as the same object, after "prepare" and before any later
        // step. The next turn therefore still starts at version 0, while the score command
        // executed before the failure keeps its own history entry.
        Assert.Same(failure, Record.Exception(() => _hub.Process(new Scripted(() => Array.ForEach(queued, _hub.Enqueue)))));

        _hub.Process(UpdateScoreCommand.ForFinishedRun);
        Expect("prepare prepare end@0 changed@1 finish");
        Assert.Equal([[UpdateScoreCommand.ForMove], [UpdateScoreCommand.ForFinishedRun]], _hub.GameData.EventHistories);
    }

    [Fact]
    public void A_request_that_came_before_its_executor_runs_once_that_is_registered_and_a_long_turn_runs_in_order()
    {
        var early = new Marked(Note("marked"));
        // With no executor the work is not run and nothing enters the history, yet the turn counts
        // and takes the version to 1.
        _hub.Process(early);
        Expect("prepare end@0 changed@1 finish");
        Assert.Empty(_hub.GameData.EventHistories);

        _hub.Register(new MarkedExecutor());
        // The same command instance is queued last, behind twenty others, and must run exactly
        // once.
        var queued = Enumerable.Range(0, 20).Select(i => new Scripted(Note($"{i}"))).Append<IRequest>(early).ToArray();
        _hub.Process(new Scripted(() => Array.ForEach(queued, _hub.Enqueue)));
        Expect($"prepare {string.Join(' ', Enumerable.Range(0, 20))} marked end@1 changed@2 finish");
        Assert.Equal([early], Assert.Single(_hub.GameData.EventHistories));
    }

    [Fact]
    public void Misuse_is_named()
    {
        Assert.Equal("Handler is already registered!", Record.Exception(() => _hub.Register(new ScriptedExecutor())).Message);
        // The cast picks the overload of Register, which a bare null would leave to the compiler.
        Assert.Equal("Handler is null!", Record.Exception(() => _hub.Register((IEventHandler)null!)).Message);
        Assert.Equal("Event is null!", Record.Exception(() => _hub.Process(null!)).Message);
    }

    /// <summary>
    /// Hours are neither cut to two digits nor turned into days: 360,061 seconds are 100 * 3600 +
    /// 61, shown as 100:01:01.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360_061, "100:01:01")]
    public void Time_shows_hours_from_the_first_one_on(int seconds, string text) =>
        Assert.Equal(text, CommonUtils.TimeToString(seconds));

    /// <summary>
    /// A request whose work is given by the test. The result of Run becomes the validity of the
    /// turn. System.Action is written out because Action here names the game's own base class.
    /// </summary>
    private sealed class Scripted(System.Action work, bool isValid = true) : Action
    {
        public bool Run()
        {
            work();
            return isValid;
        }
    }

    private sealed class ScriptedExecutor : ActionExecutor<Scripted>
    {
        protected override bool Execute(Scripted request) => request.Run();
    }

    /// <summary>
    /// Unlike Scripted this is a Command, so it enters the history once it has been executed.
    /// </summary>
    private sealed class Marked(System.Action work) : Command
    {
        public void Run() => work();

        public override IRequest Reverse() => this;
    }

    private sealed class MarkedExecutor : CommandExecutor<Marked>
    {
        protected override bool Execute(Marked request)
        {
            request.Run();
            return true;
        }
    }
}
