using static Solitaire.Widgets;

namespace Solitaire;

public abstract partial class SettingsContent<TUserData>
{
    private const float kPercentageWidth = 48;

    /// <summary>Builds the tab.</summary>
    /// <param name="game">The game whose own settings these are, as the assistant's line says: the other keeps its own.</param>
    /// <param name="sidePiles">What the layout direction moves in this game.</param>
    /// <param name="rule">The game's own option for playing.</param>
    /// <param name="ownSections">The game's own sections, which come first.</param>
    protected void Compose(string game, string sidePiles, Element rule, params Element[] ownSections) => Add(Column(Space.Large,
    [
        .. ownSections,
        Section("Playing",
            rule,
            Toggle("Single tap to move", "A click sends a card to the best place for it.",
                Common.singleTapToMove, OnTapToMoveChanged),
            Toggle("Game assistant", AssistantLine(game), User.enableGameAssistant, OnGameAssistantChanged)),
        Section("Sound", Setting("Sound effects", "How loud the cards and chimes are.", Volume())),
        Section("Table",
            Choice("Screen orientation", "Holds the window to a shape, or follows it.",
                ["Portrait", "Landscape", "Auto"], (int)Common.orientation, OnScreenOrientationChanged),
            Choice("Layout direction", $"The side on which {sidePiles}.",
                ["Left", "Right"], Array.IndexOf(kLayoutDirections, User.layoutDirection), OnLayoutDirectionChanged),
            Toggle("Show timer", "Shows the clock. The time is kept either way.", User.enableShowTimer, OnShowTimerChanged),
            Toggle("Auto-hide the bar", "A click low on the table hides or shows the buttons.",
                Common.autoHideBottomBar, OnAutoHideBottomBarChanged),
            Toggle("Win animation", "The cards celebrate when you win.", Common.winGameAnimation, OnWinGameAnimationChanged)),
    ]));

    /// <summary>Related options under a heading, with hairlines between them.</summary>
    protected static Element Section(string heading, params Element[] options) => Column(Space.Small,
        Text(heading, weight: FontWeight.SemiBold).Tinted(Style.SecondaryText),
        Group(Column(Space.Medium, options.SelectMany(option => new[] { Divider(), option }).Skip(1))));

    // The controls report values that code sets too, so each is given its value before its handler. Where the option
    // does nothing, its switch looks disabled and its line says why.
    protected static Element Toggle(string name, string description, bool isOn, Action<bool> onChanged, bool canAct = true) =>
        Setting(name, description,
            new ToggleButton { IsOn = isOn, Interactable = canAct }.With(toggle => toggle.OnToggled += onChanged));

    protected static Element Choice(string name, string description, string[] captions, int index, Action<int> onChanged) =>
        Setting(name, description,
            new RadioButtons(captions) { ActiveIndex = index }.With(radio => radio.OnValueChanged += onChanged));

    private Stack Volume()
    {
        var (slider, percentage) = (Slider().Named("Volume"), Figure("").Sized(kPercentageWidth));
        (slider.Value, percentage.Align) = (Common.soundEffectsVolume, Align.End);
        slider.ValueChanged += OnSoundEffectsChanged;
        return Row(Space.Small,
            Icon(Icons.Volume, Style.SecondaryText), slider.Grow(), percentage,
            new SliderBinder(percentage, slider, "{0:0}%", 100));
    }
}
