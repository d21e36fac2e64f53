namespace Platform.Services;

/// <summary>The log that is kept for finding out why the app failed. Any thread may append.</summary>
public interface ICrashLog
{
    /// <summary>Where a player can find the log.</summary>
    string Location { get; }

    void Append(string line);
}
