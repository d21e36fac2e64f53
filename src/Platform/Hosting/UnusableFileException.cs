namespace Platform.Hosting;

/// <summary>Thrown for what stands in a file's place but is no plain file, too large, or text that cannot be decoded.</summary>
public sealed class UnusableFileException(string message) : IOException(message);
