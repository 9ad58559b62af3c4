using System.Numerics;
using Veltrane.Client.UI;
using Veltrane.Engine.Device;
using Veltrane.Engine.Scenes;

namespace Veltrane.Client.Tests;

/// <summary>The parts of the HUD that need no running game.</summary>
public sealed class HudTests : ClientTest
{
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

    /// <remarks>A star far to the bottom right was drawn over the frame's rounded corner and past its edge.</remarks>
    [Theory]
    [InlineData(12, 20)]
    [InlineData(4, 20)]
    [InlineData(30, 20)]
    [InlineData(12, 0)]
    public void A_pinned_icon_stands_wholly_inside_the_rounded_frame_whichever_way_its_object_lies(
        float halfIcon,
        float radius
    )
    {
        var (half, center) = (new Vector2(150, 120), new Vector2(150, 120));
        var inside = MinimapItem.Inside(half, new(halfIcon), radius);
        // Every fifth degree, and straight at each of the frame's corners.
        var corner = MathF.Atan2(half.Y, half.X) * 180 / MathF.PI;
        float[] bearings =
        [
            .. Enumerable.Range(0, 72).Select(step => step * 5f),
            corner,
            180 - corner,
            180 + corner,
            -corner,
        ];
        foreach (var degrees in bearings)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            var icon = MinimapItem.Pin(center + 1000 * new Vector2(cos, sin), center, inside) - center;
            foreach (var (dx, dy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            {
                var point = Vector2.Abs(icon + halfIcon * new Vector2(dx, dy));
                Assert.True(point.X <= half.X + 0.01f && point.Y <= half.Y + 0.01f, $"{degrees}°: {point}");
                var rounding = point - (half - new Vector2(radius));
                if (rounding is { X: > 0, Y: > 0 })
                    Assert.True(rounding.Length() <= radius + 0.01f, $"{degrees}° in the corner: {point}");
            }
            // It still stands at the edge, not drawn in towards the middle.
            Assert.True(Math.Max(Math.Abs(icon.X) - inside.X, Math.Abs(icon.Y) - inside.Y) > -0.01f, $"{degrees}°");
        }
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void A_tap_on_the_world_may_slip_only_a_little(float slip, int taps)
    {
        var count = 0;
        SceneObject.Spawn("World").Add<ClickWithoutUI>().ClickEvent += _ => count++;
        InputFeed.MovePointer(new(100));
        InputFeed.Press(InputKey.MouseLeft);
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
        Assert.Equal(icon, display.Thresholds.SingleOrDefault(threshold => threshold.Icon.Active)?.Icon.Name);
    }
}
