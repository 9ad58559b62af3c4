/*
 * Checks which objects hear of presses, clicks and drags, and in what order. Key and Grip are
 * small components that write each event they receive into the list _heard, under the name they
 * were given. A test moves the pointer, then calls Heard, which compares the whole list and
 * empties it, so every call covers only what happened since the one before.
 */
namespace Veltrane.Engine.Tests;

public sealed class PointerTests : InterfaceTest
{
    private static readonly Rect Square = new(0, 0, 100, 100);
    private readonly List<string> _heard = [];

    [Fact]
    public void A_press_on_a_child_bubbles_up_and_clicks_only_if_it_ends_there()
    {
        // The image on the child catches the pointer, while the Key sits on the parent and hears
        // of it only because events bubble up.
        Put(Put(Screen, Square, new Key("key", _heard)), Square, new Image());
        ClickAt(50, 50);
        Heard("key enter", "key down", "key up", "key click");

        // The pointer is still over the key from the click before, so no second enter is heard.
        PressAt(50, 50);
        MoveTo(300, 50);
        Release();
        Heard("key down", "key exit", "key up");
    }

    [Fact]
    public void A_drag_beyond_the_threshold_takes_the_press_from_a_key_and_ends_on_the_list()
    {
        var list = Put(Screen, Square, new Grip("list", _heard));
        Put(list, Square, new Image(), new Key("key", _heard));
        var bin = Put(Screen, new(200, 0, 100, 100), new Image());
        PressAt(50, 50);
        // Five pixels stay below the drag threshold, so the key keeps its press.
        MoveTo(55, 50);
        Heard("key enter", "key down");

        MoveTo(70, 50);
        // The drag reports the movement since the last step, 70 - 55 = 15, and not the 20 since
        // the press. The key hears its up as soon as the drag begins, and no click follows.
        Heard("list begin", "key up", "list drag 15");
        MoveTo(250, 50);
        Release();
        Heard("key exit", "list drag 180", "list end");
        Assert.Same(bin, Pointers.ObjectUnder());
    }

    [Fact]
    public void A_live_pointer_can_be_handed_to_another_object()
    {
        Put(Screen, Square, new Image(), new Grip("attack", _heard));
        var camera = Put(Screen, default, new Key("camera", _heard), new Grip("camera", _heard));
        PressAt(10, 50);
        MoveTo(40, 50);
        // From here the camera gets the rest of the gesture without having heard a down or a
        // begin, and the attack grip hears no end.
        Pointers.Find(Pointers.MouseId)!.Retarget(camera);
        MoveTo(60, 50);
        Release();
        Heard("attack begin", "attack drag 30", "camera drag 20", "camera up", "camera end");
    }

    [Fact]
    public void A_button_may_throw_or_destroy_its_window_in_the_middle_of_a_click()
    {
        var window = Put(Screen, Square, new Image(), new PointerFeedback());
        var button = window.Add<Button>();
        button.Clicked += () => throw new InvalidOperationException();
        // This handler has to run although the one before it throws; the window is gone only if it
        // does.
        button.Clicked += window.DestroyNow;
        ClickAt(50, 50);
        ClickAt(60, 50);

        TakeError();
        Assert.False(window.IsAlive());
        Assert.False(Pointers.IsOverInterface());
    }

    [Fact]
    public void A_button_that_is_switched_off_or_cancelled_does_nothing_but_still_stops_the_press()
    {
        var window = Put(Screen, Square, new CanvasGroup { IsInteractable = false }, new Key("window", _heard));
        var button = Put(window, Square, new Image()).Add<Button>();
        button.Clicked += () => _heard.Add("clicked");
        ClickAt(50, 50);
        (window.Require<CanvasGroup>().IsInteractable, button.IsInteractable) = (true, false);
        // This time the group allows input and the button itself is off. In neither case does the
        // press reach the Key on the window behind.
        ClickAt(50, 50);
        button.IsInteractable = true;
        PressAt(50, 50);
        // Releasing everything at once cancels the press, so no click comes of it.
        InputFeed.ReleaseAll();
        Host.Step();
        Heard("window enter");

        ClickAt(50, 50);
        Heard("clicked");
    }

    [Fact]
    public void A_button_looks_different_at_rest_hovered_pressed_and_disabled()
    {
        var button = Put(Screen, new(100, 100, 100, 100), new Image { Color = Color.Grey }, new PointerFeedback())
            .Add<Button>();
        Action[] steps =
        [
            () => { },
            () => MoveTo(150, 150),
            () => PressAt(150, 150),
            () => button.IsInteractable = false,
        ];
        // Select is lazy: the steps run once, in order, when ToList asks for them. Each builds on
        // the state the last one left, so the button is disabled while still pressed.
        var looks = steps.Select(step =>
        {
            step();
            Host.Step();
            return Canvases.Layers[0].Vertices[0].Color;
        });
        Assert.Distinct(looks.ToList());
    }

    private void Heard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }

    /// <summary>
    /// It handles no drag events, so a drag that starts on it goes to a Grip further up.
    /// </summary>
    private sealed class Key(string name, List<string> heard)
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerEnterHandler,
            IPointerExitHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} click");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"{name} enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add($"{name} exit");
    }

    private sealed class Grip(string name, List<string> heard)
        : Component,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end");
    }
}
