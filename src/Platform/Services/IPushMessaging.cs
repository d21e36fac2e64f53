namespace Platform.Services;

/// <summary>The push-messaging client. It raises its events on the main thread.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    /// <summary>Raised with the message's sender.</summary>
    event Action<string>? MessageReceived;
}
