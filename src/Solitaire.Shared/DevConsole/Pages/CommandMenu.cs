/*
 * Builds the whole menu in its constructor: commands are sorted, hung under their categories, and
 * given either a button that runs them or, if they have fields, a page of their own. Pages are
 * made here once and pushed again at each press, so they keep their state.
 */
namespace Kelvoro;

/// <summary>The page that lists commands under their categories.</summary>
internal sealed class CommandMenu : ViewBuilder
{
    public CommandMenu(string title, IEnumerable<Command> commands)
    {
        this.title = title;
        var ordered =
            commands.OrderBy(command => command.info.order).ThenBy(command => command.info.name, StringComparer.Ordinal);
        foreach (var command in ordered)
        {
            var info = command.info;
            // For the path "Spider/Win" this finds or adds "Spider" under the root, and the row
            // "Win" goes into it. Without categories the result is the root itself.
            var category = info.categories.Aggregate<string, Node>(
                rootNode, (parent, name) => CreateCategory(name, "folder", parentNode: parent));
            if (info.IsComplex())
                AddPage(DetailPage(command), category);
            else
                AddButton(info.name, "execute", _ => Run(command), parentNode: category);
        }
    }

    public void AddPage(ViewBuilder page, Node? parentNode = null) =>
        AddButton(page.title, "setting", _ => LogConsole.PushSubView(page), parentNode: parentNode);

    private static void Run(Command command)
    {
        Log.Guard(command.Execute);
        if (command.info.shouldCloseAfterExecuted)
            LogConsole.CloseAllSubViews();
    }

    private static ViewBuilder DetailPage(Command command)
    {
        // The page leaves closing to Run, which decides by the command's shouldCloseAfterExecuted.
        // The extra buttons bypass Run and so leave the pages open.
        var page = new ViewBuilder
        {
            title = command.info.name,
            actionButtonCallback = () => Run(command),
            actionButtonIcon = "execute",
            closeAllSubViewOnAction = false,
        };
        if (command.info.description is { } description)
            page.AddResizableText(description, null);
        page.AddCommandFields(command);
        foreach (var method in command.info.customButtonInfos)
            page.AddButton(CommandInfo.ReadableName(method.Name), "execute", _ => command.Call(method));
        return page;
    }
}
