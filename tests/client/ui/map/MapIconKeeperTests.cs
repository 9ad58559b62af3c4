using System.Numerics;
using Veltrane.Client.UI;

namespace Veltrane.Client.Tests;

/// <summary>A place's name and buttons on the world map, kept whole on the screen while its point stays put.</summary>
public sealed class MapIconKeeperTests : WidgetTest
{
    private const float Margin = 8;

    [Fact]
    public void A_column_at_the_edge_slides_in_whole_its_point_stays_and_its_button_takes_clicks_where_drawn()
    {
        var hud = Hud();
        var (point, column, button) = Place(new(1750, 500));
        var (under, underColumn, _) = Place(new(300, 1000));
        var clicks = 0;
        button.Clicked += () => clicks++;
        Host.Step();

        Assert.Equal(new Vector3(1750, 500, 0), point.Transform.Position);
        var drawn = column.RectTransform.ScreenBounds;
        Assert.Equal(1800 - Margin, drawn.XMax, 0.01f);
        Press(button);
        Assert.Equal(1, clicks);
        // One under the HUD goes round it, the shortest way, twice as far from it as from the edge, so as not to pass
        // for a part of it.
        Assert.Equal(new Vector3(300, 1000, 0), under.Transform.Position);
        Assert.False(underColumn.RectTransform.ScreenBounds.Overlaps(hud.RectTransform.ScreenBounds));
        Assert.Equal(hud.RectTransform.ScreenBounds.Y - 2 * Margin, underColumn.RectTransform.ScreenBounds.YMax, 0.01f);

        // Back in the middle it lies under its point again, and beyond the edge it is left alone.
        point.Transform.Position = new(900, 500, 0);
        Host.Step();
        Assert.Equal(900, column.RectTransform.ScreenBounds.Center.X, 0.01f);
        point.Transform.Position = new(2200, 500, 0);
        Host.Step();
        Assert.Equal(2200, column.RectTransform.ScreenBounds.Center.X, 0.01f);
    }

    [Fact]
    public void A_card_of_the_HUD_hidden_when_the_columns_were_first_kept_is_kept_off_once_it_slides_in()
    {
        var bar = Hud();
        var card = Box(bar.Transform.Parent!.SceneObject, 300, 200, new Image { Color = Color.White });
        card.Transform.Position = new(1300, 500, 0);
        card.Active = false;
        var (_, column, _) = Place(new(1300, 520));
        Host.Step();
        Assert.True(column.RectTransform.ScreenBounds.Overlaps(card.RectTransform.ScreenBounds));

        card.Active = true;
        Host.Step();
        Assert.False(column.RectTransform.ScreenBounds.Overlaps(card.RectTransform.ScreenBounds));
        // A backdrop spread over the map once it is shown is no part to keep off.
        card.RectTransform.SizeDelta = new(1700, 1000);
        Host.Step();
        Assert.Equal(1300, column.RectTransform.ScreenBounds.Center.X, 0.01f);
    }

    [Fact]
    public void Keeping_the_columns_costs_no_allocation_from_frame_to_frame()
    {
        Hud();
        // A pointer on the border, out of use while there is no camera.
        var arrow = Box(Root, 0, 0);
        Box(Root, 40, 40, new ContentPointer { _pointer = arrow, _root = arrow.Transform });
        Place(new(1750, 500));
        Place(new(300, 500));
        Host.Run(0.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(0.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A bar of the HUD along the top, 600 wide from the left.</summary>
    private SceneObject Hud()
    {
        var bar = Box(Box(Root, 0, 0, new TopPanel()), 600, 60, new Image { Color = Color.White });
        bar.Transform.Position = new(300, 1050, 0);
        return bar;
    }

    /// <summary>A point with a column of 200 by 40 under it that is a button.</summary>
    private (SceneObject Point, SceneObject Column, Button Button) Place(Vector2 at)
    {
        var point = Box(Root, 0, 0);
        var column = Box(point, 200, 40, new Image { Color = Color.White });
        var button = column.Add<Button>();
        point.Add(new MapIconKeeper { _column = column.RectTransform, _margin = Margin });
        point.Transform.Position = new(at, 0);
        return (point, column, button);
    }
}
