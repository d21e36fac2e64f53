/*
 * Maps SDL events to calls on the static Input class, turning positions into pixels on the way.
 * Translate picks a branch by event type and hands fingers and keys to their own methods; other
 * event types are ignored. The only state is the finger being followed, set when a finger goes
 * down while none is followed, and cleared when that finger lifts or is cancelled, or when the
 * window loses focus or is minimized.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Solitaire.Desktop;

/// <summary>Turns SDL's events into the app's input. The left button and the first finger both become the one touch.</summary>
internal sealed class InputTranslator(Window window)
{
    private SDL_FingerID? _firstFinger;

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // Mouse motion is dropped while a finger is followed, so that it cannot pull the
            // pointer away from the finger.
            case SDL_EVENT_MOUSE_MOTION when _firstFinger is null:
                Input.MovePointer(window.ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Press(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Release(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TranslateFinger(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN:
                TranslateKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.LeaveWindow();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // With no finger followed, later motion or lifting of the one still on the glass
                // is dropped by TranslateFinger, so the cancelled touch does not resume.
                _firstFinger = null;
                Input.CancelTouch();
                break;
        }
    }

    /// <summary>The app's key for a key that goes down, if it has one. A text field keeps the undo shortcut.</summary>
    internal static Key KeyOf(in SDL_KeyboardEvent e)
    {
        // The modifier masks cover the left and right keys alike, so either one suffices. Shift
        // rules the command out: Ctrl+Shift+Z gives Key.None.
        var isCommand = (e.mod & CommandModifier) != 0 && (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) == 0;
        // Keys guarded by !e.repeat act once however long they are held; the others, such as
        // Backspace and the arrows, act again with each repeat.
        return e.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !e.repeat => Key.Escape,
            SDL_Keycode.SDLK_F12 when !e.repeat => Key.F12,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !e.repeat => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_Z when isCommand && !Input.WantsText => Key.Undo,
            _ => Key.None,
        };
    }

    private static SDL_Keymod CommandModifier => OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    private static void TranslateKey(in SDL_KeyboardEvent e)
    {
        // Paste has no Key of its own: the clipboard is typed as text, and only while text is
        // wanted.
        var key = KeyOf(e);
        if (key != Key.None)
            Input.PressKey(key);
        else if (e.key == SDL_Keycode.SDLK_V && (e.mod & CommandModifier) != 0 && Input.WantsText)
            Input.Type(Host.Current.Clipboard);
    }

    private void TranslateFinger(in SDL_TouchFingerEvent e)
    {
        // A second finger does not replace the first and is dropped by the next check. If the
        // first then lifts, the second stays ignored, since only a finger going down can be taken
        // up.
        if (e.type == SDL_EVENT_FINGER_DOWN)
            _firstFinger ??= e.fingerID;
        if (e.fingerID != _firstFinger)
            return;

        // SDL gives finger positions as fractions of the window, so x = 0.5 at a width of 800
        // becomes pixel 400.
        var size = window.PixelSize;
        var pixel = new Vector2(e.x * size.Width, e.y * size.Height);
        if (e.type == SDL_EVENT_FINGER_DOWN)
            Input.Press(pixel);
        else if (e.type == SDL_EVENT_FINGER_MOTION)
            Input.MovePointer(pixel);
        else
            Lift(pixel, isCanceled: e.type == SDL_EVENT_FINGER_CANCELED);
    }

    private void Lift(Vector2 pixel, bool isCanceled)
    {
        _firstFinger = null;
        if (isCanceled)
            Input.CancelTouch();
        else
            Input.Release(pixel);
        // A lifted finger hovers over nothing.
        Input.LeaveWindow();
    }
}
