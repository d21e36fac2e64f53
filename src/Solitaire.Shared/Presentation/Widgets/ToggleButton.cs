/*
 * Changes state along two paths. Setting IsOn stores the state, raises OnToggled and jumps the
 * knob into place, without the before and after events. A click raises a before event, slides the
 * knob, and only at the end lets Arrive store the state and raise the after event and OnToggled.
 * Both paths draw through ShowKnobAt, and the slide runs as a tween on _knob, which has to be
 * ended before another change.
 */
namespace Solitaire;

/// <summary>An on/off switch. After a click its state changes when the knob has arrived.</summary>
public sealed class ToggleButton : Button
{
    private const float kSlideTime = 0.12f;
    private const float kKnobSize = 22;
    /// <summary>
    /// The track is 22 + 20 + 2 * 3 = 48 wide, so a knob moved by 20 ends 3 from the right edge,
    /// the same gap as on the left.
    /// </summary>
    private const float kTravel = 20;
    private const float kInset = 3;

    private readonly Box _lit = new() { Color = Style.Accent, Radius = kKnobSize };
    private readonly Box _knob = new() { Color = Style.Text, Radius = kKnobSize, Anchor = Anchor.Left, Margin = kInset };
    /// <summary>
    /// The label is not added to the button; the caller places it.
    /// </summary>
    private readonly Label? _text;
    private readonly string _textOn;
    private readonly string _textOff;
    private bool _isOn;

    public ToggleButton(Label? text = null, string textOn = "On", string textOff = "Off")
    {
        (_text, _textOn, _textOff) = (text, textOn, textOff);
        (Radius, Anchor, Padding) = (kKnobSize, Anchor.Center, 6);
        Add(new Box(_lit, _knob.Sized(kKnobSize, kKnobSize)) { Color = Style.Track, Radius = kKnobSize })
            .Sized(kKnobSize + kTravel + 2 * kInset, kKnobSize + 2 * kInset);
        Clicked += OnPointerClick;
    }

    public event System.Action? OnBeforeOn, OnAfterOn, OnBeforeOff, OnAfterOff;

    /// <summary>Raised with the new state, also when code sets it.</summary>
    public event Action<bool>? OnToggled;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            OnToggled?.Invoke(value);
            InstantUpdateVisual();
        }
    }

    public void InstantUpdateVisual()
    {
        // The slide is dropped, not completed, so that its Arrive cannot overwrite the state just
        // set.
        _knob.KillTweens();
        ShowKnobAt(_isOn ? 1 : 0);
        UpdateText();
    }

    public void UpdateText() => _text?.Text = _isOn ? _textOn : _textOff;

    public void OnTogglePreOn() => OnBeforeOn?.Invoke();

    public void OnTogglePreOff() => OnBeforeOff?.Invoke();

    public void OnToggleOn() => Arrive(isOn: true, OnAfterOn);

    public void OnToggleOff() => Arrive(isOn: false, OnAfterOff);

    protected override void OnEnable() => InstantUpdateVisual();

    /// <summary>
    /// Completing the slide keeps a click made just before the switch is disabled.
    /// </summary>
    protected override void OnDisable() => _knob.KillTweens(complete: true);

    private void OnPointerClick()
    {
        // The running slide must finish first, because _isOn changes only on arrival. Otherwise a
        // second click would read the old state and head the same way again.
        _knob.KillTweens(complete: true);
        _knob.To(() => _lit.Alpha, ShowKnobAt, _isOn ? 0 : 1, kSlideTime)
            .OnStart(_isOn ? OnTogglePreOff : OnTogglePreOn)
            .OnComplete(_isOn ? OnToggleOff : OnToggleOn);
    }

    private void Arrive(bool isOn, System.Action? onAfter)
    {
        // The state is stored first, so that handlers of both events read the new value from IsOn.
        _isOn = isOn;
        UpdateText();
        onAfter?.Invoke();
        OnToggled?.Invoke(isOn);
    }

    /// <summary>
    /// One share drives both parts: 0.5 gives half-lit and an offset of 10.
    /// </summary>
    private void ShowKnobAt(float share) => (_lit.Alpha, _knob.Offset) = (share, new(kTravel * share, 0));
}
