/*
 * Shows the exception's message and the log's location that Bootstrap.ReportFailure passes in; its
 * Quit button ends the app with exit code 1.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>Says that a step of the start-up failed, and where the log is.</summary>
public sealed class StartUpFailureDialog : BaseDialog
{
    public StartUpFailureDialog(string error, string logPath) => Panel(
        Column(Space.Medium,
            Row(Space.Small, Icon(Icons.Warning, Style.Warning), Title("Could not start")).At(Anchor.Center),
            Group(Column(Space.Medium, Detail("What went wrong", error), Detail("The log is in", logPath)))),
        footer: Column(0, Button("Quit", () => Host.Current.Quit(1), Emphasis.Primary)));

    /// <summary>
    /// Tags are off because an error or path may contain angle brackets, which must appear as they
    /// are.
    /// </summary>
    private static Stack Detail(string heading, string text) =>
        Column(0, Text(heading, weight: FontWeight.Medium), Caption(text).With(label => label.HasTags = false));
}
