namespace Solitaire.Desktop;

/// <summary>Why the program cannot start, in one line for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
