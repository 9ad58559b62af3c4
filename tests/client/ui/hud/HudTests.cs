/*
 * Checks HUD rules for values, positions, taps and icons. The parameter and minimap cases compare
 * a computed result directly, while the tap case feeds mouse input through Host frames and the
 * icon case reads which scene objects are active.
 */
using System.Numerics;
using Veltrane.Client.UI;
using Veltrane.Engine.Device;
using Veltrane.Engine.Scenes;

namespace Veltrane.Client.Tests;

/// <summary>The parts of the HUD that need no running game.</summary>
public sealed class HudTests : ClientTest
{
    /// <summary>
    /// The value is mirrored between the limits as min + max - value: 10 + 100 - 100 = 10, not 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 100, 70)]
    [InlineData(100, 10, 100, 10)]
    [InlineData(10, 10, 100, 100)]
    public void An_inverted_parameter_stays_within_its_limits(long value, long min, long max, long shown)
    {
        var control = new SimpleParameterControl { _invertValue = true };
        control.SetValue(value, min, max);
        Assert.Equal(shown, control.CurrentValue);
    }

    /// <summary>
    /// The offset from the centre is scaled until it meets the edge: (200, 50) times 50/200 gives
    /// (50, 12.5), so (150, 112.5). A point inside stays put.
    /// </summary>
    [Theory]
    [InlineData(120, 90, 120, 90)]
    [InlineData(300, 150, 150, 112.5f)]
    [InlineData(110, -100, 102, 60)]
    public void A_far_icon_is_pinned_where_its_bearing_crosses_the_edge(
        float x,
        float y,
        float pinnedX,
        float pinnedY
    ) =>
        Assert.Equal(
            new Vector2(pinnedX, pinnedY),
            MinimapItem.Pin(new(x, y), center: new(100), halfSize: new(50, 40))
        );

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void A_tap_on_the_world_may_slip_only_a_little(float slip, int taps)
    {
        var count = 0;
        SceneObject.Spawn("World").Add<ClickWithoutUI>().ClickEvent += _ => count++;
        InputFeed.MovePointer(new(100));
        InputFeed.Press(InputKey.MouseLeft);
        // Frames between the inputs let press, move and release be seen one after another.
        Host.Step(2);
        InputFeed.MovePointer(new(100 + slip, 100));
        Host.Step(2);
        InputFeed.Release(InputKey.MouseLeft);
        Host.Step(3);
        Assert.Equal(taps, count);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(15, "10")]
    [InlineData(20, "20")]
    public void Only_the_last_threshold_reached_shows_its_icon(long value, string? icon)
    {
        var display = new ParametricIconDisplay.DisplayInfo(
            "alarm",
            [new(0, new("0")), new(10, new("10")), new(20, new("20"))],
            new("Icons")
        );
        display.Show(value);
        Assert.Equal(icon is not null, display.IconRoot.Active);
        // SingleOrDefault throws if two icons are active, so this also proves that earlier
        // thresholds are hidden.
        Assert.Equal(icon, display.Thresholds.SingleOrDefault(threshold => threshold.Icon.Active)?.Icon.Name);
    }
}
