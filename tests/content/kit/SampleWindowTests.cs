/*
 * Opens the sample window once per test and works its controls through simulated pointer, keyboard
 * and clipboard input. Input is only queued by InputFeed and takes effect when the host steps, so
 * the tests step before they assert. Find picks a control by type and object name, and Click
 * presses its centre and lets two frames pass. Several tests collect the values a control reports
 * in a list, which checks both what was reported and that nothing else was.
 */
using Veltrane.Content.Sample;
using Veltrane.Engine.UI;

namespace Veltrane.Content.Tests;

/// <summary>Works the kit's controls as a player would, after they have been baked, loaded and copied.</summary>
public sealed class SampleWindowTests : EngineTest
{
    private static readonly string[] Pangrams =
    [
        "Съешь же ещё этих мягких французских булок, да выпей чаю. СЪЕШЬ ЖЕ ЕЩЁ ЭТИХ МЯГКИХ ФРАНЦУЗСКИХ БУЛОК «»—",
        "The quick brown fox jumps over the lazy dog. THE QUICK BROWN FOX JUMPS OVER THE LAZY DOG 0123456789",
    ];

    private readonly SceneObject _sample;

    public SampleWindowTests()
    {
        _sample = WindowSample.Show();
        Host.Step(2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(3440, 1440)]
    public void Every_text_is_at_its_full_size_and_every_control_can_be_reached(int width, int height)
    {
        Display.Resize(width, height);
        Host.Step();
        // The text stands on both sides of the comparison only so that a failure names the label;
        // what is compared is the wanted size with the one that fits.
        Assert.All(
            _sample.GetAllInChildren<Label>(),
            label => Assert.Equal((label.Text, label.Size), (label.Text, label.FittedSize))
        );
        Assert.All(
            _sample.GetAllInChildren<Label>().SelectMany(label => label.Text.Select(letter => label.Font!.Has(letter))),
            Assert.True
        );

        // The window speaks one language; the other's letters are in the same font all the same.
        var font = _sample.GetInChildren<Label>()!.Font!;
        Assert.All(Pangrams.SelectMany(pangram => pangram), letter => Assert.True(font.Has(letter), $"{letter}"));
        // The hit test must give back the button's own object, so a button that is covered or lies
        // off the screen fails.
        Assert.All(
            _sample.GetAllInChildren<Button>(),
            button => Assert.Same(button.SceneObject, Pointers.HitTest(button.RectTransform.ScreenBounds.Center))
        );
    }

    /// <summary>
    /// Five frames let the hover effect settle before the counters are read. Both counters are read
    /// again before the assertion itself runs, so its own allocations are not counted.
    /// </summary>
    [Fact]
    public void An_unchanged_window_under_the_pointer_arranges_and_allocates_nothing()
    {
        InputFeed.MovePointer(Find<Button>("Equip").RectTransform.ScreenBounds.Center);
        Host.Step(5);
        var (rebuilds, allocated) = (LayoutEngine.Rebuilds, GC.GetAllocatedBytesForCurrentThread());
        Host.Step(20);
        Assert.Equal((rebuilds, allocated), (LayoutEngine.Rebuilds, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void One_tab_is_selected_at_a_time()
    {
        var (bag, craft) = (Find<Toggle>("Bag"), Find<Toggle>("Craft"));
        Click(craft);
        // The second click falls on the tab that is already on, and must not switch it off and
        // leave none selected.
        Click(craft);
        Assert.Equal((false, true), (bag.IsOn, craft.IsOn));
        Assert.Equal((false, true), (bag.ShownWhenOn!.Active, craft.ShownWhenOn!.Active));
    }

    /// <summary>
    /// Setting 70 reports nothing, as the slider already stands there, and neither does the silent
    /// 10. The click on the middle gives 50, 500 is clamped to 100, lowering Max to 80 pulls the
    /// value down with it, and NaN ends as 0.
    /// </summary>
    [Fact]
    public void A_slider_clamps_and_reports_only_real_changes()
    {
        var slider = Find<Slider>("Slider");
        List<float> changes = [];
        slider.Changed += changes.Add;
        slider.Value = 70;
        slider.SetSilently(10);
        Click(slider);
        slider.Value = 500;
        slider.Max = 80;
        slider.Value = float.NaN;
        Assert.Equal([50, 100, 80, 0], changes);
    }

    [Fact]
    public void A_dropdown_takes_a_choice_and_a_click_beside_it_only_closes_it()
    {
        var dropdown = Find<Dropdown>("Dropdown");
        List<int> changes = [];
        dropdown.Changed += changes.Add;
        Click(dropdown);
        Click(dropdown.GetAllInChildren<Toggle>()[2]);
        Click(dropdown);
        // With the list open, this click only closes it: the tab beneath the pointer stays off and
        // no second choice is reported.
        Click(Find<Toggle>("Craft"));

        Assert.Equal([2], changes);
        Assert.Equal(("High", false, false), (dropdown.Caption.Text, dropdown.IsOpen, Find<Toggle>("Craft").IsOn));
    }

    [Fact]
    public void A_field_is_edited_with_keys_and_the_clipboard_until_a_click_falls_elsewhere()
    {
        var field = Find<InputField>("Input");
        List<string> ended = [];
        field.EditEnded += ended.Add;
        field.CharacterLimit = 12;
        Click(field);
        InputFeed.Type("бродx");
        InputFeed.Tap(InputKey.Backspace);
        InputFeed.Tap(InputKey.Home);
        InputFeed.Type("<b>");
        Host.Step();
        // The label counts 7 characters, three of the tag and four letters, so typed markup is
        // shown as text and not interpreted.
        Assert.Equal(("<b>брод", 7, true), (field.Text, field.Label.CharacterCount, InputField.IsTyping));

        Clipboard.Text = "one\ntwo three four";
        InputFeed.Press(InputKey.LeftControl);
        InputFeed.Tap(InputKey.A);
        InputFeed.Tap(InputKey.V);
        Host.Step();
        Click(Find<Button>("Equip"));
        InputFeed.Type("late");
        Host.Step();
        // The paste replaces the selected text, loses its line break and is cut at the limit of
        // 12: "onetwo three four" becomes "onetwo three". What is typed after the click elsewhere
        // reaches no field.
        Assert.Equal(["onetwo three"], ended);
        Assert.Equal(("onetwo three", false), (field.Text, InputField.IsTyping));
    }

    /// <summary>In a slow frame the keys and the click that ends them arrive together, and keep their order.</summary>
    [Fact]
    public void Keys_typed_in_the_frame_of_a_click_go_to_the_field_that_had_the_keys_at_the_time()
    {
        var field = Find<InputField>("Input");
        List<string> ended = [];
        field.EditEnded += ended.Add;

        // No field has the keys yet, so these letters are lost, while the "62" typed after the
        // press in the same frame arrives. In the second round "7" comes before the press and
        // still counts, and "x" comes after it and does not.
        InputFeed.Type("zz");
        PressIn(field, then: "62");
        Assert.Equal("62", field.Text);

        InputFeed.Type("7");
        PressIn(Find<Button>("Equip"), then: "x");
        Assert.Equal(["627"], ended);
        Assert.Equal(("627", false), (field.Text, InputField.IsTyping));

        void PressIn(Component control, string then)
        {
            InputFeed.MovePointer(control.RectTransform.ScreenBounds.Center);
            InputFeed.Press(InputKey.MouseLeft);
            InputFeed.Type(then);
            // Press and keys are queued before this one step, which is what puts them in the same
            // frame.
            Host.Step();
            InputFeed.Release(InputKey.MouseLeft);
            Host.Step(2);
        }
    }

    [Fact]
    public void The_caret_stays_in_sight_in_a_long_text_and_Escape_takes_the_edit_back()
    {
        var field = Find<InputField>("Input");
        Click(field);
        InputFeed.Type(new string('W', 40));
        Host.Step();
        Assert.True(field.RectTransform.ContainsScreenPoint(field.Caret.RectTransform.ScreenBounds.Center));

        // Escape restores the text from before the edit, here an empty one, so the placeholder
        // shows again.
        InputFeed.Tap(InputKey.Escape);
        Host.Step();
        Assert.Equal(("", true), (field.Text, field.Placeholder!.Enabled));
    }

    /// <summary>
    /// Throws unless exactly one control of the type has the name, so a renamed or doubled control
    /// fails here.
    /// </summary>
    private T Find<T>(string name)
        where T : Component => _sample.GetAllInChildren<T>().Single(control => control.SceneObject.Name == name);

    private void Click(Control control)
    {
        InputFeed.Click(control.RectTransform.ScreenBounds.Center);
        Host.Step(2);
    }
}
