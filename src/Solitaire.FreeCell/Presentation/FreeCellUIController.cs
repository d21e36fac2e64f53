namespace Solitaire.FreeCell;

/// <summary>FreeCell's heads-up display. The game keeps no score.</summary>
public sealed class FreeCellUIController : BaseUIController
{
    public FreeCellUIController() => textScore.Active = false;

    protected override bool IsTimerShown => Records.Get<FreeCellUserData>().enableShowTimer;

    protected override void OnCreate()
    {
        base.OnCreate();
        Locator<FreeCellUIController>.Set(this);
    }
}
