/*
 * A press places the caret and takes the focus; from then on Update applies each frame's key and
 * typed text and scrolls the caret into view. Enter, a touch elsewhere and disabling the field all
 * lead to EndEdit, which drops the focus and raises Committed. Drawing and hit positions both
 * depend on the caret index and the scroll distance.
 */
namespace Platform.UI;

/// <summary>One line of editable text. A press gives it the focus; Enter, or a press elsewhere, ends the edit.</summary>
public sealed class TextField(float fontSize, SKColor textColor, SKColor focusColor) : Control
{
    private const float kCaretWidth = 1.5f;
    private const float kCaretHeight = 1.2f;

    /// <summary>
    /// An index into Text in characters, not letters. Setting Text moves it to the end.
    /// </summary>
    private int _caret;
    private float _scroll;

    /// <summary>Raised when an edit ends.</summary>
    public event Action<string>? Committed;

    public string Text
    {
        get;
        set
        {
            Repaint(ref field, value);
            _caret = value.Length;
        }
    } = "";

    public bool HasFocus { get; private set => Repaint(ref field, value); }

    internal override Cursor Cursor => Cursor.Text;

    private SKFont Font => TextLayout.Font(FontWeight.Regular, fontSize);

    private float CaretX => Font.MeasureText(Text.AsSpan(0, _caret));

    private SKRect Caret =>
        SKRect.Create(TextLeft + CaretX, Bounds.MidY - fontSize * kCaretHeight / 2, kCaretWidth, fontSize * kCaretHeight);

    private float TextLeft => Content.Left - _scroll;

    // The caret steps over whole letters, some of which take several characters.
    private int LetterBefore => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < _caret);

    /// <summary>
    /// At the end of the text the next letter has length 0, so Right and Delete change nothing
    /// there.
    /// </summary>
    private int LetterAfter => _caret + StringInfo.GetNextTextElementLength(Text, _caret);

    internal override void OnPress(Vector2 point)
    {
        // BreakText counts the characters that fit, and the added quarter of the font size lets a
        // press near a letter's right edge land after it.
        Repaint(ref _caret, Font.BreakText(Text, point.X - TextLeft + fontSize / 4));
        HasFocus = Input.WantsText = true;
    }

    protected override void Update()
    {
        if (!HasFocus)
            return;
        // Repeated each frame, since another field that ends its edit sets this to false even when
        // the focus has just moved here.
        Input.WantsText = true;
        if (Input.Key == Key.Enter || (Input.Touch?.Phase == TouchPhase.Began && !IsPressed))
            EndEdit();
        else if (Input.Key != Key.None || Input.Text != "")
            Edit(Input.Key, string.Concat(Input.Text.Where(letter => !char.IsControl(letter))));
        ScrollToCaret();
    }

    protected override void OnDisable() => EndEdit();

    protected override void Draw(SKCanvas canvas, float alpha)
    {
        base.Draw(canvas, alpha);
        if (HasFocus)
            DrawShape(canvas, Bounds, Brush.Stroke(focusColor, kCaretWidth, alpha));
        canvas.ClipRect(Content);
        var baseline = Bounds.MidY + Font.Metrics.CapHeight / 2;
        canvas.DrawText(Text, TextLeft, baseline, SKTextAlign.Left, Font, Brush.Fill(textColor, alpha));
        if (HasFocus)
            canvas.DrawRect(Caret, Brush.Fill(focusColor, alpha));
    }

    private void Edit(Key key, string typed)
    {
        (Text, var caret) = key switch
        {
            Key.Backspace => (Text[..LetterBefore] + Text[_caret..], LetterBefore),
            Key.Delete => (Text[.._caret] + Text[LetterAfter..], _caret),
            Key.Left => (Text, LetterBefore),
            Key.Right => (Text, LetterAfter),
            Key.Home => (Text, 0),
            Key.End => (Text, Text.Length),
            _ => (Text.Insert(_caret, typed), _caret + typed.Length),
        };
        // Must follow the assignment to Text, whose setter puts the caret at the end. Backspace in
        // "abcd" at 2 gives "acd" with the caret at 1.
        _caret = caret;
        Stage.Invalidate();
    }

    /// <summary>Text longer than the field moves no further than it must for the caret to stay in view.</summary>
    private void ScrollToCaret()
    {
        // Never below 0, as the clamp below needs its lower bound to be no greater than its upper
        // one.
        var room = Math.Max(0, Content.Width - kCaretWidth);
        // With a room of 100 and the caret at 130, a scroll of 0 becomes 30; if the caret then
        // goes back to 20, the scroll becomes 20.
        var scroll = HasFocus ? Math.Clamp(_scroll, CaretX - room, CaretX) : 0;
        // After a deletion this pulls the text back, so that no empty space is left at its right
        // end.
        Repaint(ref _scroll, Math.Clamp(scroll, 0, Math.Max(0, Font.MeasureText(Text) - room)));
    }

    private void EndEdit()
    {
        if (!HasFocus)
            return;
        // The focus goes before the event is raised, so a handler that disables the field does not
        // raise it again.
        HasFocus = Input.WantsText = false;
        Committed?.Invoke(Text);
    }
}
