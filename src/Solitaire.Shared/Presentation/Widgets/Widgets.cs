namespace Solitaire;

/// <summary>How much a button stands out. A screen has one primary button at most.</summary>
public enum Emphasis { Normal, Primary, Quiet }

/// <summary>The styled building blocks of screens, for <c>using static</c>.</summary>
public static class Widgets
{
    private const float kProgressHeight = 8;
    private const float kButtonIconSize = 20;

    public static Stack Column(float gap, params IEnumerable<Node> children) => new(Axis.Vertical, gap, children);

    public static Stack Row(float gap, params IEnumerable<Node> children) => new(Axis.Horizontal, gap, children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Element Spacer() => new() { Flex = 1 };

    public static Box Divider() => new() { Height = 1, Color = Style.Hairline };

    public static Label Title(string text) => Text(text, TextSize.Title, FontWeight.SemiBold).Centered();

    public static Label Heading(string text) => Text(text, TextSize.Heading, FontWeight.SemiBold);

    public static Label Text(string text, float size = TextSize.Body, FontWeight weight = FontWeight.Regular) =>
        new(text) { FontSize = size, Weight = weight, Color = Style.Text };

    /// <summary>Running text, a step quieter than the title above it.</summary>
    public static Label Paragraph(string text) => Text(text).Tinted(Style.SecondaryText);

    public static Label Caption(string text) => Text(text, TextSize.Caption).Tinted(Style.SecondaryText);

    /// <summary>A number or time on one line, which does not jiggle as it changes.</summary>
    public static Label Figure(string text, float size = TextSize.Body) =>
        Text(text, size, FontWeight.Medium).With(label => (label.HasEvenDigits, label.Wraps) = (true, false));

    public static Label Centered(this Label label) => label.With(it => it.Align = Align.Center);

    public static Label Tinted(this Label label, SKColor color) => label.With(it => it.Color = color);

    public static Image Icon(Sprite icon, SKColor? color = null, float size = Style.IconSize) =>
        new(icon) { Width = size, Height = size, Anchor = Anchor.Center, Color = color ?? Style.Text };

    /// <summary>The raised sheet that dialogs and pages are made of.</summary>
    public static Box Surface(params IEnumerable<Node> children) => new(children)
    {
        Color = Style.Panel,
        BorderColor = Style.Hairline,
        Radius = Style.Radius,
        Shadow = Style.PanelShadow,
        BlocksPointer = true,
    };

    /// <summary>Sets related things apart within a panel.</summary>
    public static Box Group(Element content) =>
        new(content) { Color = Style.Raised, Radius = Style.ControlRadius, Padding = Space.Medium };

    /// <summary>The groove of a progress bar around its fill, whose <see cref="Box.FillAmount"/> shows the progress.</summary>
    public static Box ProgressBar(out Box fill) =>
        new(fill = new() { Color = Style.Accent, Radius = kProgressHeight })
        { Color = Style.Track, Radius = kProgressHeight, Height = kProgressHeight };

    public static Button Button(
        string caption, System.Action onClick, Emphasis emphasis = Emphasis.Normal, Sprite? icon = null) =>
        Button(Text(caption), onClick, emphasis, icon);

    /// <summary>A button around a label that the caller keeps, to change the caption later.</summary>
    public static Button Button(Label caption, System.Action onClick, Emphasis emphasis = Emphasis.Normal, Sprite? icon = null)
    {
        var (face, ink) = Colors(emphasis);
        (caption.Weight, caption.Color, caption.Wraps) = (FontWeight.SemiBold, ink, false);
        Element content = icon is null ? caption : Row(Space.Small, Icon(icon, ink, kButtonIconSize), caption);
        return Clickable(content.At(Anchor.Center), onClick, face)
            .Sized(height: Style.ControlHeight).Padded(Insets.Symmetric(Space.Medium, 0));
    }

    /// <summary>A square button that shows only an icon. It is named after the icon.</summary>
    public static Button IconButton(Sprite icon, System.Action onClick, Emphasis emphasis = Emphasis.Quiet) =>
        Clickable(Icon(icon, Colors(emphasis).Ink), onClick, Colors(emphasis).Face)
            .Sized(Style.ControlHeight, Style.ControlHeight).Named(icon.Name);

    /// <summary>An icon over its caption, for a bar.</summary>
    public static Button BarButton(string caption, Sprite icon, System.Action? onClick = null)
    {
        var label = Caption(caption).Centered().With(it => (it.Wraps, it.LineSpacing) = (false, 1.2f));
        return Clickable(Column(2, Icon(icon), label).At(Anchor.Middle), onClick);
    }

    /// <summary>Anything as a button.</summary>
    public static Button Clickable(Element content, System.Action? onClick, SKColor face = default) =>
        new Button(content) { Color = face, Radius = Style.ControlRadius }.With(button => button.Clicked += onClick);

    /// <summary>An option: its name, a line that says what it does, and its control beside them or, if wide, below.</summary>
    /// <summary>What the game assistant's switch does. Each game keeps its own, so the line names the game.</summary>
    public static string AssistantLine(string game) => $"Dims the cards that cannot move, in {game} only.";

    public static Element Setting(string name, string description, Element control)
    {
        var words = Column(0, Text(name, weight: FontWeight.Medium), Caption(description));
        return control.Named(name) is ToggleButton
            ? Row(Space.Medium, words.At(Anchor.Middle).Grow(), control)
            : new Grid(minCellWidth: 280, Space.Small, words.At(Anchor.Middle), control.At(Anchor.Middle));
    }

    /// <summary>Something worth knowing: an icon beside a heading and a line or two.</summary>
    public static Stack Fact(Sprite icon, string heading, string text) =>
        Row(Space.Medium, Icon(icon, Style.Accent), Column(0, Text(heading, weight: FontWeight.Medium), Caption(text)).Grow());

    public static Slider Slider() => new(Style.Track, Style.Accent, Style.Text) { Height = Style.SmallestTarget };

    public static TextField TextField() => new(TextSize.Body, Style.Text, Style.Accent)
    {
        Height = Style.SmallestTarget,
        Color = Style.Well,
        BorderColor = Style.Hairline,
        Radius = Space.Small,
        Padding = Insets.Symmetric(Space.Small, 0),
    };

    private static (SKColor Face, SKColor Ink) Colors(Emphasis emphasis) => emphasis switch
    {
        Emphasis.Primary => (Style.Accent, Style.OnAccent),
        Emphasis.Quiet => (default, Style.SecondaryText),
        _ => (Style.Control, Style.Text),
    };
}
