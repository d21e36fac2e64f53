using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>
/// A badge beside the table's figures that stays for as long as the latest save of any stored file has failed, and goes
/// once all are saved again: a game, a record or a setting that is not kept is lost all the same.
/// </summary>
public sealed class SavesMark : Box
{
    public const string kWords = "Not saved";

    private const float kSignSize = 16;

    private readonly Label _words = Text(kWords, TextSize.Caption, FontWeight.SemiBold).Tinted(Style.Warning)
        .With(label => label.Wraps = false);

    public SavesMark()
    {
        Add(Row(Space.Tiny, Icon(Icons.Warning, Style.Warning, kSignSize), _words.At(Anchor.Middle)));
        (Color, BorderColor, Radius) = (Style.Warning.Faded(0.14f), Style.Warning.Faded(0.45f), Style.ControlRadius);
        (Padding, Anchor, Active) = (Insets.Symmetric(Space.Small, Space.Tiny), Anchor.Middle, false);
    }

    /// <summary>Where the bar has no room for the words, the sign stands alone, and the menu says the rest.</summary>
    public bool HasWords
    {
        get => _words.Active;
        set => _words.Active = value;
    }

    /// <summary>Follows the host's saves. Its holder calls it every frame, since a hidden mark has no frames of its own.</summary>
    public void Follow() => Active = Host.Current.SavesAreFailing;
}
