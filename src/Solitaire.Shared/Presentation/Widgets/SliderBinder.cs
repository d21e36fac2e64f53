namespace Solitaire;

/// <summary>Keeps a label showing a slider's value, multiplied and put through a composite format such as "{0:0}%".</summary>
public sealed class SliderBinder(Label text, Slider slider, string format = "D", float multiplier = 1) : Node
{
    public void SetValue(float value) => text.Text = string.Format(CultureInfo.InvariantCulture, format, multiplier * value);

    protected override void OnCreate()
    {
        SetValue(slider.Value);
        slider.ValueChanged += SetValue;
    }
}
