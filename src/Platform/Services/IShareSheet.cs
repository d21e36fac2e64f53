namespace Platform.Services;

/// <summary>The system's way of handing something to another app.</summary>
public interface IShareSheet
{
    void Share(SharedContent content);
}

/// <summary>What is shared, and whether a chooser with the given title should ask where to.</summary>
public sealed record SharedContent(
    string Body, string Subject, string? Url, string[]? FilePaths, string MimeType, bool Chooser, string ChooserText);
