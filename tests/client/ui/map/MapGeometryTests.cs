/*
 * Checks the map's path, progress and border calculations by passing in points and comparing the
 * results, with no scene or frames. The straight curve returns its input, so expected positions
 * follow from plain proportions.
 */
using System.Numerics;
using Veltrane.Client.UI;
using Veltrane.Engine.Scenes;

namespace Veltrane.Client.Tests;

/// <summary>The paths and pointers of the world map, which need no scene.</summary>
public sealed class MapGeometryTests
{
    private static readonly Curve Straight = Curve.Linear((0, 0), (1, 1));

    /// <summary>
    /// Whole steps are counted and one point added: 9/3 + 1 = 4. For 10 there are still three
    /// steps, stretched so that the last point meets the end.
    /// </summary>
    [Theory]
    [InlineData(9, 4)]
    [InlineData(10, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_path_has_a_point_every_three_metres_and_one_too_short_for_a_step_keeps_its_start(
        float length,
        int points
    )
    {
        var (start, end) = (new Vector3(2, 7, 1), new Vector3(2 + length, 7, 1));
        var path = MapClientLib.GetAllPathPoints(start, end, Straight, MapPathView.PointByUnit);
        Assert.Equal(points, path.Length);
        // Path points lie at height 0.5, whatever the height of the ends.
        Assert.All(path, point => Assert.Equal(0.5f, point.Y));
        Assert.Equal((start.X, start.Z), (path[0].X, path[0].Z));
        if (points > 1)
            Assert.Equal((end.X, end.Z), (path[^1].X, path[^1].Z));
    }

    /// <summary>
    /// Progress is held between 0 and 1, and the end's height of 3 is dropped.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1.5f, 10)]
    public void A_traveller_stays_between_the_two_ends_of_the_way(float progress, float x) =>
        Assert.Equal(
            new Vector3(x, 0, x),
            MapClientLib.GetProgressBetweenTwoPoint(Straight, Vector3.Zero, new(10, 3, 10), progress)
        );

    /// <summary>
    /// The bearing is stretched to the nearer border: for (0.6, 0.8), 50/0.8 = 62.5 comes before
    /// 100/0.6, giving (37.5, 50).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, 0)]
    [InlineData(0, 1, 0, 50)]
    [InlineData(-1, 0, -100, 0)]
    [InlineData(0.6f, 0.8f, 37.5f, 50)]
    [InlineData(0.8f, -0.6f, 66.6667f, -50)]
    public void A_pointer_stands_where_its_bearing_leaves_the_screen(float x, float y, float borderX, float borderY)
    {
        var point = AbstractWorldMapPointer.BorderPoint(new(-100, -50, 200, 100), new(x, y));
        Assert.Equal(borderX, point.X, 0.001f);
        Assert.Equal(borderY, point.Y, 0.001f);
    }
}
