namespace Platform.Services;

/// <summary>The app's way onto the web.</summary>
public interface IHttp
{
    /// <summary>Any thread may use it. The first use is slow, so keep that off the main thread.</summary>
    HttpClient Client { get; }
}
