namespace Veltrane.Client.Tests;

public sealed class GestureTests : WidgetTest
{
    private readonly List<string> _seen = [];

    [Theory]
    [InlineData(15, 0, 0, true, "click")]
    [InlineData(15, 0.9f, 0.9f, true, "click")]
    [InlineData(35, 0, 0, true, "hold release")]
    [InlineData(5, 1, 6, true, "vertical end")]
    [InlineData(5, 6, 1, true, "horizontal end")]
    [InlineData(5, 0, 6, false, "horizontal end")]
    [InlineData(50, 0, 0.4f, true, "hold vertical release end")]
    public void A_press_is_told_by_how_long_and_how_far_it_goes(
        int frames,
        float x,
        float y,
        bool mayGoVertical,
        string expected
    )
    {
        Press(Slot(mayGoVertical), frames, new(x, y));

        Assert.Equal(expected, string.Join(' ', _seen));
    }

    [Fact]
    public void Only_a_quick_second_click_is_a_double_one()
    {
        var slot = Slot();
        Press(slot);
        Press(slot);
        Press(slot);
        Host.Run(0.6);
        Press(slot);

        Assert.Equal(["click", "double", "click", "click", "click"], _seen);
    }

    [Theory]
    [InlineData(250, 1, "click double click")]
    [InlineData(330, 1, "click double click")]
    [InlineData(100, 5, "click click")]
    public void A_double_click_is_timed_by_the_device_not_by_slow_frames(int frameMs, int framesApart, string expected)
    {
        // Each click of a slow frame goes down and up between two reads of the device, and then waits its turn: a
        // touch shows one phase a frame, so the pair spans four frames however quick the player was.
        Host.FrameTime = TimeSpan.FromMilliseconds(frameMs);
        var slot = Slot();
        InputFeed.MovePointer(slot.RectTransform.ScreenBounds.Center);
        InputFeed.Tap(InputKey.MouseLeft);
        Host.Step(framesApart);
        InputFeed.Tap(InputKey.MouseLeft);
        Host.Step(4);

        Assert.Equal(expected, string.Join(' ', _seen));
    }

    [Fact]
    public void After_a_drag_that_another_object_took_over_the_next_tap_is_a_click()
    {
        // As a list does with a drag begun on one of its rows: neither the end of the drag nor the release comes back.
        var list = Box(Root, 10, 10);
        var slot = Slot();
        slot.Get<InputUI>()!
            .Action!.SetDragVertical(
                pointer =>
                {
                    _seen.Add("vertical");
                    pointer.Retarget(list);
                },
                null,
                _ => _seen.Add("end")
            );

        Press(slot, 5, new(0, 6));
        Press(slot);

        Assert.Equal(["vertical", "click"], _seen);
    }

    private SceneObject Slot(bool mayGoVertical = true)
    {
        var action = new ActionUI
        {
            Click = () => _seen.Add("click"),
            DoubleClick = () => _seen.Add("double"),
            BeginLongClick = () => _seen.Add("hold"),
            EndLongClick = () => _seen.Add("release"),
        };
        action.SetDragVertical(_ => _seen.Add("vertical"), null, _ => _seen.Add("end"));
        action.SetDragHorizontal(_ => _seen.Add("horizontal"), null, _ => _seen.Add("end"));
        var input = new InputUI();
        input.Init(action, () => mayGoVertical);
        return Box(Root, 200, 200, input);
    }
}
