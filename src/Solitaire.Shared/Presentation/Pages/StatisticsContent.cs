/*
 * Keeps a statistics page in step with its record: creation subscribes UpdateStatistics to the
 * record's change event and calls it once for the first display, and removal unsubscribes it.
 * Derived pages fill the stack through AddBlock, whose reset button runs the action they pass in.
 * Reset can serve as that action's body, since it clears and saves only after the dialog is
 * accepted.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>The statistics tab. It follows its record for as long as its scene lasts.</summary>
public abstract class StatisticsContent<TData>(StandardDialog standardDialog) : Stack(Axis.Vertical, Space.Medium)
    where TData : Data, new()
{
    protected static TData Statistics => Records.Get<TData>();

    public abstract void UpdateStatistics();

    protected override void OnCreate()
    {
        // The record is looked up again in OnRemove, so unsubscribing works only while Records.Get
        // returns the same object.
        Statistics.OnDataChanged += UpdateStatistics;
        UpdateStatistics();
    }

    protected override void OnRemove() => Statistics.OnDataChanged -= UpdateStatistics;

    protected TBlock AddBlock<TBlock>(System.Action onReset) where TBlock : StatisticsBlockUI, new()
    {
        var block = new TBlock();
        block.ButtonReset.Clicked += onReset;
        Add(Group(block).Padded(new(Bottom: Space.Small)));
        return block;
    }

    /// <summary>Asks first, and then clears and saves.</summary>
    protected void Reset(string question, System.Action clear) =>
        standardDialog.Show("Reset Statistics", question, "Reset", "Cancel", new(OnAccept: () =>
        {
            clear();
            Statistics.Save();
        }));
}
