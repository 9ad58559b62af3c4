/*
 * Checks where rain splashes are put, with and without a depth texture. The scene has a floor with
 * a roof above it, a depth camera and the rain renderer; after a second of rain the vertices are
 * read from a DrawList filled for the main camera.
 */
namespace Veltrane.Engine.Tests;

public sealed class RainSplashTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Splashes_land_on_the_topmost_surface_in_a_band_round_the_camera(bool usesDepthTexture)
    {
        var camera = Stage
            .Add(new SceneObject("Camera", new Camera()) { Tag = Camera.MainTag })
            .At(20, 6, 0)
            .Require<Camera>();
        // The floor's top is at 1 and the roof's at 3. With the offset of 0.5 a splash on the roof
        // is at 3.5, and one that fell through would be at 1.5.
        SceneObject.Spawn("Floor", null, new BoxCollider { Size = new(100, 2, 100) });
        SceneObject.Spawn("Roof", null, new BoxCollider { Size = new(100, 2, 100) }).At(0, 2, 0);
        SceneObject.Spawn("Depth", null, new WeatherDepthCamera { UsesDepthTexture = usesDepthTexture });
        var rain = SceneObject
            .Spawn("Rain")
            .Add(
                new RainSplashRenderer
                {
                    MaxSprites = 80,
                    AreaStart = 2,
                    AreaLength = 3,
                    SurfaceOffset = 0.5f,
                    Scale = 0,
                }
            );
        Host.Run(seconds: 1);
        // The limit is lowered while splashes exist, so the surplus has to go by the next step.
        rain.MaxSprites = 50;
        Host.Step();

        var list = new DrawList();
        list.Fill(new(camera));
        var corners = list.Blended[0].Mesh.Vertices.ToArray();

        Assert.Equal(50 * 4, corners.Length);
        Assert.All(corners, corner => Assert.Equal(3.5f, corner.Position.Y, tolerance: 0.01f));
        // The band runs from 2 to 2 + 3 = 5, measured level from the camera's x of 20. A Scale of
        // 0 draws the four corners of a sprite together, so each corner is the splash's own
        // position.
        Assert.All(corners, corner => Assert.InRange(Vector2.Distance(corner.Position.XZ, new(20, 0)), 1.99f, 5.01f));
    }
}
