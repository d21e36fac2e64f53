/*
 * Decides at once whether a rating is due, but waits for the animations before it announces and
 * shows the dialog, whose answer goes back to the same RateData.
 */
namespace Solitaire;

/// <summary>Asks for a rating if one is due.</summary>
public sealed class CheckShowRateEventHandler(SupportMail mail) : TableEventHandler<CheckShowRateEvent>
{
    protected override void Handle(CheckShowRateEvent e)
    {
        var rateData = Records.Get<RateData>();
        if (!rateData.CanShowRate(Records.Get<RateConfig>()))
            return;
        AfterAnimations(() =>
        {
            SignalHub.Fire<RateShowSignal>();
            Data.uiController.Dialogs.Add(new RateMeDialog(mail)).Show(rateData.ApplyAnswer);
        });
    }
}
