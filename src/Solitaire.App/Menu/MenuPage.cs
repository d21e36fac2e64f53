using GameCore.UniversalUI;
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A game's page of the menu: its cards and its play button, and beside or below them a panel of figures.</summary>
public abstract class MenuPage(string tagline, CardFan fan) : Element
{
    private const float kPlayWidth = 360;
    private const float kPlayHeight = 64;
    private const float kPanelWidth = 440;

    // The heights of the screen from which there is room for the tagline and, in one column, for the cards.
    private const float kHeightWithTagline = 680;
    private const float kHeightWithFan = 520;

    private readonly Label _textButtonRandomPlay = Heading("Play").Tinted(Style.OnAccent);
    private readonly Label _textGameInfo = Figure("", TextSize.Caption).Tinted(Style.OnAccent).Hidden();
    private readonly Label _tagline = Text(tagline).Centered().Spaced(new(Bottom: Space.Small));

    /// <summary>Sets two things side by side, the second as wide as the panel, or else one above the other.</summary>
    public static void Split(UniversalLayoutGroup group, Element first, Element second, bool isWide)
    {
        group.Type = isWide ? UniLayoutGroupType.Horizontal : UniLayoutGroupType.Vertical;
        group.Gap = isWide ? Space.Medium : Space.Small;
        first.Flex = second.Flex = isWide ? 1 : 0;
        second.MaxSize = new(isWide ? kPanelWidth : float.PositiveInfinity, float.PositiveInfinity);
    }

    /// <summary>The heading of a section of the panel.</summary>
    public static Label Section(string text) =>
        Text(text, weight: FontWeight.SemiBold).Centered().Sized(height: Style.ControlHeight);

    /// <summary>Lines between hairlines, which share the room that is left in the panel.</summary>
    protected static Stack Lines(params IEnumerable<Element> lines) => Column(0, lines.Select(line =>
        new Element(Divider().At(Anchor.TopEdge), line.At(Anchor.Middle).Padded(Insets.Symmetric(0, Space.Small))).Grow()))
        .Padded(Insets.Symmetric(Space.Medium, 0)).Grow();

    /// <summary>Builds the page around what its play button does and what its panel shows.</summary>
    protected void Compose(System.Action play, params IEnumerable<Node> figures)
    {
        var hero = Column(Space.Medium, fan.Grow(), _tagline, PlayButton(play)).At(Anchor.Middle);
        var panel = Surface(new ScrollView(Column(0, figures).Padded(Space.Small))).Padded(Insets.Symmetric(0, Space.Tiny));
        var halves = Add(new UniversalLayoutGroup(0, hero, panel));
        var canvas = Closest<UniversalUI>()!;
        canvas.Record(
            orientation =>
            {
                Split(halves, hero, panel, orientation == Orientation.Landscape);
                (panel.Flex, halves.Gap) = (1, Space.Medium);
            },
            new(halves) { cacheLayoutGroup = true },
            new(panel) { cacheLayoutElement = true });
        this.BindScreen(_ => FitHeight());
        FitHeight();

        void FitHeight()
        {
            _tagline.Active = canvas.Size.Y >= kHeightWithTagline;
            fan.Active = canvas.Size.Y >= kHeightWithFan || halves.Type == UniLayoutGroupType.Horizontal;
            hero.Flex = fan.Active ? 1 : 0;
        }
    }

    /// <summary>Puts the game under way, if there is one, on the play button.</summary>
    protected void ShowRunningGame(SessionData session)
    {
        _textGameInfo.Active = session.isPlaying;
        _textGameInfo.Text = $"#{session.seed}\nPlayTime: {CommonUtils.TimeToString(session.playTime)}";
        _textButtonRandomPlay.Text = session.isPlaying ? "Continue" : "New Game";
    }

    private Button PlayButton(System.Action play)
    {
        _textGameInfo.Align = Align.End;
        var words = Row(Space.Small, Icon(Icons.Play, Style.OnAccent), _textButtonRandomPlay, _textGameInfo.Grow());
        var button = Clickable(words.With(row => row.Justify = Align.Center), play, Style.Accent);
        (button.Radius, button.Shadow, button.Padding) = (Style.Radius, Space.Medium, Insets.Symmetric(Space.Large, 0));
        return button.Sized(kPlayWidth, kPlayHeight).At(Anchor.Center);
    }
}
