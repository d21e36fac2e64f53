/*
 * Route finds what lies under the pointer, passes on the wheel, follows the touch and then settles
 * hover and cursor, in that order. The pressed control is remembered between frames, so drags
 * reach it even after the pointer has left it. A vertical drag may pass from that control to the
 * scroll view around it.
 */
namespace Platform.UI;

/// <summary>Hands the frame's pointer input to the control under it, and to the pressed one until its release.</summary>
internal sealed class PointerRouter
{
    private const float kScrollThreshold = 8;

    private Control? _hovered;
    private Control? _pressed;
    private Vector2 _pressedAt;

    public void Route()
    {
        var hit = Input.Pointer is { } pointer ? UICanvas.ElementAt(pointer) : null;
        var control = hit?.Closest<Control>();
        if (Input.Wheel != 0)
            hit?.Closest<ScrollView>()?.OnWheel(Input.Wheel);
        // Comes before Follow, so that a control that is no longer live gets its release but no
        // further drag.
        if (_pressed is { IsLive: false })
            Release(isClick: false);
        if (Input.Touch is { } touch)
            Follow(touch, control);

        var hovered = Input.Touch is null || control == _pressed ? control : null;
        if (hovered != _hovered)
        {
            _hovered?.IsHovered = false;
            hovered?.IsHovered = true;
            _hovered = hovered;
        }

        if ((_pressed ?? hovered) is { Interactable: true } active)
            Input.Cursor = active.Cursor;
    }

    private void Follow(Touch touch, Control? under)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _pressedAt = touch.Position;
                // Where nothing can be pressed, the press goes to the scroll view around it, so a
                // list can be dragged by its disabled items too.
                Press(under is { Interactable: true } ? under : under?.Closest<ScrollView>());
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when _pressed is not null:
                if (Math.Abs(touch.Position.Y - _pressedAt.Y) > kScrollThreshold * Screen.Density && !_pressed.KeepsDrag
                    && _pressed.Parent?.Closest<ScrollView>() is { MaxPosition: > 0 } list)
                {
                    Release(isClick: false);
                    // Press reports the point where the touch began, so the drag below moves the
                    // list by the whole distance, threshold included.
                    Press(list);
                }

                _pressed.OnDrag(_pressed.FromScreen(touch.Position));
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                Release(touch.Phase == TouchPhase.Ended && under == _pressed && under is { Interactable: true });
                break;
        }
    }

    private void Press(Control? control)
    {
        _pressed = control;
        control?.IsPressed = true;
        control?.OnPress(control.FromScreen(_pressedAt));
    }

    private void Release(bool isClick)
    {
        (var control, _pressed) = (_pressed, null);
        control?.IsPressed = false;
        control?.OnRelease(isClick);
    }
}
