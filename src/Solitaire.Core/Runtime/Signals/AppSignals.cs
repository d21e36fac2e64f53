namespace Solitaire;

/// <summary>The player's answer to the rate-me prompt.</summary>
public enum RateResult { FeedbackNotNow, SendFeedback, Rate, RateNotnow }

/// <summary>The rate-me prompt is about to open.</summary>
public readonly record struct RateShowSignal : ISignal;

/// <summary>The rate-me prompt was answered.</summary>
public readonly record struct RateResultSignal(RateResult result) : ISignal;

/// <summary>The rate-us button was pressed.</summary>
public readonly record struct RateUsButtonSignal : ISignal;

/// <summary>The dialog that demands an update opened.</summary>
public readonly record struct ForceUpdateShowSignal : ISignal;

/// <summary>The button of the update dialog was pressed.</summary>
public readonly record struct ForceUpdateClickSignal : ISignal;

/// <summary>The start-up has asked for the named scene.</summary>
public readonly record struct LoadSceneCompleteSignal(string name) : ISignal;

/// <summary>A deep link has joined the pending ones.</summary>
public readonly record struct DynamicLinkReceivedSignal : ISignal;

/// <summary>Asks to treat the text as a received deep link.</summary>
public readonly record struct TestDynamicLinkSignal(string dynamicLink) : ISignal;
