namespace Solitaire.Spider;

/// <summary>A completed run began to leave its column.</summary>
public readonly record struct StartFinishPileSignal : ISignal;

/// <summary>A completed run landed on its finished pile.</summary>
public readonly record struct FinishPileSignal : ISignal;

/// <summary>Another suit count was chosen in the settings.</summary>
public readonly record struct NumberOfSuitsChangedSignal(int numberOfSuits) : ISignal;

/// <summary>The unrestricted deal was switched on or off in the settings.</summary>
public readonly record struct UnrestrictedDealChangedSignal(bool enable) : ISignal;

/// <summary>The first game's difficulty was chosen.</summary>
public readonly record struct SelectDifficultySignal(int numberOfSuits, bool enableGameAssistant) : ISignal;

/// <summary>Asks to replay the deal's solution, after taking the last turn back if undo is set.</summary>
public readonly record struct ViewMatchSolutionSignal(bool undo) : ISignal;
