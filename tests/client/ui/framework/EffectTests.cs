/*
 * Small widget trees are built under `Root`, moved on through `Host`, `Press` or `InputFeed`, and
 * then judged by what can be read back from the widgets: text, colour, size, position or activity.
 * Some effects answer at once, so their tests assert with no frame in between; others need
 * `Host.Step` or `Host.Run` first, and the place of those calls is part of what is tested. Many
 * expected numbers come from the sizes and durations set in the test, so the two must change
 * together.
 */
namespace Veltrane.Client.Tests;

/// <summary>The widgets that change a look by a state, the pointer or the clock.</summary>
public sealed class EffectTests : WidgetTest
{
    /// <summary>
    /// Pure colours, neither of them white, so that a colour set by a widget can be told from the
    /// white that other checks expect.
    /// </summary>
    private static readonly Color Red = Color.Rgb(0xFF0000);
    private static readonly Color Green = Color.Rgb(0x00FF00);

    /// <summary>
    /// The null among the parts must be skipped. With `false` the "not enough" format applies, so
    /// "3" and "5" give "3 of 5"; with `true` the active one gives "5/5". The white after
    /// `SetAllDisable` is a colour that this test does not set.
    /// </summary>
    [Fact]
    public void One_call_switches_the_text_the_colour_and_the_button_of_a_price()
    {
        var box = Box(Root, 100, 100);
        var (label, button) = (box.Add<Label>(), box.Add<Button>());
        ComponentUI?[] parts =
        [
            box.Add(
                new ChangeTextFormatUI
                {
                    _formatActive = "{0}/{1}",
                    _formatNotEnough = "{0} of {1}",
                    _formatDisable = "-",
                }
            ),
            null,
            box.Add(new ChangeTextColorUI { _activeColor = Green, _notEnoughColor = Red }),
            box.Add(new ChangeButtonInteractableUI { _showActive = true }),
        ];

        parts.SetAllActive(false, "3", "5");
        Assert.Equal(("3 of 5", Red, false), (label.Text, label.Color, button.IsInteractable));
        parts.SetAllActive(true, "5", "5");
        Assert.Equal(("5/5", Green, true), (label.Text, label.Color, button.IsInteractable));
        parts.SetAllDisable();
        Assert.Equal(("-", Color.White, false), (label.Text, label.Color, button.IsInteractable));
    }

    /// <summary>
    /// A value equal to a threshold belongs to the band above it: 0.09 is still low and red, while
    /// 0.1 is already white, the middle colour left unset here, and 0.3 is already the normal
    /// green.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0xFF0000u)]
    [InlineData(0.1f, 0xFFFFFFu)]
    [InlineData(0.3f, 0x00FF00u)]
    public void A_bar_changes_colour_just_below_each_threshold(float fill, uint color)
    {
        var box = Box(Root, 100, 10);
        var (slider, image) = (box.Add<Slider>(), box.Add<Image>());
        box.Add(
            new ColoredValue
            {
                Targets = [null, image],
                NormalColor = Green,
                LowColor = Red,
            }
        );

        // No frame runs after this, so the colour has to follow the slider at once.
        slider.Value = fill;

        Assert.Equal(Color.Rgb(color), image.Color);
    }

    /// <summary>
    /// The watcher sits on the root and not on the holder, so its own object stays active while the
    /// holder is hidden. The child goes off first because the holder starts visible, and the second
    /// round then proves the return.
    /// </summary>
    [Fact]
    public void A_holder_hides_with_its_last_child_and_comes_back_with_it()
    {
        var holder = Box(Root, 10, 10);
        var child = Box(holder, 10, 10);
        Root.Add(new GameObjectVisibilityIfNoChild { _target = holder.Transform });

        foreach (var isOn in (bool[])[false, true])
        {
            child.Active = isOn;
            Host.Run(1);
            Assert.Equal(isOn, holder.Active);
        }
    }

