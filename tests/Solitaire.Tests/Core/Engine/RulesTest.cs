using System.Text.RegularExpressions;

namespace Solitaire.Tests.Engine;

/// <summary>A game with its rules and its file but no screen. Cards are written as in "KS 9H", or "ks" when face down.</summary>
public abstract class RulesTest<T> : HostTest where T : CardGameData, new()
{
    private const string kFileName = "Save.data";

    private readonly Action<IGameHub, TableauLock> _registerRules;

    protected RulesTest(Action<IGameHub, TableauLock> registerRules)
    {
        _registerRules = registerRules;
        Locator<IDataSystem>.Set(new DataSystem());
        Reopen();
    }

    protected GameHub<T> Hub { get; private set; } = null!;

    protected T Game => Hub.GameData;

    protected TableauLock Locks { get; } = new();

    /// <summary>The events of the latest turn.</summary>
    protected List<IGameEvent> Events { get; } = [];

    protected string FilePath => Path.Combine(Host.Options.DataFolder, kFileName);

    /// <summary>Starts over with a new hub, and tells whether that resumed a game.</summary>
    protected bool Reopen()
    {
        Hub = new() { OnPrepareHandleRequest = _ => Events.Clear() };
        _registerRules(Hub, Locks);
        foreach (var type in TypeCollector.GetClassesOfBase(typeof(IGameEvent)))
            Hub.Register(new Recorder(type, Events));
        return Hub.OpenGameFile(kFileName);
    }

    protected bool Process(IRequest request) => Hub.Process(request).isValid;

    /// <summary>Deals, and then replaces all cards with the given ones: "0:ks 9H|1:TS" fills piles 0 and 1.</summary>
    protected void Arrange(string piles, GameType type = GameType.Random)
    {
        Process(new NewGameAction(20_000_000, type));
        Game.cardMap.Clear();
        foreach (var pile in Game.cardCollectionMap.Values)
            pile.Clear();
        foreach (var parts in piles.Split('|').Select(pile => pile.Split(':')))
        {
            foreach (var text in parts[1].Split(' '))
            {
                var rank = Rank.Ace + "A23456789TJQK".IndexOf(char.ToUpperInvariant(text[0]));
                var suit = SuitConverter.Convert(text[1..].ToUpperInvariant());
                Game.cardMap.Add(new(suit, rank, char.IsUpper(text[1])) { id = Game.cardMap.Count });
                Game.cardCollectionMap[int.Parse(parts[0], CultureInfo.InvariantCulture)].Add(Game.cardMap[^1]);
            }
        }

        Process(new RemapDataAction());
    }

    /// <summary>The piles that hold cards, written as <see cref="Arrange"/> takes them.</summary>
    protected string Table() => string.Join('|', Game.cardCollectionMap.Values.Where(pile => pile.Count > 0)
        .Select(pile => $"{pile.Id}:{string.Join(' ', pile.Cards.Select(Name))}"));

    /// <summary>The run from the first face-up card of that name on.</summary>
    protected SubCardCollection Run(string name)
    {
        var card = Game.cardMap.First(card => Name(card) == name);
        return Game.GetSubCollectionWithCardId(card.id, PileOf(card), expand: true);
    }

    protected bool Drag(string name, int targetId) => Process(new DragCardAction(Run(name), targetId));

    /// <summary>Taps the card, and tells in which pile it then lies.</summary>
    protected int Tap(string name)
    {
        var run = Run(name);
        Process(new TapCardAction(run));
        return PileOf(run.collection.First).Id;
    }

    protected string Hint() => Process(new HintAction()) && Events is [HintCardsEvent hint]
        ? $"{Name(hint.subCardCollection.collection.First)}>{hint.toCollectionId}"
        : string.Concat(Events.Select(e => e.GetType().Name));

    protected static string Name(Card card)
    {
        var name = RankConverter.Convert(card.rank) + $"{card.suit}"[0];
        return card.isReveal ? name : name.ToLowerInvariant();
    }

    /// <summary>Plays at random, now and then through a closing of the app, and then takes everything back.</summary>
    protected void AssertRandomPlayIsSound(int seed, IRequest otherRequest)
    {
        Process(new NewGameAction(seed));
        var (deal, random) = (Table(), new Random(seed));
        for (var turn = 0; turn < 150; turn++)
        {
            var moves = Game.hintScoreDatas;
            if (random.Next(8) == 0 || moves.Count == 0)
                Process(random.Next(2) == 0 ? new UndoAction() : otherRequest);
            else if (moves[random.Next(moves.Count)] is var (_, run, targetId))
                Assert.True(Process(turn % 2 == 0 ? new TapCardAction(run) : new DragCardAction(run, targetId)));
            Assert.Equal(Enumerable.Range(0, Game.CardCount), Game.cardCollectionMap.Values.SelectMany(pile => pile).Order());
            if (turn % 5 > 0)
                continue;
            var before = (Table(), Game.Version, Game.hintEvents.Count, File.ReadAllText(FilePath));
            Assert.True(Reopen());
            Assert.Equal(before, (Table(), Game.Version, Game.hintEvents.Count, File.ReadAllText(FilePath)));
        }

        while (Game.EventHistories.Count > 0)
            Assert.True(Process(new UndoAction()));
        Assert.Equal(deal, Table());
        Assert.False(Process(new UndoAction()));
    }

    /// <summary>Replaces the first match in the game file, and returns the file's new text.</summary>
    protected string Edit(string pattern, string replacement)
    {
        var edited = new Regex(pattern).Replace(File.ReadAllText(FilePath), replacement, 1);
        File.WriteAllText(FilePath, edited);
        return edited;
    }

    /// <summary>A file that gives its piles other rules is played under the game's own, and saved with them again.</summary>
    protected void AssertPilesKeepTheirRules()
    {
        const string kRules = "\"_canAddIfEmpty\":\\w+,\"_rule\":\\d+,\"_maxCard\":\\d+";
        var own = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, Regex.Replace(own, kRules, "\"_canAddIfEmpty\":false,\"_rule\":8,\"_maxCard\":0"));
        Assert.True(Reopen());
        Assert.Equal(Regex.Matches(own, kRules).Select(rules => rules.Value),
            Regex.Matches(File.ReadAllText(FilePath), kRules).Select(rules => rules.Value));
    }

    protected void AssertDamageIsSetAside(string pattern, string replacement)
    {
        var damaged = Edit(pattern, replacement);
        Assert.False(Reopen());
        Assert.Single(Host.TakeLog(LogLevel.Warning));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(Host.Options.DataFolder, "*.damaged*"))));
    }

    private CardCollection PileOf(Card card) => Game.cardCollectionMap.Values.Single(pile => pile.Contains(card.id));

    private sealed record Recorder(Type EventType, List<IGameEvent> Events) : IEventHandler
    {
        public IControllerData? SharedData => null;

        public IDataSource DataSource { get; private set; } = null!;

        public void Initialize(IDataSource dataSource, IControllerData? sharedData) => DataSource = dataSource;

        public void Handle(IGameEvent gameEvent) => Events.Add(gameEvent);
    }
}
