namespace Kelvoro;

/// <summary>How much of a page has to be drawn again.</summary>
public enum UpdateUIType { DataChanged, CellVisibleChanged, TreeChanged }

/// <summary>One page of the console, as a tree of rows.</summary>
public class ViewBuilder
{
    public readonly RootNode rootNode = new();
    public string title = "";

    /// <summary>The page's place in the console's stack; the log is 0.</summary>
    public int level;

    /// <summary>What the page's main button does, if it has one.</summary>
    public Action? actionButtonCallback;
    public string? actionButtonIcon;
    public bool closeAllSubViewOnAction = true;
    public bool saveScrollViewPosition = true;

    /// <summary>Y runs from 1 at the top to 0 at the bottom.</summary>
    public Vector2 scrollViewPosition = new(0, 1);

    public event Action? OnShow, OnHide;

    public event Action<UpdateUIType>? OnRequireUpdateUI;

    public virtual void OnPrepareToShow() => OnShow?.Invoke();

    public virtual void OnPrepareToHide() => OnHide?.Invoke();

    public virtual void OnCategoryToggled(GenericNodeView row)
    {
        row.isExpanded = !row.isExpanded;
        OnRequireUpdateUI?.Invoke(UpdateUIType.CellVisibleChanged);
    }

    /// <summary>The parent's category of that name, which is added if there is none yet.</summary>
    public CategoryNodeView CreateCategory(
        string name, string? icon, string? iconClose = null, string? id = null, Node? parentNode = null)
    {
        parentNode ??= rootNode;
        return (CategoryNodeView?)parentNode.children.Find(child => child.name == name) ?? parentNode.AddNode(new CategoryNodeView
        {
            name = name,
            id = id,
            icon = icon,
            iconClose = iconClose,
            expandable = true,
            callback = OnCategoryToggled,
        });
    }

    public GenericNodeView AddButton(
        string name, string? icon, GenericNodeView.Callback callback, string? id = null, Node? parentNode = null) =>
        (parentNode ?? rootNode).AddNode(new GenericNodeView { name = name, id = id, icon = icon, callback = callback });

    public GenericNodeView AddResizableText(string text, string? icon, Node? parentNode = null) =>
        (parentNode ?? rootNode).AddNode(new GenericNodeView { name = text, icon = icon, resizable = true });

    /// <summary>Adds a row for each field that has been cached for the command.</summary>
    public void AddCommandFields(Command command, Node? parentNode = null)
    {
        foreach (var variable in command.info.variableInfos)
        {
            var label = CommandInfo.ReadableName(variable.fieldInfo.Name);
            (parentNode ?? rootNode).AddNode(new FieldNodeView(command, variable) { name = label });
        }
    }

    /// <summary>Call after adding, removing or hiding rows.</summary>
    public void Rebuild() => OnRequireUpdateUI?.Invoke(UpdateUIType.TreeChanged);

    /// <summary>Call after changing the texts of rows.</summary>
    public void RefreshUI() => OnRequireUpdateUI?.Invoke(UpdateUIType.DataChanged);
}
