/*
 * Checks how a camera maps between world, viewport, screen and clip space, and how cameras are
 * chosen and ordered. The constructor spawns one camera at the origin, looking along +z, and xUnit
 * makes a new instance for each case, so changes to it do not carry over. The expected pixels
 * belong to a screen of 1280 by 720.
 */
namespace Veltrane.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Camera _camera = new() { FieldOfView = 90 };

    public CameraTests() => SceneObject.Spawn("Camera", null, _camera);

    /// <summary>
    /// At 90 degrees the half height seen equals the depth, so at depth 10 a y of 10 is the top
    /// edge, 720, and an x of 5 is 5 / 10 * 360 = 180 pixels right of 640. A point behind the
    /// camera keeps its negative depth.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 640, 360)]
    [InlineData(0, 10, 10, 640, 720)]
    [InlineData(5, -5, 10, 820, 180)]
    [InlineData(0, 0, -4, 640, 360)]
    public void Screen_points_run_right_and_up_and_carry_their_depth(
        float x,
        float y,
        float z,
        float screenX,
        float screenY
    ) => AssertNear(new(screenX, screenY, z), _camera.WorldToScreenPoint(new(x, y, z)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_rays_and_the_projection_agree(bool isOrthographic)
    {
        // The scale of 3 must not change the view, and the off-centre viewport and the obliqueness
        // would expose a conversion that leaves either out.
        _camera.SceneObject.At(3, 8, -2).Turned(35, 70).Scaled(3);
        (_camera.IsOrthographic, _camera.Viewport, _camera.Obliqueness) = (
            isOrthographic,
            new(0.1f, 0.2f, 0.5f, 0.7f),
            new(0.3f, -0.1f)
        );
        var point = new Vector3(12, 1, 3);

        var screen = _camera.WorldToScreenPoint(point);
        var ray = _camera.ScreenPointToRay(screen.XY);
        var clip = Vector4.Transform(point, _camera.ViewProjection);

        AssertNear(point, _camera.ScreenToWorldPoint(screen));
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        // Clip coordinates run from -1 to 1 after division by W; halving and adding 0.5 gives the
        // viewport's 0 to 1. Depth is set to zero because the two sides measure it differently.
        AssertNear(
            _camera.WorldToViewportPoint(point) with
            {
                Z = 0,
            },
            new(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), 0)
        );
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_that_is_on()
    {
        // The camera is on but has no tag yet, so it does not count.
        Assert.Null(Camera.Main);
        _camera.SceneObject.Tag = Camera.MainTag;
        Assert.Same(_camera, Camera.Main);
        _camera.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_with_a_target_draw_first_and_the_rest_by_depth()
    {
        var under = SceneObject.Spawn("Under").Add(new Camera { Depth = -1 });
        var preview = SceneObject.Spawn("Preview").Add(new Camera { Depth = 5, Target = new(8, 8) });
        var over = SceneObject.Spawn("Over").Add<Camera>();
        List<Camera> order = [];

        Camera.ListInDrawingOrder(order);

        // The preview comes first despite its depth of 5, because it has a target. The last two
        // share the default depth and keep the order in which they were spawned.
        Assert.Equal([preview, under, _camera, over], order);
    }
}
