using Newtonsoft.Json;

namespace Solitaire;

/// <summary>A record that is built once a run from a configuration document, and never saved.</summary>
public abstract class ConfigData : Data
{
    public sealed override DataType DataType => DataType.DontSave;
}

/// <summary>The app's addresses, its forced update and the texts with which a deal is shared.</summary>
public sealed class AppInfos : ConfigData
{
    public string appStoreUrl = "", playStoreUrl = "", supportEmail = "";
    public string forceUpdateVersion = "", forceUpdateUrl = "";
    public string forceUpdateTitle = "", forceUpdateMessage = "", forceUpdateButton = "";
    public string shareGameDynamicLink = "", dynamicLinkPrefix = "", shareGameMessage = "";

    [JsonIgnore]
    public string StoreUrl => Host.Current.Options.Platform == DevicePlatform.IPhone ? appStoreUrl : playStoreUrl;

    /// <summary>Does nothing while there is no store page.</summary>
    public void OpenStorePage()
    {
        if (StoreUrl != "")
            Links.Open(StoreUrl);
    }
}

/// <summary>Where the game server is.</summary>
public sealed class APIConfig : ConfigData
{
    /// <summary>The built-in <see cref="domain"/>. The name is reserved, so it can never resolve.</summary>
    public const string kBuiltInDomain = "https://quenrake.invalid";

    public string domain = "", apiWinnableDeals = "";
    public bool enableRecordMatches;
}

/// <summary>When the player may be asked for a rating.</summary>
public sealed class RateConfig : ConfigData
{
    public bool enable;
    public int minWinGame, minWinGameStreak;

    /// <summary>Seconds since the last prompt or update.</summary>
    public int minTimeToShow;

    public bool showAgainInNewVersion;
}

/// <summary>The experience for a won Spider game.</summary>
public sealed class SpiderXPConfig : ConfigData
{
    public Dictionary<string, int> randomGameXPs = [];

    public int GetRandomGameXP(int numberOfSuits) => randomGameXPs.GetValueOrDefault($"{numberOfSuits}");
}

/// <summary>The experience for a won FreeCell game.</summary>
public sealed class FreeCellXPConfig : ConfigData
{
    public int randomGameXP;
}
