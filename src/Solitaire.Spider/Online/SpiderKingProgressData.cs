namespace Solitaire.Spider;

/// <summary>Who the player is on the ladder, and how far up.</summary>
public sealed class SpiderKingProgressData : Data
{
    /// <summary>Given by the server; empty until the player is registered.</summary>
    public string userId = "";
    public string name = "";

    /// <summary>The stages won for each suit count, which is also the number of the next one to play.</summary>
    public Dictionary<int, int> stages = new() { [1] = 0, [2] = 0, [4] = 0 };

    public override DataType DataType => DataType.SeparatedProfile;
}