    /// <summary>
    /// One toggle instance is shared by both components: the box flips it, and the other component
    /// turns it off. The press that opens the menu is itself a click, and must not shut it again.
    /// </summary>
    [Fact]
    public void A_toggle_opens_its_menu_and_a_press_elsewhere_shuts_it()
    {
        var (menu, elsewhere) = (Box(Root, 1, 1), Box(Root, 50, 50));
        // Moved 400 aside so that a press on it does not land on the box, which is 100 wide.
        elsewhere.RectTransform.AnchoredPosition = new(400, 0);
        var toggle = new UIEffectToggle { _useObjectEnable = true, _targetObjects = [menu] };
        var box = Box(Root, 100, 100, toggle, new UIEffectToggleFalseOnAnyClick { _targets = [toggle] });
        Host.Step();
        Assert.False(menu.Active);

        Press(box);
        Assert.True(menu.Active);
        Press(elsewhere);
        Assert.False(menu.Active);
    }

    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 1f)]
    public void A_press_shrinks_only_a_button_that_takes_it(bool isInteractable, float scale)
    {
        var box = Box(Root, 100, 100, new Button { IsInteractable = isInteractable }, new UIEffectScale());
        Host.Step();

        // The button is pressed and released by hand because the scale has to be read while it is
        // still down.
        InputFeed.MovePointer(box.RectTransform.ScreenBounds.Center);
        InputFeed.Press(InputKey.MouseLeft);
        Host.Run(0.1);
        Assert.Equal(scale, box.Transform.LocalScale.X);
        InputFeed.Release(InputKey.MouseLeft);
        Host.Run(0.1);
        Assert.Equal(1, box.Transform.LocalScale.X);
    }

    /// <summary>
    /// The second round repeats the first assertions right after the object is switched on, with no
    /// frame between, so the starting values must be restored by the activation itself.
    /// </summary>
    [Fact]
    public void Animations_start_over_each_time_that_their_object_appears()
    {
        var box = Box(Root, 10, 10);
        var image = box.Add<Image>();
        box.Add(
            new ZoomEffect
            {
                _target = box.Transform,
                _from = 0.5f,
                _to = 1,
                _duration = 0.2f,
            }
        );
        box.Add(new PulseImageTransparency { _target = image, _to = Color.White.WithAlpha(0) });
        box.Add(new TweenPulseMove { _targetPosition = new(100, 0) });

        for (var appearance = 0; appearance < 2; appearance++)
        {
            Assert.Equal((0.5f, 1, 0), (box.Transform.LocalScale.X, image.Alpha, box.Transform.LocalPosition.X));
            // At 1.25 seconds the zoom of 0.2 seconds is long over, while both pulses are in
            // mid-course; their periods are not set here, hence the tolerances.
            Host.Run(1.25);
            Assert.Equal(1, box.Transform.LocalScale.X);
            Assert.Equal(0.5f, image.Alpha, 0.1f);
            Assert.Equal(75, box.Transform.LocalPosition.X, 5f);
            box.Active = false;
            Host.Run(0.3);

            // Out of sight the colour pulse is back at its first colour, and the moving one stays where it stopped.
            Assert.Equal(1, image.Alpha);
            Assert.Equal(75, box.Transform.LocalPosition.X, 5f);
            box.Active = true;
        }
    }

    [Fact]
    public void A_picture_follows_a_drag_as_far_as_its_limit()
    {
        var box = Box(Root, 100, 100);
        // With the reference size equal to the display, a canvas unit is a pixel, and the drag
        // steps can be compared with the limit directly.
        Root.Add<CanvasScaler>().ReferenceSize = Display.Size;
        box.Add(
            new Draggable
            {
                _target = box.RectTransform,
                _useLimit = true,
                _dragLimitRect = new(0, 0, 1010, 1080),
            }
        );
        Host.Step();

        Press(box, frames: 10, step: new(20, 0));

        // The right edge is at 1010, but the picture rests at 1000: another step of 20 would reach
        // 1020, and it is not moved part of the way.
        Assert.Equal(1000, box.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// The inner panel gets 30 + 40 = 70. The outer one would need 70 + 50 = 120 and is cut to 100,
    /// a limit that the test leaves at its default.
    /// </summary>
    [Fact]
    public void A_panel_is_as_tall_as_its_rows_up_to_its_limit()
    {
        var (outer, inner) = (Box(Root, 10, 1), Box(Root, 10, 1));
        inner.Add(new RectSizeMatcher { _rectTransforms = [Row(30), Row(40)] });
        var matcher = outer.Add(new RectSizeMatcher { _rectTransforms = [inner.RectTransform, Row(50)] });

        // Called on the outer matcher alone, this must size the inner one first; with the inner
        // height still at 1 the outer sum would be 51.
        matcher.RecalculateSize(all: true);

        Assert.Equal((70, 100), (inner.RectTransform.Rect.Height, outer.RectTransform.Rect.Height));

        RectTransform Row(float height) => Box(Root, 10, height).RectTransform;
    }

    /// <summary>
    /// Nine rows need 9 × 40 + 8 × 10 = 440 and are cut to 300; two need 90. The 50 for an empty
    /// list is no minimum, since a single row gives 40.
    /// </summary>
    [Fact]
    public void A_scroll_view_in_a_fitted_column_is_as_tall_as_its_rows_up_to_a_limit_and_keeps_room_when_empty()
    {
        var column = Box(
            Root,
            200,
            0,
            new StackLayout { Axis = Axis.Vertical, Stretches = true },
            new SizeFitter { FitsHeight = true }
        );
        var view = Box(column, 200, 500);
        var content = Box(
            view,
            200,
            0,
            new StackLayout { Axis = Axis.Vertical, Spacing = 10 },
            new SizeFitter { FitsHeight = true }
        );
        view.Add(new ScrollView { Content = content.RectTransform });
        view.Add(new ScrollHeightFitter { EmptyHeight = 50, MaxHeight = 300 });
        var heights = new List<float>();
        foreach (var rows in new[] { 0, 1, 2, 9 })
        {
            content.Transform.DestroyChildren();
            Host.Step();
            for (var row = 0; row < rows; row++)
                Box(content, 200, 40);
            // The height has to travel from the content through the view to the column, so two
            // frames run before it is read.
            Host.Step();
            Host.Step();
            heights.Add(column.RectTransform.Rect.Height);
        }

        Assert.Equal([50, 40, 90, 300], heights);
    }

    /// <summary>
    /// The height stays at 1080, so the width decides. 2400 gives a ratio of about 2.22 and matches
    /// the height (1); 1440 and 1800 give about 1.33 and 1.67 and match the width (0).
    /// </summary>
    [Fact]
    public void A_canvas_keeps_its_height_on_a_wide_screen_and_its_width_on_a_narrow_one_as_the_window_changes()
    {
        var scaler = Root.Add<CanvasScaler>();
        Root.Add(new CanvasSizeSwitcher());
        var matches = new List<float?>();
        foreach (var (width, height) in new[] { (2400, 1080), (1440, 1080), (1800, 1080) })
        {
            Display.Resize(width, height);
            Host.Step();
            matches.Add(scaler.Match);
        }

        Assert.Equal([1, 0, 0], matches);
    }
}
