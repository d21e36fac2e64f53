namespace Platform.Tests;

public sealed class InputTests : HostTest
{
    [Theory]
    [InlineData("press release", "Began Ended -")]
    [InlineData("press release press release", "Began Ended Began Ended -")]
    [InlineData("move press move move release", "Began Moved Ended -")]
    [InlineData("press", "Began Stationary Stationary")]
    [InlineData("press cancel move release", "Began Canceled - -")]
    [InlineData("press resize release", "Began Canceled -")]
    [InlineData("release cancel", "- - -")]
    public void Events_that_come_together_are_handed_out_a_phase_a_frame(string events, string phases)
    {
        Host.Settle();
        var actions = new Dictionary<string, Action>
        {
            ["press"] = () => Input.Press(Vector2.Zero),
            ["move"] = () => Input.MovePointer(Vector2.One),
            ["release"] = () => Input.Release(Vector2.One),
            ["cancel"] = Input.CancelTouch,
            ["resize"] = () => Screen.Resize(800, 600),
        };
        foreach (var name in events.Split(' '))
            actions[name]();
        foreach (var _ in phases.Split(' '))
        {
            Host.Step();
            Journal.Add(Input.Touch?.Phase.ToString() ?? "-");
        }

        Expect(phases);
    }

    [Fact]
    public void No_key_or_text_is_lost_and_wheel_turns_add_up()
    {
        Host.Settle();
        Input.TurnWheel(1);
        Input.TurnWheel(2);
        Input.PressKey(Key.Escape);
        Input.PressKey(Key.Escape);
        Input.Type("hi");
        foreach (var expected in new[] { (3f, Key.Escape, ""), (0, Key.Escape, ""), (0, Key.None, "hi"), (0, Key.None, "") })
        {
            Host.Step();
            Assert.Equal(expected, (Input.Wheel, Input.Key, Input.Text));
        }
    }

    [Theory]
    [InlineData(1280, 800, OrientationLock.None, 1280, 800)]
    [InlineData(3000, 900, OrientationLock.None, 3000, 900)]
    [InlineData(600, 2400, OrientationLock.None, 600, 2400)]
    [InlineData(360, 1000, OrientationLock.Portrait, 360, 1000)]
    [InlineData(1920, 1080, OrientationLock.Portrait, 810, 1080)]
    [InlineData(800, 1000, OrientationLock.Landscape, 800, 600)]
    public void A_surface_of_the_wrong_shape_gets_margins_that_the_pointer_does_not_count(
        int width, int height, OrientationLock shape, int screenWidth, int screenHeight)
    {
        Screen.Resize(width, height, shape: shape);
        Input.MovePointer(new Vector2(width, height) / 2);
        Host.Settle();
        Assert.Equal((screenWidth, screenHeight), (Screen.Width, Screen.Height));
        Assert.Equal(SKRect.Create(screenWidth, screenHeight), Screen.SafeArea);
        Assert.Equal(new Vector2(screenWidth, screenHeight) / 2, Input.Pointer);
    }
}
