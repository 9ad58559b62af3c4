/*
 * Registers a small outdoor scene for baking and loads the baked result onto the stage. AddTo
 * hands the catalogue the Roots method under the same bundle and scene names that Load reads, so
 * baking has to come first, or Load throws. Roots builds one Landscape and gives it to the ground,
 * forest and undergrowth, and takes the props' positions from it too, so that they agree on the
 * terrain.
 */
using Veltrane.Content.Baking;
using Veltrane.Content.Figures;
using Veltrane.Content.Places;

namespace Veltrane.Content.Sample;

/// <summary>A piece of the valley: a camp beside the trail to a relay tower.</summary>
public sealed class ValleySample : IContentSource
{
    public const string Bundle = "sample";
    public const string SceneName = "Valley";

    /// <summary>Puts the scene on the stage, read from its baked bundle.</summary>
    public static void Load() =>
        Stage.LoadNow(
            AssetBundle.LoadPacked(Bundle).Load<SceneTemplate>(SceneName)
                ?? throw new InvalidDataException("The sample has not been baked.")
        );

    public void AddTo(Catalogue catalogue) => catalogue.Bundle(Bundle).AddScene(SceneName, Roots);

    private static SceneObject[] Roots()
    {
        // The second trail has a single point, about half a unit from the campfire at -3, -6, so
        // it marks the camp's spot rather than a path.
        var land = new Landscape(seed: 5)
        {
            Reach = 28,
            Trails = [new(2.6f, (-3, -40), (-1, -14), (4, -2), (-3, 9), (5, 20), (9, 30)), new(6.5f, (-3.2f, -5.5f))],
        };
        // The 3.4 is added to the land's own point, so the camera keeps its height above the
        // ground if the terrain changes.
        var camera = new SceneObject("Camera", new Camera { FieldOfView = 48 }, new AudioListener())
        {
            Tag = Camera.MainTag,
        }
            .At(land.At(0.5f, -16) + Vector3.Up * 3.4f)
            .Turned(1.5f, 0);
        // A pine's index in the list is also its seed, 0 to 8, so inserting or reordering entries
        // changes the seeds of others.
        SceneObject[] props =
        [
            Landmarks.Campfire().At(land.At(-3, -6)),
            Put(Dwellings.Tent.Shape, -6, -3.2f, 125),
            Put(Flora.Log(1), -5, -7.2f, 55),
            Put(Flora.Stump(1), -1.9f, -3.2f),
            Put(Landmarks.RelayTower(), 11, 27, 20),
            Put(Rocks.Outcrop(3), 8.5f, 0, 20),
            Put(Rocks.Boulder(1), 6.2f, -2.2f),
            Put(Rocks.Boulder(4).Scale(0.6f), 4.4f, -8.5f),
            Put(Rocks.Boulder(2), -7, 9),
            Put(Flora.Bush(1, Palette.Berry), 5.5f, -7.2f),
            Put(Flora.Bush(2), -8.6f, -3.5f),
            Put(Flora.Bush(3), 3, 9),
            Put(Flora.Birch(1).Scale(1.1f), 10.5f, 7),
            Put(Flora.Birch(2), -6.5f, 16),
            .. new (float X, float Z, float Size)[]
            {
                (-10.5f, -1, 1.45f),
                (-8.5f, 3.5f, 1.1f),
                (-14, 5, 1.3f),
                (-12, 12, 1.2f),
                (-11.5f, -11, 1.3f),
                (12, 1.5f, 1.35f),
                (15, 8, 1.15f),
                (17, 16, 1.3f),
                (-17, 19, 1.2f),
            }.Select((pine, seed) => Put(Flora.Pine(seed).Scale(pine.Size), pine.X, pine.Z)),
        ];
        // The fire's sound is a root of its own, set at the campfire's coordinates: move one and
        // the other must follow.
        return
        [
            camera,
            Daylight.Rig(),
            Wilderness.Ground(land),
            Wilderness.Forest(land),
            Wilderness.Undergrowth(land),
            new SceneObject("Props", props),
            FigureSample.Salvager(Grip.OneHanded).At(land.At(-1.4f, -7.4f)).Turned(0, 205),
            new SceneObject("Fire sound", FigureSample.FireSound()).At(land.At(-3, -6)),
        ];

        SceneObject Put(Shape shape, float x, float z, float yaw = 0) =>
            shape.ToObject("Prop").At(land.At(x, z)).Turned(0, yaw);
    }
}
