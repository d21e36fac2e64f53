namespace Solitaire;

/// <summary>The games that the app can open.</summary>
public enum GameID { None, Spider, FreeCell, SpiderKing }

/// <summary>The settings that both games share, and what the app remembers of its launches.</summary>
public sealed class CommonUserData : Data
{
    /// <summary>Null stands for the first theme, here and in the next two.</summary>
    public string? backgroundThemeId;
    public string? cardFrontThemeId;
    public string? cardBackThemeId;
    public float soundEffectsVolume = 1;
    public float musicVolume = 1;
    public bool singleTapToMove = true;
    public bool autoHideBottomBar = true;
    public bool winGameAnimation = true;
    public ScreenOrientation orientation = ScreenOrientation.Auto;

    /// <summary>In seconds since 1970.</summary>
    public long firstLaunchTime;

    /// <summary>The first launch of the current version, in seconds since 1970.</summary>
    public long updateGameTime;
    public string? currentVersion;

    /// <summary>The game that the next start opens.</summary>
    public GameID lastPlayGameID;
    public int spiderKingSuit;

    public enum ScreenOrientation { Portrait, Landscape, Auto }

    public override DataType DataType => DataType.CommonShared;

    protected internal override void Repair()
    {
        soundEffectsVolume = float.IsNaN(soundEffectsVolume) ? 1 : Math.Clamp(soundEffectsVolume, 0, 1);
        if (!Enum.IsDefined(orientation))
            orientation = ScreenOrientation.Auto;
    }
}
