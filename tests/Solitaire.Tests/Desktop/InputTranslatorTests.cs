/*
 * Checks which game key a keyboard event becomes, given its modifiers, key repeat and whether the
 * player is typing.
 */
using SDL;
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class InputTranslatorTests
{
    /// <summary>
    /// Chosen at run time by platform, which an attribute's constant arguments cannot do, so the
    /// rows say only whether the command key is held.
    /// </summary>
    private static readonly SDL_Keymod _command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_LGUI : SDL_Keymod.SDL_KMOD_LCTRL;

    /// <summary>
    /// Undo may repeat while held, but Escape may not. Shift, or typing in a text field, takes the
    /// undo shortcut away.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_Z, true, false, false, false, Key.Undo)]
    [InlineData(SDL_Keycode.SDLK_Z, true, false, true, false, Key.Undo)]
    [InlineData(SDL_Keycode.SDLK_Z, false, false, false, false, Key.None)]
    [InlineData(SDL_Keycode.SDLK_Z, true, true, false, false, Key.None)]
    [InlineData(SDL_Keycode.SDLK_Z, true, false, false, true, Key.None)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, false, false, false, false, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, false, false, true, false, Key.None)]
    public void The_undo_shortcut_is_its_own_key_and_Escape_stays_the_back_key(
        SDL_Keycode code, bool isCommand, bool isShift, bool isRepeat, bool isTyping, Key expected)
    {
        using var host = new TestHost();
        Input.WantsText = isTyping;
        var modifiers = (isCommand ? _command : 0) | (isShift ? SDL_Keymod.SDL_KMOD_LSHIFT : 0);
        Assert.Equal(expected, InputTranslator.KeyOf(new SDL_KeyboardEvent { key = code, mod = modifiers, repeat = isRepeat }));
    }
}
