/*
 * Drives the recycling lists over a pool of four row views and checks where the content stops and
 * which rows are bound. List builds a list for one axis, and its callbacks go through Bind, which
 * keeps _rowOfView up to date; ShownRows reads the bound rows back in order. Tests then move the
 * list by call or by simulated mouse, while clicks land in _clickedRows.
 */
namespace Veltrane.Client.Tests;

public sealed class RecyclingScrollTests : WidgetTest
{
    /// <summary>
    /// Indexed by view; null while the view holds no row.
    /// </summary>
    private readonly int?[] _rowOfView = new int?[4];
    private readonly List<int> _clickedRows = [];
    private Row[] _views = [];

    private IEnumerable<int> ShownRows => _rowOfView.OfType<int>().Order();

    /// <summary>
    /// Rows are 100 long and the view 300, so 500 rows end at 50,000 - 300 = 49,700, where three
    /// rows fill the view exactly. At 0, row 3 only touches the far edge and is bound all the same.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(500, 250, 25_000, new[] { 250, 251, 252, 253 })]
    [InlineData(500, 900, 49_700, new[] { 497, 498, 499 })]
    [InlineData(2, 1, 0, new[] { 0, 1 })]
    [InlineData(0, 3, 0, new int[0])]
    public void A_jump_stops_at_the_end_and_binds_only_what_is_in_view(int count, int row, float travelled, int[] shown)
    {
        foreach (var axis in Enum.GetValues<Axis>())
        {
            var list = List<InfinityScrollRect>(count, axis);
            list.SetIndex(row);

            // Content moves up as a vertical list advances but left as a horizontal one does,
            // hence the sign.
            Assert.Equal(axis == Axis.Vertical ? travelled : -travelled, list.GetContentPosition());
            Assert.Equal(shown, ShownRows);
        }
    }

    /// <summary>
    /// From row 10 the view spans 1000 to 1300. Row 20 ends at 2100, so showing it takes 2100 - 300
    /// = 1800, while row 4 needs its own start, 400.
    /// </summary>
    [Theory]
    [InlineData(11, false, 1000)] // in view already
    [InlineData(11, true, 1100)]
    [InlineData(4, false, 400)] // from above
    [InlineData(20, false, 1800)] // from below
    public void A_glide_goes_no_further_than_it_takes_to_show_the_row(int row, bool toLeadingEdge, float travelled)
    {
        foreach (var axis in Enum.GetValues<Axis>())
        {
            var list = List<InfinityScroll>(50, axis);
            list.SetIndex(10);
            list.ReachWithSpeed(row, 1000, skipVisibleCorrection: toLeadingEdge);
            Host.Run(1);

            Assert.Equal(travelled, Math.Abs(list.GetContentPosition()), 0.1f);
            Assert.Contains(row, ShownRows);
        }
    }

    [Fact]
    public void A_tap_clicks_a_row_and_a_fling_from_it_scrolls_and_snaps()
    {
        var list = List<InfinityScrollRect>(500, Axis.Vertical);
        list.ScrewUp = true;
        Press(_views[1]);

        // Far enough for the row under the pointer to be recycled on the way.
        Press(_views[2], frames: 12, step: new(0, 37));
        Host.Run(6);

        Assert.Equal([1], _clickedRows);
        Assert.False(list.IsDragging);
        var first = (int)MathF.Round(list.GetContentPosition() / 100);
        // The drag alone reaches only row 4, so 6 or more proves that the list ran on after
        // release.
        Assert.InRange(first, 6, 30);
        Assert.Equal(first * 100, list.GetContentPosition(), 0.1f);
        Assert.Contains(first + 2, ShownRows);
    }

    [Fact]
    public void A_list_that_fits_cannot_be_dragged()
    {
        var list = List<InfinityScrollRect>(3, Axis.Vertical);
        // A drag leaves -1 among the clicks, so one empty list rules out both.
        list.OnBeginDragAction += () => _clickedRows.Add(-1);

        Press(_views[1], frames: 3, step: new(0, 30));

        Assert.Empty(_clickedRows);
        Assert.Equal(0, list.GetContentPosition());
    }

    /// <summary>A viewport of three rows of 100, with a pool of four.</summary>
    private T List<T>(int count, Axis axis)
        where T : RecyclingScroll, new()
    {
        var viewport = Box(Root, 300, 300);
        var content = InCorner(Box(viewport, 0, 0));
        var list = viewport.Add(
            new T
            {
                Content = content.RectTransform,
                Vertical = axis == Axis.Vertical,
                Horizontal = axis == Axis.Horizontal,
            }
        );
        _views = [.. Enumerable.Range(0, _rowOfView.Length).Select(NewRow)];
        // Handlers and _views must be in place before SetContent, or the first bindings would be
        // missed.
        list.OnElementEnabled += (view, row) => Bind(view, row);
        list.OnElementDisabled += view => Bind(view, null);
        list.SetContent(_views, count);
        Host.Step();
        return list;

        Row NewRow(int view)
        {
            // The row is looked up at the click, since a view changes rows as it is recycled.
            var input = new InputUI { Action = new() { Click = () => _clickedRows.Add(_rowOfView[view] ?? -1) } };
            var row = InCorner(Box(content, 100, 100, input)).Add(new Row { _input = input });
            row.SetScroll(true);
            return row;
        }
    }

    private static SceneObject InCorner(SceneObject box)
    {
        var rect = box.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Alignment.TopLeft.Point;
        return box;
    }

    private void Bind(int view, int? row) => _views[view].SceneObject.Active = (_rowOfView[view] = row) is not null;

    private sealed class Row : UIAbstractElementRedirectScroll;
}
