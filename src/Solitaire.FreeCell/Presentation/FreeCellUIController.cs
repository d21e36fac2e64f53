/*
 * Extends the common display with FreeCell's win dialog and three tabs in the settings dialog, and
 * registers itself in Locator once the base set-up has run.
 */
namespace Solitaire.FreeCell;

/// <summary>FreeCell's heads-up display. The game keeps no score.</summary>
public sealed class FreeCellUIController : BaseUIController
{
    public readonly WinGameDialog winGameDialog = new();

    public FreeCellUIController()
    {
        textScore.Active = false;
        Dialogs.Add(winGameDialog);
        _settingDialog.AddTabs(
            new FreeCellSettingsContent(), new FreeCellStatisticsContent(standardDialog), new FreeCellAboutContent());
    }

    /// <summary>
    /// Looks the setting up anew at each call.
    /// </summary>
    protected override bool IsTimerShown => Records.Get<FreeCellUserData>().enableShowTimer;

    protected override void OnCreate()
    {
        base.OnCreate();
        Locator<FreeCellUIController>.Set(this);
    }
}
