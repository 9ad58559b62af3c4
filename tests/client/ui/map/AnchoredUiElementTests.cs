using System.Numerics;
using Veltrane.Client.UI;

namespace Veltrane.Client.Tests;

/// <summary>A piece of the world map's interface that stays over a point of the scene.</summary>
public sealed class AnchoredUiElementTests : WidgetTest
{
    [Fact]
    public void It_follows_its_point_out_of_view_rather_than_staying_where_the_point_was_last_seen()
    {
        SceneObject.Spawn("Camera", null, new Camera { FieldOfView = 90 }).Tag = Camera.MainTag;
        var anchor = SceneObject.Spawn("Anchor", null, new StaticAnchor());
        anchor.Transform.Position = new(0, 0, 10);
        var mark = Box(Root, 60, 60, new StaticAnchoredUiElement());
        Host.Step();
        Assert.Equal(new Vector3(900, 540, 0), mark.Transform.Position);

        // A fling of the map takes the point far beyond the right edge in one frame: the mark goes with it, where a mark
        // left behind would stand in the middle of the screen over land it does not belong to.
        anchor.Transform.Position = new(30, 0, 10);
        Host.Step();
        Assert.Equal(900 + 30 * 54, mark.Transform.Position.X, 0.5f);
        anchor.Transform.Position = new(-2, 0, 10);
        Host.Step();
        Assert.Equal(900 - 2 * 54, mark.Transform.Position.X, 0.5f);
    }
}
