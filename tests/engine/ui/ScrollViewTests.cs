/*
 * Checks a scroll view 200 high over content 1200 high, moved by position, wheel, drag and Reveal.
 * The constructor builds both anew for each test and steps once, and the tests read the outcome
 * through Scrolled, which runs from 0 at the top to 1000 at the bottom.
 */
namespace Veltrane.Engine.Tests;

public sealed class ScrollViewTests : InterfaceTest
{
    private readonly ScrollView _view;

    public ScrollViewTests()
    {
        var frame = Put(Screen, new(0, 0, 100, 200), new HitArea());
        var content = Put(frame, default).RectTransform;
        (content.Pivot, content.SizeDelta, content.AnchoredPosition) = (new(0, 1), new(100, 1200), new(0, 200));
        _view = frame.Add(new ScrollView { Content = content });
        Host.Step();
    }

    /// <summary>
    /// The content hangs by its top left corner, which rests at the view's top, 200, and rises as
    /// the view scrolls down.
    /// </summary>
    private float Scrolled => _view.Content.AnchoredPosition.Y - 200;

    [Fact]
    public void The_vertical_position_runs_from_one_at_the_top_and_the_wheel_stops_at_the_ends()
    {
        Assert.Equal(1, _view.VerticalPosition);
        _view.VerticalPosition = 0.25f;
        Assert.Equal(750, Scrolled);

        MoveTo(50, 50);
        InputFeed.Scroll(new(0, -5));
        Host.Step();
        Assert.Equal((1000, 0), (Scrolled, _view.VerticalPosition));
    }

    [Fact]
    public void Flung_content_coasts_on_and_comes_to_rest()
    {
        PressAt(50, 20);
        for (var y = 35; y <= 125; y += 15)
            MoveTo(80, y);
        // The first move only starts the drag, so 90 of the 105 pixels count. The 30 sideways are
        // ignored.
        Assert.Equal(new(0, 290), _view.Content.AnchoredPosition);
        Release();
        Host.Run(5);
        Assert.InRange(Scrolled, 200, 1000);
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Theory]
    [InlineData(ScrollEnds.Elastic, -99, -10)]
    [InlineData(ScrollEnds.Clamped, 0, 0)]
    public void Content_pulled_past_its_end_gives_way_at_most_a_little_and_returns(
        ScrollEnds ends,
        float least,
        float most
    )
    {
        _view.Ends = ends;
        PressAt(50, 190);
        MoveTo(50, 170);
        // This pulls the content 100 below its top end; an elastic end must yield by less than
        // that.
        MoveTo(50, 70);
        Assert.InRange(Scrolled, least, most);
        Release();
        Host.Run(3);
        Assert.Equal(0, Scrolled, tolerance: 0.1f);
    }

    [Fact]
    public void Revealing_a_part_scrolls_just_far_enough_to_show_it_whole()
    {
        // Parts are placed from the content's bottom: the view shows 1000 to 1200 at first.
        var (low, high, last) = (Part(850), Part(1050), Part(0));
        // The view's lower edge has to come down from 1000 to 850, hence 150. Revealing the higher
        // part then lowers its upper edge only from 1200 to 1150, hence 50.
        _view.Reveal(low);
        Assert.Equal(150, Scrolled);
        _view.Reveal(low);
        Assert.Equal(150, Scrolled);
        _view.Reveal(high);
        Assert.Equal(50, Scrolled);
        _view.Reveal(last);
        Assert.Equal((1000, 0), (Scrolled, _view.VerticalPosition));

        RectTransform Part(float bottom) => Put(_view.Content, new(0, bottom, 100, 100)).RectTransform;
    }

    [Fact]
    public void Content_that_becomes_short_returns_to_the_top()
    {
        _view.VerticalPosition = 0;
        _view.Content.SetSize(Axis.Vertical, 50);
        Host.Run(3);
        Assert.Equal(0, Scrolled, tolerance: 0.1f);
    }
}
