namespace Platform.Services;

/// <summary>The analytics client.</summary>
public interface IAnalytics
{
    /// <summary>The user property that allows signals for ad personalisation.</summary>
    const string kAllowAdPersonalization = "allow_ad_personalization";

    /// <summary>Each value is a string, a double or a long.</summary>
    void LogEvent(string name, params IReadOnlyList<(string Key, object Value)> parameters);

    void SetUserProperty(string name, string value);
}
