using Solitaire.Spider;
using Solitaire.Spider.Solver;
using static Solitaire.Spider.SpiderConstant;

namespace Solitaire.Benchmarks;

/// <summary>
/// The solver's search with the position in plain arrays: a byte for each card, the rank in the low four bits, the suit
/// above them and a bit for a face-down card. It tries the same moves in the same order, undoes them the same way and
/// keeps the same hashes, so it takes the same steps as the game's solver, with nothing allocated for a step.
/// </summary>
public sealed partial class BareSolver
{
    private const int kCapacity = SpiderDeal.kTotalCard;
    private const int kHashFactor = 314159;

    private readonly byte[] _cells = new byte[kColumnCount * kCapacity];
    private readonly int[] _lengths = new int[kColumnCount];
    private readonly int[] _columnHashes = new int[kColumnCount];

    // The stock, a row of ten cards for each deal, and the suits of the completed runs.
    private readonly byte[] _stock = new byte[kDealPileCount * kColumnCount];
    private readonly byte[] _finishedSuits = new byte[kFinishedPileCount];
    private int _deals;
    private int _finished;

    private readonly long _maxStep;
    private readonly SeenHashes _seen = new();
    private Turn[] _turns = new Turn[256];
    private int _depth;
    private bool _isWin;

    /// <summary>Copies a freshly dealt game, which has no completed run yet.</summary>
    public BareSolver(SpiderGameData game, long maxStep)
    {
        _maxStep = maxStep;
        for (var column = 0; column < kColumnCount; column++)
        {
            var pile = game.tableauPiles[column];
            for (var i = 0; i < pile.Count; i++)
                _cells[column * kCapacity + i] = Encode(pile.CardAt(i));
            _lengths[column] = pile.Count;
            Rehash(column);
        }

        _deals = game.RemainDealPile;
        for (var deal = 0; deal < _deals; deal++)
        {
            for (var column = 0; column < kColumnCount; column++)
                _stock[deal * kColumnCount + column] = Encode(game.dealPiles[deal].CardAt(column));
        }
    }

    /// <summary>How many moves have been tried or taken back.</summary>
    public long Step { get; private set; }

    /// <summary>The start of a seed, dealt by the game's own rules.</summary>
    public static SpiderGameData Deal(int seed)
    {
        var hub = new GameHub<SpiderGameData>();
        SpiderRules.RegisterTable(hub);
        hub.Process(new NewGameAction(seed));
        return hub.GameData;
    }

    public Verdict Search()
    {
        Capture();
        while (!_isWin && Step < _maxStep && _top > 0)
        {
            var move = _moves[--_top];
            if (move == kBack || !TryMove(move))
                Undo();
            Step++;
        }

        return _isWin ? Verdict.Solved : Step >= _maxStep ? Verdict.OverLimit : Verdict.Exhausted;
    }

    /// <summary>The moves that lead to the position that is being looked at: a column to another, or (-1, -1) for a deal.</summary>
    public IEnumerable<(int From, int To)> Line() => _turns.Take(_depth).Select(turn => (turn.From, turn.To));

    private static byte Encode(Card card) => (byte)((int)card.rank | (int)card.suit << 4 | (card.isReveal ? 0 : kDown));

    private bool TryMove(int move)
    {
        if (move == kDeal)
            DealRow();
        else
            Drop(move >> 4, move & 0xF);
        return Capture();
    }

    /// <summary>Adds the position to the path, with its moves, unless its hash has been seen before.</summary>
    private bool Capture()
    {
        var hash = (_finished + 1) * (_deals + 1);
        foreach (var columnHash in _columnHashes)
            hash *= columnHash;
        if (!_seen.Add(hash))
            return false;
        ListMoves();
        return true;
    }

    private void Rehash(int column)
    {
        var hash = _lengths[column] + 1;
        var start = column * kCapacity;
        for (var i = start; i < start + _lengths[column]; i++)
            hash = hash * kHashFactor + _pseudoValues[_cells[i]];
        _columnHashes[column] = hash;
    }

    /// <summary>The length of the face-up run of one suit at the open end of a column.</summary>
    private int RunLength(int column)
    {
        var start = column * kCapacity;
        var end = start + _lengths[column] - 1;
        var i = end;
        while (i > start && _cells[i - 1] == (_cells[i] & kFace) + 1)
            i--;
        return end < start ? 0 : end - i + 1;
    }

    /// <summary>What a move did, so that it can be taken back: each column's bit, for completed runs and cards turned up under them.</summary>
    private struct Turn
    {
        public int From;
        public int To;
        public int Count;
        public bool Uncovered;
        public int Finished;
        public int UncoveredUnderRun;
    }
}
