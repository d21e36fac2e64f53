using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>The deals of the ladder's stages, as far as they have been fetched.</summary>
public sealed class SpiderKingMatchData : Data
{
    /// <summary>For each suit count, the seed of each stage. Stages count from 0.</summary>
    public Dictionary<int, Dictionary<int, int>> matches = new() { [1] = [], [2] = [], [4] = [] };

    public override DataType DataType => DataType.SeparatedProfile;

    /// <summary>A stage beyond reach would stop every later fetch, and a seed of another suit count could not be dealt.</summary>
    protected override void Repair() => matches = SpiderConstant.SuitCounts.ToDictionary(suit => suit, suit =>
        (matches?.GetValueOrDefault(suit) ?? []).Where(stage => stage.Key is >= 0 and <= kOutOfReach
            && SpiderUtils.IsValidSeed(stage.Value) && SpiderUtils.GetNumberOfSuits(stage.Value) == suit).ToDictionary());

    /// <summary>The deal of the stage that is to be played next, if it is stored.</summary>
    public bool TryGetCurrentSeed(int suit, out int seed) => (matches.GetValueOrDefault(suit) ?? [])
        .TryGetValue(Records.Get<SpiderKingProgressData>().stages.GetValueOrDefault(suit), out seed);
}

/// <summary>A stage and its deal, as the server sends them.</summary>
public sealed record SKingMatchInfo([property: JsonRequired] int matchId, int seed, int stepToSolve = 0);
