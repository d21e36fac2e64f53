namespace Solitaire;

/// <summary>What the main menu tells about a game under way.</summary>
public abstract class SessionData : Data
{
    public bool isPlaying;
    public int seed;
    public int playTime;

    public override DataType DataType => DataType.CommonShared;
}

/// <summary>The ordinary Spider game under way.</summary>
public sealed class SpiderSessionData : SessionData;

/// <summary>The FreeCell game under way.</summary>
public sealed class FreeCellSessionData : SessionData;
