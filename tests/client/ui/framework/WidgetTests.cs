/*
 * Checks small widgets one by one on the canvas from WidgetTest. Each test puts a component on
 * boxes under Root, drives it by setting values, letting Host run for some seconds or pressing
 * with the mouse, and reads the outcome from labels, alpha, position or the active flag. Times and
 * sizes are chosen so that the expected values can be worked out by hand.
 */
namespace Veltrane.Client.Tests;

public sealed class WidgetTests : WidgetTest
{
    [Fact]
    public void A_binding_converts_follows_a_new_source_and_ignores_what_does_not_fit()
    {
        var (first, second, label) = (Root.Add<Gauge>(), Root.Add<Gauge>(), Box(Root, 1, 1).Add<Label>());
        var binding = Bind(nameof(Gauge.Fill), nameof(Label.Text));
        Bind(nameof(Gauge.IsOn), nameof(Label.IsBold));
        Bind(nameof(Gauge.Fill), nameof(Label.IsItalic));
        // Inversion turns the false IsOn into bold but leaves the number 40 alone. A float does
        // not fit the bool IsItalic, which keeps its false.
        Assert.Equal(("40%", true, false), (label.Text, label.IsBold, label.IsItalic));

        // Only this binding moves to the second gauge. The label must therefore ignore the first
        // gauge's 10, while IsBold still follows the first gauge's IsOn and, inverted, turns
        // false.
        binding.SetSource(second);
        second.Fill.Value = 70;
        first.Fill.Value = 10;
        first.IsOn.Value = true;
        Assert.Equal(("70%", false), (label.Text, label.IsBold));

        SimplePropertyBinding Bind(string from, string to) =>
            Root.Add(
                new SimplePropertyBinding
                {
                    Source = first,
                    SourcePropertyName = from,
                    Target = label,
                    TargetPropertyName = to,
                    InvertValue = true,
                    FormatValue = "{0}%",
                }
            );
    }

    [Fact]
    public void A_radio_group_keeps_one_box_selected_and_reports_every_click()
    {
        AbstractRadioBox[] boxes = [new UIRadioBox(), new UIRadioBox2(), new UIRadioBox()];
        // Boxes 90 wide stand 100 apart, so a press at the centre of one cannot hit its neighbour.
        foreach (var (index, box) in boxes.Index())
            Box(Root, 90, 90, box).RectTransform.AnchoredPosition = new(100 * index, 0);
        var reported = new List<int>();
        Root.Add(new UIRadioButtonsGroup { _buttons = boxes }).OnSelectionChanged += reported.Add;
        boxes[2].SetAvailable(false);

        foreach (var index in (int[])[0, 1, 1, 2])
            Press(boxes[index]);

        // The second press on box 1 is reported although the selection stays; the unavailable box
        // 2 neither reports nor takes the selection.
        Assert.Equal([0, 1, 1], reported);
        Assert.Equal([false, true, false], boxes.Select(box => box.IsSelected));
    }

    /// <summary>
    /// The three values are the text, whether the button can be pressed, and whether the cooldown
    /// is still remembered.
    /// </summary>
    [Fact]
    public void A_retry_button_counts_down_and_its_cooldown_is_remembered_twice_as_long()
    {
        var (cooldown, box) = (new ButtonCooldown(), Box(Root, 1, 1));
        var button = box.Add(new UIButtonText { _button = box.Add<Button>(), _text = Box(box, 1, 1).Add<Label>() });
        Assert.Equal(("RETRY", true, false), After(0));

        cooldown.Reset(3);
        // Seconds are rounded to the nearest: 2.6 left reads 3, and 0.2 left, after 2.8 in all,
        // reads 0 with the button still locked.
        Assert.Equal(("3", false, true), After(0.4));
        Assert.Equal(("0", false, true), After(2.4));
        // At 5.8 seconds the button has long been free but the cooldown is still set; it is
        // forgotten by 6.2, past twice the 3 seconds.
        Assert.Equal(("RETRY", true, true), After(3));
        Assert.Equal(("RETRY", true, false), After(0.4));

        (string, bool, bool) After(double seconds)
        {
            Host.Run(seconds);
            cooldown.UpdateButton(button, "Retry");
            return (button._text.Text, button._button.IsInteractable, cooldown.IsCooldownSet);
        }
    }

