namespace Solitaire.FreeCell;

/// <summary>The sounds of the FreeCell start-up, which are the common ones.</summary>
public sealed class InitAudioListenerJob : AudioListenerJob;
