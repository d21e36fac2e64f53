/*
 * Builds the replay's bottom bar and keeps it in step with the playback. The constructor wires the
 * buttons to the playback methods, which change only the state; LateUpdate then compares that
 * state with what was last shown and redraws the bar when it differs. The bar starts off screen
 * and slides in and out when the replay's routines call for it.
 */
using GameCore.UniversalUI;
using static Solitaire.Widgets;

namespace Solitaire.Spider;

public sealed partial class SpiderReplayGameController
{
    private const float kProgressHeight = 2;
    private const float kOffScreen = 500;
    private const float kRoomyWidth = 560;
    private const float kRoomyButton = 76;
    private const float kTightButton = 48;

    public readonly UICanvas canvas;

    private readonly Label _textStep = Figure("").With(label => label.LineSpacing = 1.25f);
    private readonly Box _progress = new() { Color = Style.Accent, Height = kProgressHeight, Anchor = Anchor.TopEdge };
    private readonly Button _buttonPrev, _buttonPlay, _buttonNext;
    private readonly Button[] _buttons;
    private readonly Label _textPlay, _textSpeed;
    private readonly Image _imagePlay;
    private readonly BottomControlBar _rtBottomBar;
    /// <summary>
    /// Null until the first drawing, so the first LateUpdate fills in the bar whatever the state
    /// is.
    /// </summary>
    private (int, int, bool, bool, float)? _shown;

    public SpiderReplayGameController()
    {
        _buttons =
        [
            _buttonPrev = BarButton("Previous", Icons.Previous, OnPrev),
            _buttonPlay = BarButton("Play", Icons.Play, OnPlayPause),
            _buttonNext = BarButton("Next", Icons.Next, OnNext),
            BarButton("", Icons.Speed, OnSpeed).Named("Speed"),
            BarButton("Close", Icons.Close, OnQuit),
        ];
        (_imagePlay, _textPlay) = (_buttonPlay.Descendants<Image>().Single(), _buttonPlay.Descendants<Label>().Single());
        // Relies on the order of _buttons, as the slices below do: the first three are the
        // playback buttons and index 3 is the speed. Its label starts empty and gets a text such
        // as 2X from LateUpdate.
        _textSpeed = _buttons[3].Descendants<Label>().Single();

        var heading = Caption("Solution").Tinted(Style.Accent).With(label => label.LineSpacing = 1.25f);
        var controls = Row(0,
            Column(0, heading, _textStep).At(Anchor.Middle).Padded(new(Left: Space.Medium - Space.Tiny)).Grow(),
            Row(0, _buttons[..3]),
            Row(0, _buttons[3..]).With(row => row.Justify = Align.End).Grow());
        controls.Padded(Space.Tiny).Sized(height: BaseUIController.kBarHeight);
        _rtBottomBar = new(Column(0, controls, new UniversalSafeArea(SafeAreaPosition.Bottom)), _progress)
        {
            Anchor = Anchor.BottomEdge,
            Color = Style.Bar,
            Offset = new(0, kOffScreen),
        };
        canvas = Add(new UniversalUI(_rtBottomBar) { SortOrder = 1, BlocksPointer = true });
    }

    public void ShowBottomBar(float time, float delay) => _rtBottomBar.Show(time, delay);

    public void HideBottomBar(float time, float delay) => _rtBottomBar.Hide(time, delay);

    /// <summary>
    /// Takes no time, so the bar is already out of sight when ReplayMatch slides it in.
    /// </summary>
    protected override void Start() => HideBottomBar(time: 0, delay: 0);

    protected override void LateUpdate()
    {
        // Whatever the bar's look depends on and can change during the replay belongs in this
        // tuple; a value left out would not cause a redraw.
        var state = (Step, _speedIndex, IsPlaying, HasTable, canvas.Size.X);
        // While quitting, HasTable is false, which would disable the buttons; stopping here lets
        // the bar slide out as it last looked.
        if (state == _shown || _isQuitting)
            return;
        _shown = state;
        (_textStep.Text, _progress.FillAmount) = ($"{Step} / {_actionSteps.Count}", (float)Step / _actionSteps.Count);
        // At the end nothing plays on, so the disabled button offers to play rather than to pause.
        (_imagePlay.Sprite, _textPlay.Text) = IsPlaying && HasNext ? (Icons.Pause, "Pause") : (Icons.Play, "Play");
        _textSpeed.Text = $"{Speed.multipler}X";
        (_buttonPrev.Interactable, _buttonPlay.Interactable, _buttonNext.Interactable) = (HasPrevious, HasNext, HasNext);

        // Five buttons take 380 at the roomy width and 240 at the tight one, which leaves space
        // for the step count on a narrow screen.
        var isRoomy = canvas.Size.X >= kRoomyWidth;
        _textStep.FontSize = isRoomy ? TextSize.Body : TextSize.Caption;
        var buttonSize = isRoomy ? (kRoomyButton, TextSize.Caption) : (kTightButton, TextSize.Tiny);
        foreach (var button in _buttons)
            (button.Width, button.Descendants<Label>().Single().FontSize) = buttonSize;
    }
}