    /// <summary>
    /// The tooltip is 400 by 300 and hangs below the point, so y 700 gives a bottom of 400. On the
    /// right at x 1700 it is pushed back to 1800 - 400 = 1400; on the left at x 50 it would start
    /// at -350 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(InfoItemSetup.Direction.Right, 500, 700, 500, 400)]
    [InlineData(InfoItemSetup.Direction.Right, 1700, 100, 1400, 0)]
    [InlineData(InfoItemSetup.Direction.Left, 500, 700, 100, 400)]
    [InlineData(InfoItemSetup.Direction.Left, 50, 700, 0, 400)]
    public void A_tooltip_stays_on_the_screen(InfoItemSetup.Direction side, float x, float y, float left, float bottom)
    {
        var tooltip = Box(Root, 400, 300).RectTransform;

        UILib.CorrectPosition(tooltip, Root.Require<Canvas>(), side, new(x, y, 0));

        Assert.Equal(new(left, bottom, 400, 300), tooltip.ScreenBounds);
    }

    [Fact]
    public void A_hint_fades_after_its_delay_and_at_once_when_hurried()
    {
        var box = Box(Root, 1, 1);
        var hint = box.Add(new Hint { _fadeControl = box.Add<CanvasGroup>() });
        hint.FadeOut(withDelay: true);
        Host.Run(2.5);
        Assert.InRange(hint._fadeControl!.Alpha, 0.1f, 0.9f);

        // Hurrying starts the fade afresh from full alpha rather than from the half-faded value,
        // and it then takes about a second: the box is still active at 0.9 and off at 1.1.
        hint.FadeOut(withDelay: false);
        Assert.Equal(1, hint._fadeControl.Alpha);
        Host.Run(0.9);
        Assert.True(box.Active);
        Host.Run(0.2);
        Assert.False(box.Active);
    }

    [Fact]
    public void A_counter_is_capped_and_hidden_at_nought()
    {
        var label = Box(Root, 1, 1).Add<Label>();
        var counter = Root.Add(
            new CounterUI
            {
                _counterText = label,
                _disableObject = label.SceneObject,
                _limit = 99,
            }
        );
        // Hidden before any count is set, as the count starts at nought.
        Assert.False(label.SceneObject.Active);

        counter.Count = 150;
        Assert.Equal((true, "99+"), (label.SceneObject.Active, label.Text));
    }

    [Fact]
    public void A_highlight_sweeps_again_after_its_rest()
    {
        var image = Box(Root, 1, 1).Add<Image>();
        Root.Add(
            new ButtonFlashEffect
            {
                _target = image.RectTransform,
                _imageTarget = image,
                _to = new(100, 0),
                _transparencyFrom = 1,
            }
        );

        // By 3 seconds the first sweep is over, parked at its end and transparent. At 6.5 the
        // image is half way through another, opaque again.
        Host.Run(3);
        Assert.Equal((100, 0), (image.RectTransform.AnchoredPosition.X, image.Alpha));
        Host.Run(3.5);
        Assert.Equal(50, image.RectTransform.AnchoredPosition.X, 5f);
        Assert.Equal(1, image.Alpha);
    }

    [Theory]
    [InlineData("https://example.org/valley", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("calc.exe", false)]
    public void A_link_opens_web_pages_only(string address, bool opens)
    {
        var box = Box(Root, 100, 100);
        box.Add(new OpenUrlButton { _openURLButton = box.Add<Button>(), _url = address });
        Host.Step();

        Press(box);

        // Comparing with exactly one also fails a web link that opens twice.
        Assert.Equal(opens, Host.OpenedLinks.Count == 1);
    }

    /// <summary>
    /// Blue is the fallback. Enum.Parse would accept several of the refused spellings, since it
    /// trims spaces, combines names at commas and reads signed or undefined numbers.
    /// </summary>
    [Theory]
    [InlineData("Violet", false, UIColor.Violet)]
    [InlineData("violet", false, UIColor.Blue)]
    [InlineData(" Green", false, UIColor.Blue)]
    [InlineData("Green, Orange", false, UIColor.Blue)]
    [InlineData("3", false, UIColor.Blue)]
    [InlineData("3", true, UIColor.Orange)]
    [InlineData("green", true, UIColor.Blue)]
    [InlineData("+3", true, UIColor.Blue)]
    [InlineData("8", true, UIColor.Blue)]
    [InlineData(null, true, UIColor.Blue)]
    public void A_style_is_named_exactly_and_numbered_only_where_a_window_allows_it(
        string? name,
        bool allowNumber,
        UIColor expected
    ) => Assert.Equal(expected, UIColorSwitcher.Parse(name, allowNumber));

    private sealed class Gauge : Component
    {
        /// <summary>
        /// The binding finds these fields by name, and its first expected text rests on the 40.
        /// </summary>
        public readonly SimpleProperty<float> Fill = new(40);
        public readonly SimpleProperty<bool> IsOn = new(false);
    }

    private sealed class Hint : AbstractFadePanel<HintPanelSetup>
    {
        protected override bool Init(HintPanelSetup setup) => true;
    }
}
