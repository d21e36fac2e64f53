namespace Platform.Services;

/// <summary>Whether the cloud clients have what they need.</summary>
public enum DependencyStatus { Available, Unavailable }

/// <summary>What the clients of the cloud services have in common.</summary>
public interface ICloudCore
{
    /// <summary>The object that keeps the clients alive, once the check has passed.</summary>
    object DefaultApp { get; }

    /// <summary>Checks, and where it can repairs, what the other clients need. It may end on any thread.</summary>
    Task<DependencyStatus> CheckDependencies();
}
