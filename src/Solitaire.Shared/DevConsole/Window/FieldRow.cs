using Solitaire;
using static Solitaire.Widgets;

namespace Kelvoro;

/// <summary>Edits a field: with a switch, a row of choices or a text box that says so when it refuses what was typed.</summary>
internal sealed class FieldRow : RowView
{
    private const float kLabelWidth = 112;

    private readonly FieldNodeView _node;
    private readonly Label _refusal = Caption("").Tinted(Style.Warning).Spaced(new(Left: kLabelWidth + Space.Small)).Hidden();
    private bool _isRefused;

    public FieldRow(FieldNodeView node) : base(node)
    {
        _node = node;
        Element editor = node.Type == typeof(bool) ? Switch() : node.Type.IsEnum ? Choice() : TextBox();
        var label = Text(node.DisplayText).Sized(kLabelWidth);
        Add(Column(Space.Tiny, Row(Space.Small, label, editor.Named(node.name).Grow()), _refusal));
    }

    public bool IsRefused => _isRefused;

    private ToggleButton Switch()
    {
        var toggle = new ToggleButton { IsOn = bool.Parse(_node.Text), Anchor = Anchor.Right };
        toggle.OnToggled += isOn => _node.TryEdit($"{isOn}");
        return toggle;
    }

    private RadioButtons Choice()
    {
        var names = Enum.GetNames(_node.Type);
        var choice = new RadioButtons(names) { ActiveIndex = Array.IndexOf(names, _node.Text) };
        choice.OnValueChanged += index => _node.TryEdit(names[index]);
        return choice;
    }

    private TextField TextBox()
    {
        var box = TextField();
        box.Text = _node.Text;
        box.Committed += text =>
        {
            _isRefused = !_node.TryEdit(text);
            box.BorderColor = IsRefused ? Style.Warning : Style.Hairline;
            if (IsRefused)
                (_refusal.Text, _refusal.Active, _refusal.Alpha) = (Expectation(), true, 1);
            else
                box.Text = _node.Text;
        };
        return box;
    }

    // A press elsewhere ends the edit. The line it answers keeps its room until the release, so that the button under
    // the pointer stays there and takes the click.
    protected override void LateUpdate()
    {
        if (!_refusal.Active || IsRefused)
            return;
        _refusal.Alpha = 0;
        _refusal.Active = Input.Touch is not null;
    }

    private string Expectation() => _node.Type == typeof(float) || _node.Type == typeof(double)
        ? "Enter a number."
        : Invariant($"Enter a whole number from {Limit(nameof(int.MinValue)):N0} to {Limit(nameof(int.MaxValue)):N0}.");

    private object? Limit(string name) => _node.Type.GetField(name)!.GetValue(null);
}
