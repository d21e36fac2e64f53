namespace Solitaire;

/// <summary>The page of a game's settings, statistics and about tabs. Its title is the selected tab's caption.</summary>
public sealed class SettingDialog : BaseBottomDialog
{
    private const float kHeight = 720;

    private readonly Label _textTitle = Widgets.Title("");

    public SettingDialog() => Sheet(_textTitle, kHeight);

    public override void SelectTab(DialogTabInfo? selectedTabInfo)
    {
        base.SelectTab(selectedTabInfo);
        _textTitle.Text = selectedTabInfo?.text.Text ?? _textTitle.Text;
    }
}
