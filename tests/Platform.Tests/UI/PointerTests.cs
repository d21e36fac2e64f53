/*
 * Checks which element a press, a move and a release reach, and who keeps a drag when a button or
 * slider lies inside a list. Drag sends all three through Input and lets the host settle, so
 * motion has ended before anything is checked. The button reports its clicks to the journal.
 */
namespace Platform.Tests.UI;

public sealed class PointerTests : HostTest
{
    private static readonly Vector2 _middle = new(640, 400);

    private readonly Button _button = new() { Width = 200, Height = 200 };
    private readonly UICanvas _canvas = Stage.Root.Add(new UICanvas());

    public PointerTests() => _button.Clicked += Note("click");

    [Fact]
    public void A_click_needs_its_press_and_its_release_on_a_button_that_can_act()
    {
        _canvas.Add(_button);
        // The button reaches 100 from the middle each way, so a release 50 away is still on it.
        Drag(_middle, _middle + new Vector2(50));
        Expect("click");
        Assert.Equal(Cursor.Hand, Input.Cursor);

        Drag(_middle, Vector2.One);
        Drag(Vector2.One, _middle);
        _button.Interactable = false;
        Drag(_middle, _middle);
        Expect("");
    }

    [Fact]
    public void An_overlay_stops_the_pointer_and_a_moved_button_is_hit_where_it_is_seen()
    {
        _canvas.Add(_button);
        var overlay = Stage.Root.Add(new UICanvas(new Box { BlocksPointer = true }) { SortOrder = 1 });
        Drag(_middle, _middle);
        Expect("");

        (overlay.Active, _button.Offset, _button.Scale) = (false, new(300, 0), 0.5f);
        Drag(_middle, _middle);
        Drag(_middle + new Vector2(360, 0), _middle + new Vector2(360, 0));
        Expect("");
        // Moved by 300 and halved, the button spans 250 to 350 right of the middle: 340 hits it
        // and 360 misses.
        Drag(_middle + new Vector2(340, 0), _middle + new Vector2(340, 0));
        Expect("click");
    }

    [Fact]
    public void A_list_takes_a_drag_over_from_its_button_and_follows_the_wheel_to_its_ends()
    {
        var list = _canvas.Add(new ScrollView(new Element(_button.At(Anchor.Top)) { Height = 1000 }) { Height = 200 });
        Drag(_middle, _middle - new Vector2(0, 40));
        Expect("");
        // The list glides on after the release, so it passes the 40 of the drag but stops short of
        // its end.
        Assert.InRange(list.Position, 40, list.MaxPosition - 1);

        Input.TurnWheel(-100);
        Host.Settle();
        Assert.Equal(800, list.Position);
        // The button has scrolled out of the list's view, so its place on the screen must no
        // longer hit anything.
        Assert.Null(UICanvas.ElementAt(_button.ScreenBounds.Location + new SKSize(100, 100)));
    }

    [Fact]
    public void A_slider_keeps_its_drag_inside_a_list_and_stays_within_its_ends()
    {
        var slider = new Slider(default, default, default) { Width = 220, Height = 200, Anchor = Anchor.Top };
        var list = _canvas.Add(new ScrollView(new Element(slider) { Height = 1000 }) { Height = 200 });
        Drag(_middle, _middle + new Vector2(50, -60));
        // A move of 50 adds a quarter to the middle value of 0.5, so the handle's run is 200 of
        // the 220; the 60 upwards must not scroll the list.
        Assert.Equal((0.75f, 0), (slider.Value, list.Position));

        Drag(_middle, Vector2.One);
        Assert.Equal(0, slider.Value);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Input.Press(from);
        Input.MovePointer(to);
        Input.Release(to);
        Host.Settle();
    }
}
