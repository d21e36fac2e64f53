namespace Platform.Hosting;

/// <summary>The kind of device that the app believes it runs on.</summary>
public enum DevicePlatform { Desktop, Android, IPhone }

/// <summary>The facts about one run of the app that never change while it lasts.</summary>
public sealed record HostOptions(string DataFolder)
{
    public bool IsDevelopment { get; init; }

    public string Version { get; init; } = "1.0.0";

    public int VersionCode { get; init; } = 1;

    public DevicePlatform Platform { get; init; }

    public string DeviceModel { get; init; } = "";
}
