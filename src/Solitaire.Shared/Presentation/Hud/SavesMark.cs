using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>
/// A badge beside the table's figures that stays for as long as the latest save of any stored file has failed, and goes
/// once all are saved again: a game, a record or a setting that is not kept is lost all the same. Where the bar has no
/// room beside the figures, a dot on the menu's button stands for it, and the menu says the rest.
/// </summary>
public sealed class SavesMark : Box
{
    public const string kWords = "Not saved";

    private const float kSignSize = 16;
    private const float kDotSize = 10;

    private readonly Label _words = Text(kWords, TextSize.Caption, FontWeight.SemiBold).Tinted(Style.Warning)
        .With(label => label.Wraps = false);

    public SavesMark()
    {
        Add(Row(Space.Tiny, Icon(Icons.Warning, Style.Warning, kSignSize), _words.At(Anchor.Middle)));
        (Color, BorderColor, Radius) = (Style.Warning.Faded(0.14f), Style.Warning.Faded(0.45f), Style.ControlRadius);
        (Padding, Anchor, Active) = (Insets.Symmetric(Space.Small, Space.Tiny), Anchor.Middle, false);
    }

    /// <summary>What stands for the badge where there is no room for it: a dot at the top right of a bar button's icon.</summary>
    public Box Dot { get; } = new()
    {
        Width = kDotSize,
        Height = kDotSize,
        Radius = kDotSize / 2,
        Color = Style.Warning,
        BorderColor = Style.Panel,
        Anchor = Anchor.Top,
        Offset = new(Style.IconSize / 2 - kDotSize / 4, 0),
        IgnoresPointer = true,
        Active = false,
    };

    /// <summary>Whether the badge has room for its words beside its sign.</summary>
    public bool HasWords
    {
        get => _words.Active;
        set => _words.Active = value;
    }

    /// <summary>Whether the bar has no room for the badge, so that the dot stands for it.</summary>
    public bool IsCramped { get; set; }

    /// <summary>Follows the host's saves. Its holder calls it every frame, since a hidden mark has no frames of its own.</summary>
    public void Follow()
    {
        var isFailing = Host.Current.SavesAreFailing;
        (Active, Dot.Active) = (isFailing && !IsCramped, isFailing && IsCramped);
    }
}
