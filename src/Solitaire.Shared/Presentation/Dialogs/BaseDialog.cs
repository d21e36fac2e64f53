using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A centred, modal dialog over a dimmed screen. It is inactive until shown.</summary>
/// <remarks>While it is on screen it has the back key, as it has the pointer, so that nothing under it is touched.</remarks>
public abstract class BaseDialog : Element
{
    /// <summary>Where a centred dialog stands for the back key: ahead of the replay and the pages, behind an ad.</summary>
    public const int kBackKeyPriority = -10;

    private readonly Box _imgBackground;
    private readonly Box _canvasGroupPanel;

    protected BaseDialog()
    {
        Active = false;
        _imgBackground = Add(new Box { Color = Style.Dim, Alpha = 0, BlocksPointer = true });
        _canvasGroupPanel = Add(Surface().At(Anchor.Center).Spaced(Space.Medium));
    }

    public enum HideCompletion { Deactive, Destroy }

    public SKRect PanelBounds => _canvasGroupPanel.Bounds;

    /// <summary>Where the panel is on the screen, in pixels.</summary>
    public SKRect PanelScreenBounds => _canvasGroupPanel.ScreenBounds;

    /// <summary>The dialog's dismissive answer to the back key. A dialog without one takes the key and does nothing.</summary>
    protected virtual void OnBackKey() { }

    protected override void OnEnable() => BackKeySignalBus.Bind(OnBackKeyPressed, kBackKeyPriority);

    protected override void OnDisable() => BackKeySignalBus.Unbind(OnBackKeyPressed);

    public virtual void PlayShowAnimation()
    {
        Active = true;
        _imgBackground.KillTweens();
        _imgBackground.FadeTo(1, DialogMotion.Config.animShowTime);
        _canvasGroupPanel.PopIn();
    }

    public virtual void PlayHideAnimation(HideCompletion completion)
    {
        _imgBackground.KillTweens();
        _imgBackground.FadeTo(0, DialogMotion.Config.animHideTime);
        _canvasGroupPanel.PopOut().OnComplete(completion == HideCompletion.Destroy ? Destroy : () => Active = false);
    }

    /// <summary>Fills the panel. The content scrolls on a low screen; the footer always stays in view.</summary>
    protected Element Panel(Element content, Element? footer = null, float width = Style.DialogWidth)
    {
        var column = _canvasGroupPanel.Sized(width).Add(Column(0, new ScrollView(content.Padded(Space.Large)).Grow()));
        if (footer is not null)
        {
            content.Padding = content.Padding with { Bottom = Space.Small };
            column.Add(footer.Padded(new(Space.Large, Space.Medium, Space.Large, Space.Large)));
        }

        return _canvasGroupPanel;
    }

    // A dialog on its way out has given its answer already.
    private void OnBackKeyPressed()
    {
        if (!_canvasGroupPanel.IgnoresPointer)
            OnBackKey();
    }
}
