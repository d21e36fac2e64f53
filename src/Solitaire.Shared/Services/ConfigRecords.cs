using Newtonsoft.Json;

namespace Solitaire;

/// <summary>A record that is built once a run from a configuration document, and never saved.</summary>
public abstract class ConfigData : Data
{
    /// <summary>The longest line of a configured text, such as a title, a button or an address.</summary>
    protected const int kLongestLine = 200;

    /// <summary>The longest configured paragraph.</summary>
    protected const int kLongestText = 1000;

    public sealed override DataType DataType => DataType.DontSave;

    /// <summary>Why a document cannot be played with; null when it can.</summary>
    public static string? FindFault<T>(string? json) where T : ConfigData
    {
        try
        {
            // Read as the record store will read it, which is stricter than the default.
            return new JsonDataSerializer().Deserialize(json ?? "", typeof(T)) is T config ? config.FindFault() : "it is missing";
        }
        catch (Exception exception) when (
            exception is JsonException or FormatException or ArgumentException or OverflowException or InvalidCastException)
        {
            return exception.Message;
        }
    }

    /// <summary>Text that fits its place, cut short when it is longer. It serves any text from outside.</summary>
    public static string Cut(string? text, int length) => text is { } whole && whole.Length > length ? whole[..length] : text ?? "";

    /// <summary>Why the values cannot be played with, such as a number out of range; null when they can.</summary>
    protected virtual string? FindFault() => null;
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

    protected override void Repair()
    {
        (appStoreUrl, playStoreUrl, supportEmail) = (Cut(appStoreUrl, kLongestLine), Cut(playStoreUrl, kLongestLine),
            Cut(supportEmail, kLongestLine));
        (forceUpdateVersion, forceUpdateUrl) = (Cut(forceUpdateVersion, kLongestLine), Cut(forceUpdateUrl, kLongestLine));
        (forceUpdateTitle, forceUpdateMessage, forceUpdateButton) = (Cut(forceUpdateTitle, kLongestLine),
            Cut(forceUpdateMessage, kLongestText), Cut(forceUpdateButton, kLongestLine));
        (shareGameDynamicLink, shareGameMessage) = (Cut(shareGameDynamicLink, kLongestLine), Cut(shareGameMessage, kLongestText));
    }

    // Without the prefix no received link can be read, and without the link and the message a share has nothing to say.
    protected override string? FindFault() =>
        dynamicLinkPrefix == "" || shareGameDynamicLink == "" || shareGameMessage == ""
            ? "it needs dynamicLinkPrefix, shareGameDynamicLink and shareGameMessage"
            : dynamicLinkPrefix.Length > kLongestLine ? "its dynamicLinkPrefix is too long" : null;
}

/// <summary>Where the game server is.</summary>
public sealed class APIConfig : ConfigData
{
    /// <summary>The built-in <see cref="domain"/>. The name is reserved, so it can never resolve.</summary>
    public const string kBuiltInDomain = "https://quenrake.invalid";

    public string domain = "", apiWinnableDeals = "";
    public bool enableRecordMatches;

    protected override string? FindFault() =>
        !Uri.TryCreate(domain, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https")
            ? "its domain is not a web address"
            : apiWinnableDeals is ['/', ..] ? null : "its apiWinnableDeals is not a path";
}

/// <summary>When the player may be asked for a rating.</summary>
public sealed class RateConfig : ConfigData
{
    public bool enable;
    public int minWinGame, minWinGameStreak;

    /// <summary>Seconds since the last prompt or update.</summary>
    public int minTimeToShow;

    public bool showAgainInNewVersion;

    protected override string? FindFault() =>
        minWinGame < 0 || minWinGameStreak < 0 || minTimeToShow < 0 ? "a number of wins or seconds is negative" : null;
}

/// <summary>The experience for a won Spider game.</summary>
public sealed class SpiderXPConfig : ConfigData
{
    public Dictionary<string, int> randomGameXPs = [];

    public int GetRandomGameXP(int numberOfSuits) => randomGameXPs.GetValueOrDefault($"{numberOfSuits}");

    protected override string? FindFault() => randomGameXPs.ContainsKey("1") && randomGameXPs.ContainsKey("2") && randomGameXPs.ContainsKey("4")
        ? randomGameXPs.Values.All(xp => xp is >= 0 and <= kOutOfReach) ? null : $"a win is worth more than {kOutOfReach} or less than 0"
        : "it needs the experience for 1, 2 and 4 suits";
}

/// <summary>The experience for a won FreeCell game.</summary>
public sealed class FreeCellXPConfig : ConfigData
{
    [JsonProperty(Required = Required.Always)]
    public int randomGameXP;

    protected override string? FindFault() =>
        randomGameXP is >= 0 and <= kOutOfReach ? null : $"a win is worth more than {kOutOfReach} or less than 0";
}
