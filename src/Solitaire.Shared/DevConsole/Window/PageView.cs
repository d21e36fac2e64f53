/*
 * Binds a page model to the screen for as long as the view is enabled. Enabling subscribes to the
 * page, lets it prepare, then builds a row per node; disabling undoes this and may store the
 * scroll position in the page. In between, the page's update events go to Redraw, while LateUpdate
 * settles each frame which buttons can be pressed.
 */
using Solitaire;
using static Solitaire.Widgets;

namespace Kelvoro;

/// <summary>Shows a page: its rows, which scroll, and under them its main button.</summary>
internal sealed class PageView : Stack
{
    private readonly ViewBuilder _page;
    private readonly Stack _list = Column(Space.Tiny).Padded(Space.Medium);
    private readonly ScrollView _scroll;
    private readonly Button? _action;
    private RowView[] _rows = [];
    private bool _isScrolledBack;

    public PageView(ViewBuilder page) : base(Axis.Vertical, 0)
    {
        (_page, Anchor) = (page, Anchor.TopEdge);
        _scroll = Add(new ScrollView(_list)).Grow();
        if (page.actionButtonCallback is not null)
        {
            _action = Add(Button("Run", OnActionClicked, Emphasis.Primary, RowView.IconNamed(page.actionButtonIcon)))
                .Spaced(new(Space.Medium, 0, Space.Medium, Space.Medium));
        }
    }

    protected override void OnEnable()
    {
        _page.OnRequireUpdateUI += Redraw;
        _page.OnPrepareToShow();
        Redraw(UpdateUIType.TreeChanged);
        _isScrolledBack = false;
    }

    protected override void LateUpdate()
    {
        EnableButtons();
        // Scrolling back waits for the first late update after enabling, and needs the layout
        // first, since MaxPosition depends on the new rows.
        if (_isScrolledBack)
            return;
        _isScrolledBack = true;
        Stage.LayOut();
        _scroll.Position = (1 - _page.scrollViewPosition.Y) * _scroll.MaxPosition;
    }

    protected override void OnDisable()
    {
        // The page stores 1 for the top and 0 for the end: position 300 of 400 is kept as 0.25 and
        // restored as (1 - 0.25) * 400 = 300. The divisor of at least 1 covers a list too short to
        // scroll.
        if (_page.saveScrollViewPosition)
            _page.scrollViewPosition = new(0, 1 - _scroll.Position / Math.Max(1, _scroll.MaxPosition));
        _page.OnRequireUpdateUI -= Redraw;
        _page.OnPrepareToHide();
    }

    // Nothing may run on a field's old value while the field shows another. A press ends an edit, so during one
    // every button can be pressed, and what was typed decides before the release.
    private void EnableButtons()
    {
        var isEditing = Input.WantsText;
        var isSound = !_rows.Any(row => row is FieldRow { IsRefused: true });
        _action?.Interactable = isEditing || isSound;
        // Expandable rows are passed over, so a refused field does not stop categories from
        // opening or closing.
        foreach (var row in _rows.OfType<GenericRow>().Where(row => !row.Model.expandable))
            row.Button?.Interactable = isEditing || (isSound && row.CanAct);
    }

    private void OnActionClicked()
    {
        Log.Guard(_page.actionButtonCallback);
        if (_page.closeAllSubViewOnAction)
            LogConsole.CloseAllSubViews();
    }

    private void Redraw(UpdateUIType change)
    {
        if (change == UpdateUIType.TreeChanged)
        {
            // Rows are made for collapsed nodes too, so expanding or collapsing only switches
            // Active and needs no rebuild.
            _list.Clear();
            _rows = [.. _page.rootNode.AllRows.Select(node => _list.Add(RowView.For(node)))];
        }

        var visible = _page.rootNode.VisibleRows.ToHashSet();
        foreach (var row in _rows)
        {
            row.Active = visible.Contains(row.Model) && row.Model.DisplayText != "";
            row.Refresh();
        }
    }
}
