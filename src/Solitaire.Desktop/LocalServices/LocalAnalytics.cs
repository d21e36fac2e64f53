namespace Solitaire.Desktop;

/// <summary>Writes events and user properties to a file, one to a line, and sends nothing.</summary>
internal sealed class LocalAnalytics(LogFile file) : IAnalytics, IDisposable
{
    public void LogEvent(string name, params IReadOnlyList<(string Key, object Value)> parameters) =>
        file.Append($"event {name}{string.Concat(parameters.Select(parameter => Invariant($" {parameter.Key}={parameter.Value}")))}");

    public void SetUserProperty(string name, string value) => file.Append($"property {name}={value}");

    public void Dispose() => file.Dispose();
}
