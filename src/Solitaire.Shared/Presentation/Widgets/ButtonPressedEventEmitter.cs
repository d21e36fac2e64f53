namespace Solitaire;

/// <summary>Lets a button announce its clicks by name, for analytics and the button sound.</summary>
public static class ButtonPressedEventEmitter
{
    public static Button Emits(this Button button, string buttonName)
    {
        button.Clicked += () => SignalHub.Fire(new ButtonPressedSignal { buttonName = buttonName });
        return button;
    }
}
