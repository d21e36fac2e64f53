/*
 * Leads the player through two of three panels, all built hidden in the constructor. Show opens
 * the first question, whose answer leads to the rating panel or the feedback panel, and the button
 * pressed there ends in Answer. That hides the panel, destroys the dialog and reports one
 * RateResult to the callback given to Show. _currentDialog names the panel that takes input and is
 * null while one is on its way out.
 */
using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>Asks whether the player enjoys the game, and then for a rating or for feedback. Each prompt is a new one.</summary>
public sealed class RateMeDialog : Element
{
    private const float kIconSize = 48;

    private readonly SupportMail _mail;
    private readonly Box _imgBackground;
    private readonly Element _dialogEnjoy, _dialogRate, _dialogFeedback;
    private Action<RateResult>? _onDone;
    private Element? _currentDialog;

    public RateMeDialog(SupportMail mail)
    {
        _mail = mail;
        _imgBackground = Add(new Box { Color = Style.Dim, Alpha = 0, BlocksPointer = true });
        _dialogEnjoy = AddPanel(Icons.Trophy, "Enjoying Quenrake?", "You are winning.\nAre you having fun, too?",
            Button("Not really", OnDontLike), Button("Yes, I am", OnLikeIt, Emphasis.Primary));
        _dialogRate = AddPanel(Icons.Star, "Glad to hear it", "A rating takes a moment, and helps other players find the game.",
            Button("Not now", OnRateNotNow), Button("Rate it", OnRate, Emphasis.Primary));
        _dialogFeedback = AddPanel(Icons.Mail, "Help us do better", "Tell us what you miss, or what gets in your way.",
            Button("Not now", OnFeedBackNotNow), Button("Write to us", OnSendFeedBack, Emphasis.Primary));
    }

    public void Show(Action<RateResult> onDone)
    {
        _onDone = onDone;
        _imgBackground.FadeTo(1, DialogMotion.Config.animShowTime);
        ShowPanel(_dialogEnjoy);
    }

    public void OnLikeIt() => HidePanel(() => ShowPanel(_dialogRate));

    public void OnDontLike() => HidePanel(() => ShowPanel(_dialogFeedback));

    public void OnRate() => Answer(RateResult.Rate);

    public void OnRateNotNow() => Answer(RateResult.RateNotnow);

    public void OnSendFeedBack() => Answer(RateResult.SendFeedback);

    public void OnFeedBackNotNow() => Answer(RateResult.FeedbackNotNow);

    // Like every centred dialog it holds the back key, which means "Not now" where that is offered.
    protected override void OnCreate() => this.BindBackKey(OnBackKey, BaseDialog.kBackKeyPriority);

    /// <summary>
    /// On the first question, and while a panel is popping out, the key does nothing: neither case
    /// matches, so no answer is made up for the player.
    /// </summary>
    private void OnBackKey()
    {
        if (_currentDialog == _dialogRate)
            OnRateNotNow();
        else if (_currentDialog == _dialogFeedback)
            OnFeedBackNotNow();
    }

    private Box AddPanel(Sprite icon, string title, string text, Button decline, Button accept)
    {
        var content = Column(Space.Large,
            Column(Space.Small, Icon(icon, Style.Accent, kIconSize), Title(title), Paragraph(text).Centered()),
            Row(Space.Small, decline.Grow(), accept.Grow()));
        return Add(Surface(content).Sized(Style.DialogWidth).At(Anchor.Center).Spaced(Space.Medium).Padded(Space.Large).Hidden());
    }

    private void ShowPanel(Element panel)
    {
        (_currentDialog, panel.Active) = (panel, true);
        panel.PopIn();
    }

    /// <summary>
    /// Clearing the field first makes a second press during the animation harmless: panel is then
    /// null, the chain is skipped and its step never runs, so an answer is reported once. The local
    /// copy is needed because the callback runs after the field has changed. The panel is switched
    /// off before the next step shows another.
    /// </summary>
    private void HidePanel(System.Action then)
    {
        var panel = _currentDialog;
        _currentDialog = null;
        panel?.PopOut().OnComplete(() => panel.Active = false).OnComplete(then);
    }

    private void Answer(RateResult result)
    {
        _imgBackground.FadeTo(0, DialogMotion.Config.animHideTime);
        HidePanel(() =>
        {
            Destroy();
            // The result is all that a rating yields here; opening the store is left to whoever
            // receives it, as RateData.ApplyAnswer does. The mail draft hangs on the parent, since
            // this dialog is going away.
            _onDone?.Invoke(result);
            if (result == RateResult.SendFeedback)
                _mail.RequestFeature(Parent!);
        });
    }
}
