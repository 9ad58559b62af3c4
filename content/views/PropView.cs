namespace Veltrane.Content.Views;

/// <summary>The template of an object that is not an actor, while it is being put together.</summary>
internal sealed class PropView
{
    /// <summary>Stops the camera, which then draws nearer to the player.</summary>
    public const string CameraObstacle = "CameraObstacle";

    /// <summary>
    /// How faint a tree turns while the camera is in its crown: one pixel in sixteen, a haze that shows where it stands.
    /// A crown that near fills a tall strip of the view from top to bottom, and any denser a screen of dots there reads
    /// as a band laid over the player rather than a thing seen through.
    /// </summary>
    public const float CameraFaint = 0.07f;

    /// <summary>
    /// What is lower than this is looked over, and leaves the camera alone: the camera's probe, level with the player's
    /// eyes, passes just above it.
    /// </summary>
    private const float EyeLevel = 1.5f;

    /// <summary>What is no wider than this, across its broadest side, is a post that the camera looks past.</summary>
    private const float ThickestPost = 0.2f;

    /// <summary>Labels of what lies on the ground stand this high, just clear of the grass round it.</summary>
    private const float LowestLabel = 0.3f;

    /// <summary>
    /// Labels of what is taller stand no higher, so that the bar of a tool's swing, which hangs above them, stays clear
    /// of the compass at the top of the screen.
    /// </summary>
    private const float HighestLabel = 1.8f;

    /// <summary>
    /// Labels of a tree hang on its trunk, this high, well under the camera: the nearer of two trees then shows its
    /// caption lower on the screen than the further one, so that two trees one behind the other as seen from the camera
    /// keep their captions apart, and the caption of a tree right beside the camera drops below the view instead of
    /// spreading over the top of the screen.
    /// </summary>
    public const float TrunkLabel = 0.4f;

    /// <summary>
    /// Labels of a rock that is mined hang low on its face, for the same reason: one who has walked up to the next rock
    /// of a pit and turns to look back has the last one between them and the camera, and its caption then drops to the
    /// foot of the view or below it instead of standing large across its middle.
    /// </summary>
    public const float FaceLabel = 0.5f;

    /// <summary>
    /// Labels of a low box that is searched hang as low as any, at the foot of its face: one walks right up to it, often
    /// with the camera turned aside and so right over it, and its caption then drops below the view instead of filling
    /// its foot. Its card, which stands over the caption, comes down with it. A taller box is labelled at
    /// <see cref="TallBoxLabel"/>.
    /// </summary>
    public const float BoxLabel = LowestLabel;

    /// <summary>
    /// Labels of a taller box that is searched, a desk or a locker, hang higher on its face: any lower, the caption of a
    /// desk that one stands at, or sees off to the side through a doorway on a wide screen, goes under the joystick.
    /// </summary>
    public const float TallBoxLabel = 0.8f;

    /// <summary>
    /// Labels of what lies low on the ground to be picked up, sticks or a pile of stones, hang as low as any, just over
    /// it rather than at the chest of the walker beside it.
    /// </summary>
    public const float LyingLabel = LowestLabel;

    /// <summary>
    /// Labels of flax hang on its stalks, low, as a tree's hang on its trunk and for the same reason: it grows in a
    /// field, and of two plants one behind the other as seen from the camera the nearer shows its caption lower on the
    /// screen than the further one.
    /// </summary>
    public const float StalkLabel = 0.2f;

    /// <summary>What is no taller than this is a low box, labelled at <see cref="BoxLabel"/>, or lies low on the ground.</summary>
    public const float LowBox = 0.7f;

    /// <summary>Gives an object what every one has: a view, and a place above it for labels and status displays.</summary>
    /// <param name="label">How high its labels hang, where that is not over it.</param>
    public PropView(string id, BaseLocationView view, Shape whole, SceneObject? model = null, float? label = null)
    {
        (View, Whole) = (view, whole);
        Model = model ?? whole.ToObject("Model");
        view._popupPivot = new SceneObject("Pivot", new StatusBarPlaceholder()).At(
            0,
            label ?? Math.Clamp(whole.Max.Y + 0.35f, LowestLabel, HighestLabel),
            0
        );
        view._statusDisplays = Billboards.For(id);
        Root = new(id, view, Previews.Standing(whole), Model, view._popupPivot);
    }

    public SceneObject Root { get; }
    public SceneObject Model { get; }
    public BaseLocationView View { get; }
    public Shape Whole { get; }

    /// <summary>Lets every mesh of a tree be faded by the manager above it.</summary>
    public static SceneObject Fading(SceneObject tree)
    {
        foreach (var renderer in tree.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.GetOrAdd<DitherTransparency>();
        return tree;
    }

    public static BoxCollider BoxRound(Shape shape) =>
        new() { Center = (shape.Min + shape.Max) / 2, Size = shape.Max - shape.Min };

    public PropView Leaves(SceneObject effect)
    {
        View._destroyTemplate = effect;
        return this;
    }

    /// <summary>No two stand quite alike.</summary>
    public PropView Varied(float tilt, float smallest, float largest)
    {
        Root.Add(
            new LocationViewRandomAngle
            {
                RotationA = new(-tilt, 0, -tilt),
                RotationB = new(tilt, 0, tilt),
                ScaleA = smallest,
                ScaleB = largest,
            }
        );
        return this;
    }

    /// <summary>Stops shots, can be picked in building mode, and if it is tall stops the camera too.</summary>
    /// <param name="colliders">Its volumes; none means the box round it.</param>
    public PropView Solid(params Collider[] colliders)
    {
        foreach (var collider in colliders.DefaultIfEmpty(BoxRound(Whole)))
            Root.Add(collider);
        Root.Layer = PhysicsLayers.SelectedObject;
        // A wall is thin one way and long the other: it is its broadest side that stops the camera.
        var isPost = MathF.Max(Whole.Max.X - Whole.Min.X, Whole.Max.Z - Whole.Min.Z) <= 2 * ThickestPost;
        Root.Tag = Whole.Max.Y > EyeLevel && !isPost ? CameraObstacle : "";
        return this;
    }

    /// <summary>Makes it fit for building mode, which fades it, frames it and takes it down. Comes after its last mesh.</summary>
    public PropView Buildable(float frameWidth, float frameDepth)
    {
        Fading(Root).Add<DitherTransparencyManager>();
        Root.AddChild(GroundMarks.BuildFrame(frameWidth, frameDepth));
        return Leaves(PropEffects.Puff(MathF.Max(frameWidth, frameDepth) / 3));
    }

    /// <summary>Solid and buildable, in a frame a little larger than itself.</summary>
    public PropView Furniture()
    {
        const float Margin = 0.7f;
        var size = 2 * Vector3.Max(Whole.Max, -Whole.Min);
        // Where the camera flies to when the craft desk has built it: in front, and a little to one side.
        Root.AddChild(UIWindowCraftDesk.AnimationTargetName).At(1.5f, 2.3f, 3.2f).Turned(24, 205);
        return Solid()
            .Buildable(
                MathF.Min(size.X + Margin, BuildService.CellSize),
                MathF.Min(size.Z + Margin, BuildService.CellSize)
            );
    }
}
