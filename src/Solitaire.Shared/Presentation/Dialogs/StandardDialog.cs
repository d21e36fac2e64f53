using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A message with a title and up to two buttons. The texts stay as the last caller left them.</summary>
public sealed class StandardDialog : BaseDialog
{
    public string? title, content, buttonAccept, buttonCancel;
    public bool closeOnAccept = true;

    private readonly Label _textTitle = Title("");
    private readonly Label _textContent = Paragraph("").Centered();
    private readonly Label _textButtonAccept = Text("");
    private readonly Label _textButtonCancel = Text("");
    private readonly Button _buttonAccept;
    private readonly Button _buttonCancel;
    private CallBack? _callback;

    public StandardDialog() => Panel(
        Column(Space.Small, _textTitle, _textContent),
        footer: Row(Space.Small,
            _buttonCancel = Button(_textButtonCancel, OnCancelClicked).Grow(),
            _buttonAccept = Button(_textButtonAccept, OnAcceptClicked, Emphasis.Primary).Grow()));

    /// <summary>Sets all four texts and shows them; a button without a caption is left out.</summary>
    public void Show(string title, string content, string accept, string? cancel = null, CallBack? callback = null)
    {
        (this.title, this.content, buttonAccept, buttonCancel) = (title, content, accept, cancel);
        Show(callback);
    }

    public void Show(CallBack? callback)
    {
        _callback = callback;
        (_textTitle.Text, _textContent.Text) = (title ?? "", content ?? "");
        (_textButtonAccept.Text, _textButtonCancel.Text) = (buttonAccept ?? "", buttonCancel ?? "");
        _buttonAccept.Active = !string.IsNullOrEmpty(buttonAccept);
        _buttonCancel.Active = !string.IsNullOrEmpty(buttonCancel);
        PlayShowAnimation();
    }

    public void Close() => PlayHideAnimation(HideCompletion.Deactive);

    // The dialog starts to close before the callback runs, so that the callback can show it again with a new message.
    public void OnAcceptClicked()
    {
        if (closeOnAccept)
            Close();
        _callback?.OnAccept?.Invoke();
    }

    public void OnCancelClicked()
    {
        Close();
        _callback?.OnCancel?.Invoke();
    }

    protected override void OnBackKey()
    {
        if (_buttonCancel.Active)
            OnCancelClicked();
    }

    public sealed record CallBack(System.Action? OnAccept = null, System.Action? OnCancel = null);
}
