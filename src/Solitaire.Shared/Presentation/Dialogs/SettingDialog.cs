namespace Solitaire;

/// <summary>The page of a game's settings, statistics and about tabs. Its title is the selected tab's caption.</summary>
public sealed class SettingDialog : BaseBottomDialog
{
    private const float kHeight = 720;

    private readonly Label _textTitle = Widgets.Title("");

    public SettingDialog() => Sheet(_textTitle, kHeight);

    public void AddTabs(Element settings, Element statistics, Element about)
    {
        AddTab("Settings", settings, "setting_tab_setting");
        AddTab("Statistics", statistics, "setting_tab_statistic");
        AddTab("About", about, "setting_tab_about");
    }

    public override void SelectTab(DialogTabInfo? selectedTabInfo)
    {
        base.SelectTab(selectedTabInfo);
        _textTitle.Text = selectedTabInfo?.text.Text ?? _textTitle.Text;
    }
}
