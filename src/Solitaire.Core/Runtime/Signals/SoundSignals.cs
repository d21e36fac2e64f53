namespace Solitaire;

/// <summary>A run was picked up.</summary>
public readonly record struct TapCardSignal : ISignal;

/// <summary>A tapped run has nowhere to go.</summary>
public readonly record struct TapCardFailedSignal : ISignal;

/// <summary>Moved cards landed.</summary>
public readonly record struct DropCardSignal : ISignal;

/// <summary>Dealing began.</summary>
public readonly record struct DealCardSignal : ISignal;

/// <summary>The stock refused to deal.</summary>
public readonly record struct DealCardFailedSignal : ISignal;

/// <summary>Dealt cards return to the stock.</summary>
public readonly record struct DealCardReverseSignal : ISignal;

/// <summary>Cards began to fly.</summary>
public readonly record struct CardFlySignal : ISignal;

/// <summary>A finished pile began to jump in the first win animation.</summary>
public readonly record struct EndGameAnim1Signal : ISignal;

/// <summary>The win dialog's reward animation reached the named moment.</summary>
public readonly record struct WinGameAnimSignal(string state) : ISignal;
