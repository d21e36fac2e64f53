/*
 * Keeps one index and paints its buttons to match. A click and an assignment take the same path
 * through the ActiveIndex setter, which clamps, raises OnValueChanged and then calls UpdateVisual.
 * The constructor does not paint a selection, so the owner sets ActiveIndex once to show one.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A row of choices of which exactly one is selected.</summary>
public sealed class RadioButtons : Box
{
    private const int kShortCaption = 8;

    private readonly (Button Button, Label Caption)[] _radios;

    public RadioButtons(params string[] captions)
    {
        (Color, Radius, Padding) = (Style.Well, Style.ControlRadius, Space.Tiny);
        _radios = [.. captions.Select(RadioButton)];
        Add(Row(Space.Tiny, _radios.Select(radio => radio.Button)));
    }

    /// <summary>Raised with the selected index, also when code sets it.</summary>
    public event Action<int>? OnValueChanged;

    public int ActiveIndex
    {
        get;
        set
        {
            // With three captions, 5 becomes 2 and -1 becomes 0. Without captions the upper bound
            // is -1 and Clamp throws.
            field = Math.Clamp(value, 0, _radios.Length - 1);
            // Handlers already read the new index, and they are called even if it is unchanged.
            OnValueChanged?.Invoke(field);
            UpdateVisual();
        }
    }

    private (Button, Label) RadioButton(string text, int index)
    {
        var caption = Text(text, weight: FontWeight.Medium).Centered().With(label => label.Wraps = false);
        // A caption of nine characters or more grows by 1.25, one of eight by 1.
        var button = Clickable(caption, () => ActiveIndex = index).Sized(height: Style.SmallestTarget)
            .Grow(text.Length > kShortCaption ? 1.25f : 1);
        (button.Radius, button.DisabledAlpha) = (Space.Small, 1);
        return (button, caption);
    }

    private void UpdateVisual()
    {
        foreach (var (index, (button, caption)) in _radios.Index())
        {
            var isSelected = index == ActiveIndex;
            // The selected button takes no clicks, so a player cannot raise the event again for
            // the same choice.
            button.Interactable = !isSelected;
            button.Color = isSelected ? Style.Chosen : default;
            button.BorderColor = isSelected ? Style.ChosenEdge : default;
            caption.Color = isSelected ? Style.Accent : Style.SecondaryText;
        }
    }
}
