namespace Solitaire.Spider;

/// <summary>The fixed deals that a new player gets first, and how many of them.</summary>
public sealed class TutorialConfig : ConfigData
{
    public int tutorialStep;
    public int[] oneSuit = [], twoSuits = [], fourSuits = [];

    /// <summary>In playing order, without any configured number that is not a deal.</summary>
    public int[] GetSeeds(int numberOfSuits) =>
        Array.FindAll(numberOfSuits switch { 1 => oneSuit, 2 => twoSuits, _ => fourSuits }, SpiderUtils.IsValidSeed);
}
