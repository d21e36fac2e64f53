/*
 * Drives one text field with simulated keys and clicks; the constructor's click opens the edit
 * before each test, and commits go to the journal.
 */
namespace Platform.Tests.UI;

public sealed class TextFieldTests : HostTest
{
    private readonly TextField _field = new(16, SKColors.White, SKColors.Red) { Width = 100, Height = 40 };

    public TextFieldTests()
    {
        Stage.Root.Add(new UICanvas(_field));
        _field.Committed += Journal.Add;
        Click(new(640, 400));
    }

    [Fact]
    public void Keys_edit_whole_letters_at_the_caret_and_a_press_elsewhere_ends_the_edit()
    {
        // Delete at the end and Backspace at the start change nothing. The other two each remove
        // one whole card, though it takes two chars: a🂡b🂡c, a🂡bc, abc.
        Input.Type("a🂡b🂡c\n");
        foreach (var key in new[] { Key.Delete, Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Right, Key.Delete })
            Input.PressKey(key);
        Input.Type("-");
        Click(Vector2.One);
        Expect("a-bc");
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void A_long_text_stays_where_it_is_when_it_is_clicked()
    {
        const string kText = "abcdefghijklmnopqrstuvwxyz";
        Input.Type(kText);
        for (var i = 0; i < 3; i++)
            Click(new(640, 400));
        Input.Type("|");
        Host.Settle();
        // If a click scrolled the text, repeated clicks on one spot would move the caret to other
        // letters; it has to stay within indexes 19 to 22.
        Assert.InRange(_field.Text.IndexOf('|'), kText.IndexOf('t'), kText.IndexOf('w'));
    }

    private void Click(Vector2 pixel)
    {
        Input.Press(pixel);
        Input.Release(pixel);
        Host.Settle();
    }
}
