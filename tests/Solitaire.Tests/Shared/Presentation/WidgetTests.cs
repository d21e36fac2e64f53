/*
 * Drives toggles, dialogs, toasts and card tweens through a headless host, with clicks sent as
 * real presses and releases. Every test gets its own host and canvas; callbacks write to the
 * journal, and Texts reads the labels that are live at that moment. Click runs only a few frames,
 * so a test calls Settle when it wants the animations finished.
 */
namespace Solitaire.Tests.Shared.Presentation;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, before the constructor body, so the host exists when
    /// the canvas joins the stage.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly UICanvas _canvas = Stage.Root.Add(new UICanvas());
    private readonly List<string> _journal = [];

    public WidgetTests() => Locator<SharedUIConfig>.Set(new());

    private IEnumerable<string> Texts => _canvas.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_toggle_changes_when_its_knob_arrives_and_loses_no_quick_click()
    {
        var toggle = _canvas.Add(new ToggleButton());
        toggle.OnToggled += isOn => _journal.Add($"{isOn}");
        Click(toggle);
        // Still off, because the knob is on its way when Click returns.
        Assert.False(toggle.IsOn);

        // With the first click that makes three, and each must produce its own change in turn.
        Click(toggle);
        Click(toggle);
        _host.Settle();
        Assert.Equal(["True", "False", "True"], _journal);
    }

    [Fact]
    public void A_dialog_answers_a_double_click_once_and_can_be_shown_again_by_its_answer()
    {
        var dialog = _canvas.Add(new StandardDialog());
        dialog.Show("First", "", "Yes", "No", new(() => _journal.Add("yes"), () => dialog.Show("Second", "", "OK")));
        // The cancel button comes first in the tree and the confirm button last.
        var (no, yes) = (dialog.Descendants<Button>().First(), dialog.Descendants<Button>().Last());
        Click(yes);
        Click(yes);
        _host.Settle();
        Assert.Equal(["yes"], _journal);
        Assert.Empty(Texts);

        // The callback shows the dialog again while its answer is being handled, and the closing
        // of the first showing must not take the second down with it.
        dialog.Show(new(OnCancel: () => dialog.Show("Second", "", "OK")));
        Click(no);
        _host.Settle();
        Assert.Equal(["Second", "", "OK"], Texts);
    }

    [Fact]
    public void Toasts_come_one_after_another_without_their_empty_lines()
    {
        var toasts = _canvas.Add(new ToastNotification());
        toasts.Show("One", "", duration: 2);
        toasts.Show(null, "Two", duration: 2);
        // The checks fall at 2.5, 5 and 7.5 seconds: the first toast is still up, then the second,
        // then none. A null or empty line must leave no live label.
        foreach (string[] expected in new string[][] { ["One"], ["Two"], [] })
        {
            _host.Run(2.5f);
            Assert.Equal(expected, Texts);
        }
    }

    [Fact]
    public void A_card_ends_where_its_latest_move_and_flip_put_it_even_if_they_play_first()
    {
        var card = Stage.Root.Add(new CardRenderer());
        card.SetBaseScale(1);
        // This move and flip are created first but wait a second, so they play after the shorter
        // ones below. The later calls must still decide the result: position, face and visibility,
        // despite hides.
        new Sequence().AppendInterval(1).Append(card.DoMove(Vector3.UnitX, 1, hides: true)).Join(card.DoReveal(false, 1)).Play();
        card.DoMove(Vector3.UnitY, 0.2f);
        card.DoReveal(true, 0.2f);
        _host.Settle();

        Assert.Equal((Vector3.UnitY, Vector2.One, true, true, false),
            (card.Position, card.Scale, card.Active, card.IsReveal, card.IsMoving));
    }

    private void Click(Element target)
    {
        // One frame runs before the bounds are read, and two more follow the release.
        _host.Step();
        Input.Press(new(target.ScreenBounds.MidX, target.ScreenBounds.MidY));
        Input.Release(new(target.ScreenBounds.MidX, target.ScreenBounds.MidY));
        _host.Run(2 * HeadlessHost.kFrameTime);
    }
}
