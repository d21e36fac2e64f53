using Newtonsoft.Json;

namespace Solitaire.Spider;

/// <summary>Stores the tutorial's deals with their solutions, until the player has chosen a first difficulty.</summary>
/// <param name="tutorialContent">A JSON array of <see cref="SolvedMatchData"/>.</param>
public sealed class InitTutorialMatchJob(string tutorialContent) : Job
{
    protected override void Execute()
    {
        if (Records.Get<SpiderUserData>().numberOfSuit > 0)
            return;
        var store = Records.Get<SolvedMatchesData>();
        store.Add(JsonConvert.DeserializeObject<SolvedMatchData[]>(tutorialContent)!);
        store.Save();
    }
}
