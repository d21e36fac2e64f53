namespace Solitaire;

/// <summary>How a panel pops in and out. While it leaves it takes no clicks, so a double click cannot answer twice.</summary>
public static class DialogMotion
{
    public static SharedUIConfig.Dialog Config => Locator<SharedUIConfig>.Instance.dialog;

    public static void PopIn(this Element panel)
    {
        panel.KillTweens();
        (panel.Alpha, panel.Scale, panel.IgnoresPointer) = (0, Config.dialogScale, false);
        panel.FadeTo(1, Config.animShowTime);
        panel.ScaleTo(1, Config.animShowTime);
    }

    public static Tween PopOut(this Element panel)
    {
        panel.KillTweens();
        panel.IgnoresPointer = true;
        panel.FadeTo(0, Config.animHideTime);
        return panel.ScaleTo(Config.dialogScale, Config.animHideTime);
    }
}
