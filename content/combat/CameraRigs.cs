namespace Veltrane.Content.Combat;

/// <summary>The game's camera, the arm that carries it behind the player, and where it hangs in each stance.</summary>
internal sealed class CameraRigs : IContentSource
{
    private const float ShoulderHeight = 1.6f;

    /// <summary>How far ahead of the shoulder the search for obstacles starts, as a share of the arm's length.</summary>
    private const float ForwardSearch = 0.06f;

    /// <summary>
    /// Over the right shoulder, so that the figure never covers the crosshair, and above the head, so that one who
    /// stands beyond the player, as the camera sees it, still shows head and caption over the player's. No higher than
    /// about half the arm's length above the ground, though: looking straight ahead, the player still sees the ground
    /// at their feet, where a ring aimed at them shows. A crouching figure is lower, and so is the camera over it.
    /// </summary>
    public static CharacterFollowerOffsetSettings OnFoot() =>
        new()
        {
            DefaultOffset = new(0.6f, 0.5f, -4),
            BattleStanceOffset = new(0.8f, 0.5f, -3.9f),
            StealthStanceOffset = new(0.55f, -0.15f, -2.8f),
            BattleStanceAndStealthOffset = new(0.65f, -0.25f, -2.4f),
        };

    /// <summary>
    /// The furthest that the camera hangs from the pivot, in any stance, on foot or riding. Scenery that the camera
    /// passes through turns faint from this far round it, so that whatever comes between the camera and the player is
    /// faint, however near the player it stands.
    /// </summary>
    public const float LongestArm = 4.6f;

    /// <summary>
    /// Higher and further aside, for a rider in a machine twice as tall, but no further out than <see cref="LongestArm"/>:
    /// a trunk at the machine's back would otherwise stand solid in front of it.
    /// </summary>
    public static CharacterFollowerOffsetSettings Riding()
    {
        var offset = new Vector3(1.1f, 1.2f, -4.3f);
        return new()
        {
            DefaultOffset = offset,
            BattleStanceOffset = offset,
            StealthStanceOffset = offset,
            BattleStanceAndStealthOffset = offset,
        };
    }

    /// <summary>The manager of a location's camera; the world map's needs no settings.</summary>
    public static CameraManager Manager() =>
        new()
        {
            _locationTreeTransparency = FadeWithin(near: 1.5f, far: 3.5f, least: 0.3f),
            _buildingTreeTransparency = FadeWithin(near: 8, far: 14, least: 0.25f),
        };

    public void AddTo(Catalogue catalogue) =>
        catalogue.BuiltIn.Add(CameraManager.FollowerTemplate, Follower).Add(CameraManager.CameraTemplate, Eye);

    private static Curve FadeWithin(float near, float far, float least) =>
        Curve.Linear((0, least), (near * near, least), (far * far, 1));

    private static SceneObject Follower()
    {
        // The search for obstacles starts a hand's breadth ahead of the player's shoulder. From further ahead, a wall in
        // front would count as one; from the shoulder itself, a wall that the player is pressed against would already
        // touch it where it starts, and would not count, so that the camera went through it.
        var root = new SceneObject("CameraRoot", new CharacterCameraRoot { _forwardMultiplier = ForwardSearch }).At(
            OnFoot().DefaultOffset
        );
        return new(
            CameraManager.FollowerTemplate,
            new CharacterFollower { _pivotPosition = root.Transform },
            new SceneObject("Pitch", root).At(0, ShoulderHeight, 0)
        );
    }

    private static SceneObject Eye()
    {
        var camera = new Camera
        {
            CullingMask = ~(LayerMask)Compass.Layer,
            FieldOfView =
                (float?)GameData.Current.Tables["cameraPreset"]["fieldOfView"]
                ?? throw new ContentException("The camera preset has no field of view"),
            FarPlane = 700,
        };
        return new(
            CameraManager.CameraTemplate,
            new SceneObject(CameraManager.CameraName, camera, new CameraSmoothMotion(), new AudioListener())
            {
                Tag = Camera.MainTag,
            }
        );
    }
}
