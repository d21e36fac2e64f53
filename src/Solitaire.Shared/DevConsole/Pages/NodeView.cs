namespace Kelvoro;

/// <summary>A node that is shown as a row.</summary>
public abstract class NodeView : Node
{
    /// <summary>Whether the text wraps, so that the row's height follows it.</summary>
    public bool resizable;
    public string? overrideDisplayText;

    public string DisplayText => overrideDisplayText ?? name;
}

/// <summary>A row of text with an icon. With a callback it is a button.</summary>
public class GenericNodeView : NodeView
{
    public Callback? callback;
    public string? icon;
    public SKColor? iconColor;

    /// <summary>Whether the button can act at the moment; without it, it always can.</summary>
    public Func<bool>? canAct;

    public delegate void Callback(GenericNodeView row);
}

/// <summary>A row that folds the rows below it away.</summary>
public sealed class CategoryNodeView : GenericNodeView
{
    public string? iconClose;
}

/// <summary>The editable row of one field of a command.</summary>
public sealed class FieldNodeView(Command command, VariableInfo variable) : NodeView
{
    public Type Type => variable.Type;

    public string Text => variable.GetText(command);

    public bool TryEdit(string text) => variable.TryEdit(command, text);
}
