namespace Solitaire;

/// <summary>Another background was chosen; lastId is empty when there was none before.</summary>
public readonly record struct BackgroundChangedSignal(string lastId, string id) : ISignal;

/// <summary>Another card front was chosen.</summary>
public readonly record struct CardFrontChangedSignal(string lastId, string id) : ISignal;

/// <summary>Another card back was chosen.</summary>
public readonly record struct CardBackChangedSignal(string lastId, string id) : ISignal;

/// <summary>The game assistant was switched on or off.</summary>
public readonly record struct GameAssistantChangedSignal(bool enable) : ISignal;

/// <summary>The side piles were moved to the other side.</summary>
public readonly record struct LayoutDirectionChangedSignal(LayoutDirection layoutDirection) : ISignal;

/// <summary>The screen orientation setting changed.</summary>
public readonly record struct ScreenOrientationChangedSignal(CommonUserData.ScreenOrientation orientation) : ISignal;

/// <summary>The timer was switched on or off.</summary>
public readonly record struct ShowTimerChangedSignal(bool isShow) : ISignal;
