/*
 * Checks where rectangles end up under anchors, scaling, rotation, stacks, grids and fitters. Most
 * tests build a small tree with Put, step the host so that the layout runs, and compare screen
 * bounds; one rebuilds the layout directly. Several then change the tree and step again, because a
 * layout has to follow later changes and not only the first build.
 */
namespace Veltrane.Engine.Tests;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void A_stretched_rectangle_follows_the_screen_and_its_scaler()
    {
        Screen.Add(new CanvasScaler { Match = 1 });
        var panel = Put(Screen, default);
        // The margins are left 100, top 20, right 0 and bottom 40 in canvas units. At a scale of
        // 0.5 they become 50, 10, 0 and 20 pixels, which leaves 1150 by 510 of the 1200 by 540
        // screen.
        panel.RectTransform.Stretch(new(100, 20, 0, 40));
        Display.Resize(1200, 540);
        Host.Step();

        Assert.Equal(0.5f, Screen.Require<Canvas>().ScaleFactor);
        AssertAt(new(50, 20, 1150, 510), panel);
        // The corners run clockwise from the bottom left.
        Assert.Equal(
            [new(50, 20, 0), new(50, 530, 0), new(1200, 530, 0), new(1200, 20, 0)],
            panel.RectTransform.WorldCorners
        );
    }

    [Fact]
    public void A_world_position_is_a_pixel_and_a_positive_turn_is_counter_clockwise()
    {
        var dial = Put(Screen, new(100, 100, 200, 200));
        // The mark's centre lies 100 to the right of the dial's centre, so a quarter turn
        // counter-clockwise puts it 100 above, at (500, 500).
        var mark = Put(dial, new(190, 90, 20, 20));
        dial.Transform.Position = new(500, 400, 0);
        dial.Turned(0, 0, 90);

        Assert.Equal(new(500, 400), dial.RectTransform.AnchoredPosition);
        AssertNear(new(500, 500, 0), mark.Transform.Position);
        Assert.True(mark.RectTransform.ContainsScreenPoint(new(505, 505)));
    }

    [Fact]
    public void A_fitted_column_follows_its_children_as_they_hide_move_and_go()
    {
        var column = Put(
            Screen,
            new(0, 700, 200, 0),
            new StackLayout
            {
                Axis = Axis.Vertical,
                Spacing = 10,
                Padding = 5,
                Stretches = true,
            },
            new SizeFitter { FitsHeight = true }
        );
        // With the pivot on its top edge the column stays at 700 and grows downwards.
        column.RectTransform.Pivot = new(0.5f, 1);
        var (first, second, third) = (
            Put(column, new(0, 0, 1, 20)),
            Put(column, new(0, 0, 1, 30)),
            Put(column, new(0, 0, 1, 40))
        );
        Put(column, new(0, 0, 500, 500), new LayoutElement { IsIgnored = true });
        Host.Step();
        // The height is 20 + 30 + 40 for the children, two gaps of 10 and padding of 5 at each
        // end, 120 in all. The ignored child adds nothing.
        AssertAt(new(0, 580, 200, 120), column);
        AssertAt(new(5, 635, 190, 30), second);

        first.Active = false;
        third.Transform.MakeFirstSibling();
        Host.Step();
        AssertAt(new(5, 655, 190, 40), third);

        third.Destroy();
        second.RectTransform.SetSize(Axis.Vertical, 50);
        Host.Step();
        AssertAt(new(0, 640, 200, 60), column);
    }

    /// <summary>
    /// The plain child keeps its 100. At 600 the spare 300 is split 1 to 3, adding 75 and 225. At
    /// 240 the row is 60 short, half of the 80 + 40 that the two can give up, so each loses half of
    /// its own slack. At 50 both stop at their minimum and stick out of the row.
    /// </summary>
    [Theory]
    [InlineData(600, 175, 325)]
    [InlineData(300, 100, 100)]
    [InlineData(240, 60, 80)]
    [InlineData(50, 20, 60)]
    public void A_row_shares_out_spare_room_and_shortage(float width, float first, float second)
    {
        var row = Put(Screen, new(0, 0, width, 50), new StackLayout());
        Put(row, new(0, 0, 100, 10));
        var a = Put(
            row,
            default,
            new LayoutElement
            {
                MinWidth = 20,
                PreferredWidth = 100,
                FlexibleWidth = 1,
            }
        );
        var b = Put(
            row,
            default,
            new LayoutElement
            {
                MinWidth = 60,
                PreferredWidth = 100,
                FlexibleWidth = 3,
            }
        );
        LayoutEngine.Rebuild(row.RectTransform);
        Assert.Equal((first, second), (a.RectTransform.Rect.Width, b.RectTransform.Rect.Width));
    }

    [Fact]
    public void A_grid_in_a_column_wraps_to_its_width_and_negative_padding_folds_it_away()
    {
        var stack = new StackLayout { Axis = Axis.Vertical, Stretches = true };
        var column = Put(Screen, new(0, 0, 170, 0), stack, new SizeFitter { FitsHeight = true });
        var grid = Put(column, default, new GridLayout { CellSize = new(50, 40), Spacing = new(10) });
        for (var i = 0; i < 7; i++)
            Put(grid, default);
        Host.Step();
        // Three cells of 50 and two gaps of 10 fill 170 exactly, so seven cells make three rows,
        // 140 high. The column grows both ways from its centre at 0.
        AssertAt(new(0, -70, 170, 140), column);
        AssertAt(new(60, -20, 50, 40), grid.Transform.Children[4]);

        stack.Padding = new(0, -100, 0, 0);
        Host.Step();
        Assert.Equal(40, column.RectTransform.Rect.Height);
    }

    [Fact]
    public void A_stretched_child_does_not_keep_its_row_from_shrinking_again()
    {
        var row = Put(
            Screen,
            new(0, 0, 200, 0),
            new StackLayout { Stretches = true },
            new SizeFitter { FitsHeight = true }
        );
        Put(row, new(0, 0, 10, 10));
        var tall = Put(row, new(0, 0, 10, 90));
        Host.Step();
        // The short child has been stretched to 90 by now. The row must measure it by its own 10,
        // or it could not shrink back.
        tall.Active = false;
        Host.Step();
        Assert.Equal(10, row.RectTransform.Rect.Height);
    }
}
