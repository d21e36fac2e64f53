namespace Platform.Hosting;

/// <summary>Thrown for what stands in a file's place but is no plain file, or one larger than it can be.</summary>
public sealed class UnusableFileException(string message) : IOException(message);
