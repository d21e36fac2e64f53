using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>Says that a step of the start-up failed and where the log is.</summary>
public sealed class StartUpFailureDialog : BaseDialog
{
    private const float kIconSize = 40;

    public StartUpFailureDialog(string error, string logPath) => Panel(
        Column(Space.Medium,
            Icon(Icons.Warning, Style.Warning, kIconSize),
            Title("Quenrake could not start"),
            Paragraph(error).Centered().With(label => label.HasTags = false),
            Group(Column(0, Text("The log is in", weight: FontWeight.Medium), Caption(logPath).With(label => label.HasTags = false)))),
        footer: Row(Space.Small,
            Button("Copy path", () => Host.Current.Clipboard = logPath).Grow(),
            Button("Quit", () => Host.Current.Quit(1), Emphasis.Primary).Grow()));
}
