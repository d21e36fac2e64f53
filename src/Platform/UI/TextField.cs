namespace Platform.UI;

/// <summary>One line of editable text. A press gives it the focus; Enter, or a press elsewhere, ends the edit.</summary>
public sealed class TextField(float fontSize, SKColor textColor, SKColor focusColor) : Control
{
    private const float kCaretWidth = 1.5f;

    private int _caret;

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

    /// <summary>Text longer than the field moves so that the caret stays in view.</summary>
    private float TextLeft => Content.Left - Math.Max(0, CaretX + kCaretWidth - Content.Width);

    internal override void OnPress(Vector2 point)
    {
        Repaint(ref _caret, Font.BreakText(Text, point.X - TextLeft + fontSize / 4));
        HasFocus = Input.WantsText = true;
    }

    protected override void Update()
    {
        if (!HasFocus)
            return;
        Input.WantsText = true;
        if (Input.Key == Key.Enter || (Input.Touch?.Phase == TouchPhase.Began && !IsPressed))
            EndEdit();
        else
            Edit(Input.Key, string.Concat(Input.Text.Where(letter => !char.IsControl(letter))));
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
            canvas.DrawRect(TextLeft + CaretX, Bounds.MidY - fontSize * 0.6f, kCaretWidth, fontSize * 1.2f, Brush.Fill(focusColor, alpha));
    }

    private void Edit(Key key, string typed)
    {
        (Text, var caret) = key switch
        {
            Key.Backspace when _caret > 0 => (Text.Remove(_caret - 1, 1), _caret - 1),
            Key.Delete when _caret < Text.Length => (Text.Remove(_caret, 1), _caret),
            Key.Left => (Text, _caret - 1),
            Key.Right => (Text, _caret + 1),
            Key.Home => (Text, 0),
            Key.End => (Text, Text.Length),
            _ => (Text.Insert(_caret, typed), _caret + typed.Length),
        };
        _caret = Math.Clamp(caret, 0, Text.Length);
        if (key != Key.None)
            Stage.Invalidate();
    }

    private void EndEdit()
    {
        if (!HasFocus)
            return;
        HasFocus = Input.WantsText = false;
        Committed?.Invoke(Text);
    }
}
