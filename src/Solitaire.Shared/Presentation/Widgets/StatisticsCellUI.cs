/*
 * Sets a title, which takes the spare width, beside a value with even digits that stays on one
 * line; the setters pass their values straight to the labels and the box.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>One row of a statistics table.</summary>
public sealed class StatisticsCellUI : Box
{
    public readonly Label textTitle = Paragraph("");
    public readonly Label textValue = Figure("");

    public StatisticsCellUI()
    {
        (Radius, Padding) = (Space.Small, Insets.Symmetric(Space.Medium, 5));
        Add(Row(Space.Small, textTitle.Grow(), textValue));
    }

    public SKColor BGColor { set => Color = value; }

    public string Title { set => textTitle.Text = value; }

    public string Value { set => textValue.Text = value; }
}
