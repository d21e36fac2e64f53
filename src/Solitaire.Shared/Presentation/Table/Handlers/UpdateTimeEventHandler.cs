/*
 * Writes the event's formatted time into the timer label whenever the event arrives.
 */
namespace Solitaire;

/// <summary>Shows the time played.</summary>
public sealed class UpdateTimeEventHandler : TableEventHandler<UpdateTimeEvent>
{
    protected override void Handle(UpdateTimeEvent e) =>
        Data.uiController.textTimer.Text = $"Time {CommonUtils.TimeToString(e.time)}";
}
