namespace Solitaire.FreeCell;

/// <summary>One foundation after another, from the last.</summary>
public sealed class CardJumpWinAnimation1() : CardJumpWinAnimation(3, 2, 1, 0);

/// <summary>In pairs, from the last.</summary>
public sealed class CardJumpWinAnimation2() : CardJumpWinAnimation(1, 1, 0, 0);

/// <summary>All at once.</summary>
public sealed class CardJumpWinAnimation3() : CardJumpWinAnimation(0, 0, 0, 0);

/// <summary>From both ends to the middle.</summary>
public sealed class CardJumpWinAnimation4() : CardJumpWinAnimation(0, 1, 1, 0);

/// <summary>One half, then the other: with four foundations, the same as in pairs.</summary>
public sealed class CardJumpWinAnimation5() : CardJumpWinAnimation(1, 1, 0, 0);

/// <summary>Every second foundation, then the rest.</summary>
public sealed class CardJumpWinAnimation6() : CardJumpWinAnimation(1, 0, 1, 0);
