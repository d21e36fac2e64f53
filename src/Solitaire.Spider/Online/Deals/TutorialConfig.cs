namespace Solitaire.Spider;

/// <summary>The fixed deals that a new player gets first, and how many of them.</summary>
public sealed class TutorialConfig : ConfigData
{
    public int tutorialStep;
    public int[] oneSuit = [], twoSuits = [], fourSuits = [];

    public int[] GetSeeds(int numberOfSuits) => numberOfSuits switch { 1 => oneSuit, 2 => twoSuits, _ => fourSuits };
}
