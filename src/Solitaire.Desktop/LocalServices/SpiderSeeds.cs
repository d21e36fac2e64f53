using Newtonsoft.Json;

namespace Solitaire.Desktop;

/// <summary>
/// Deals of one suit count that the solver wins within <see cref="kMaxSteps"/>, none in two lists.
/// The ladder runs from easy to hard. <c>tools/make-seed-lists</c> makes the lists.
/// </summary>
internal sealed record SpiderSeeds(int[] Tutorial, int[] Winnable, int[] Ladder)
{
    public const int kMaxSteps = 20_000;

    public static IReadOnlyDictionary<int, SpiderSeeds> BySuitCount { get; } = Read();

    private static Dictionary<int, SpiderSeeds> Read()
    {
        using var reader = new StreamReader(typeof(SpiderSeeds).Assembly.GetManifestResourceStream("SpiderSeeds.json")!);
        return JsonConvert.DeserializeObject<Dictionary<int, SpiderSeeds>>(reader.ReadToEnd())!;
    }
}
