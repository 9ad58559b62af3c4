/*
 * Starts and stops the fading of one tree twice, to show that a stop leaves it able to fade again.
 */
namespace Veltrane.Client.Tests;

/// <summary>Trees that fade out of the building camera's way.</summary>
public sealed class BuildingTreeTests : ClientTest
{
    [Fact]
    public void A_tree_made_solid_when_building_ends_fades_again_when_the_camera_comes_back()
    {
        var bark = new Material(Shader.Diffuse);
        var leaves = new MeshRenderer(new Mesh(), bark);
        SceneObject.Spawn(
            "Leaves",
            SceneObject.Spawn("Pine", null, new VisualTreeBuilding()),
            leaves,
            new DitherFade()
        );
        var camera = SceneObject.Spawn("Camera", null).Transform;
        camera.Position = new(2, 0, 0);
        var curve = Curve.Linear((0, 0), (16, 1));
        // Null means that the leaves wear their own material again, which is how a solid tree is
        // told from a faded one.
        float? Fading() => leaves.SharedMaterial == bark ? null : leaves.Overrides.GetFloat("_fading");

        try
        {
            foreach (var _ in (int[])[1, 2])
            {
                VisualTreeBuilding.StartTransparency(camera, curve);
                Host.Run(0.1);
                // The curve is read at the squared distance: 2 * 2 = 4, and 4/16 = 0.25.
                Assert.Equal(0.25f, Fading());

                VisualTreeBuilding.StopTransparency();
                Assert.Null(Fading());
            }
        }
        finally
        {
            // Fading is started and stopped through static calls, so a failed assertion must not
            // leave it running for later tests.
            VisualTreeBuilding.StopTransparency();
        }
    }
}
