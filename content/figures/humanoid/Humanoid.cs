namespace Veltrane.Content.Figures;

/// <summary>The skeleton and the rig that all people share. They stand 1.8 m tall.</summary>
public static class Humanoid
{
    public const string Root = "Skeleton";
    public const string Hips = "Hips";

    /// <summary>Turns the whole upper body for aiming, whatever the chest is doing.</summary>
    public const string Waist = "Waist";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string RightHand = "RightHand";
    public const string LeftHand = "LeftHand";
    public const string RightFoot = "RightFoot";
    public const string LeftFoot = "LeftFoot";
    public const string WeaponContainer = "WeaponContainer";
    public const string ShieldContainer = "ShieldContainer";

    /// <summary>Holds the collider that aim assistance follows.</summary>
    public const string Follow = "Follow";

    /// <summary>Above the head, for popups and status bars.</summary>
    public const string PopupPivot = "PopupPivot";

    /// <summary>The height of the ankles.</summary>
    public const float Ankle = 0.1f;

    // The root lies at the middle of a crouching body, which is what a roll turns about.
    public static Skeleton Skeleton { get; } =
        new Skeleton(Root, rootHeight: 0.5f)
            .Bone(Hips, Root, 0, 0.94f, 0)
            .Bone(Waist, Hips, 0, 1.02f, 0)
            .Bone(Chest, Waist, 0, 1.04f, 0)
            .Bone(Head, Chest, 0, 1.5f, 0)
            .Pair("Arm", Chest, 0.23f, 1.4f, 0)
            .Pair("Forearm", "Arm", 0.23f, 1.12f, 0)
            .Pair("Hand", "Forearm", 0.23f, 0.82f, 0, new(Bend: new(0.45f, 0, -1), CarriedBy: Hips))
            .Pair("Thigh", Hips, 0.1f, 0.9f, 0)
            .Pair("Shin", "Thigh", 0.1f, 0.5f, 0)
            .Pair("Foot", "Shin", 0.1f, Ankle, 0, new(Bend: new(0.12f, 0, 1), CarriedBy: Root))
            .Bone(WeaponContainer, RightHand, 0.23f, 0.82f, 0)
            .Bone(ShieldContainer, LeftHand, -0.23f, 0.82f, 0);

    public static IReadOnlyList<Flesh> Bulk { get; } =
    [
        new(Hips, new(-0.04f, 0.94f, 0), new(0.04f, 0.94f, 0), 0.15f),
        new(Chest, new(0, 1.18f, 0), new(0, 1.3f, 0), 0.19f),
        new(Head, new(0, 1.64f, 0.01f), new(0, 1.67f, 0.01f), 0.14f, Flesh.Head),
        .. Limbs("Arm", "Forearm", 0.08f),
        .. Limbs("Forearm", "Hand", 0.07f),
        .. Limbs("Thigh", "Shin", 0.1f),
        .. Limbs("Shin", "Foot", 0.09f),
    ];

    /// <summary>A living person, with the animator on the returned object. The avatar is not a target.</summary>
    public static SceneObject Figure(string name, Outfit outfit, bool isTarget = true)
    {
        var figure = Skeleton.Build(name, outfit.Parts());
        figure.Add(new Animator { Graph = HumanoidGraph.Graph });
        figure.AddChild(PopupPivot).At(0, 2.05f, 0);
        if (!isTarget)
            return figure;
        figure.AddChild(
            new SceneObject(Follow, new CapsuleCollider { Radius = 0.5f, IsTrigger = true }) { Layer = "Follow" }.At(
                0,
                1,
                0
            )
        );
        return figure.WithHitBoxes(Skeleton, Bulk);
    }

    /// <summary>A person who falls in a heap, with the same bone names for taking over the pose of the living one.</summary>
    public static SceneObject Ragdoll(string name, Outfit outfit) =>
        Skeleton.Build(name, outfit.Parts()).AsRagdoll(Skeleton, Bulk);

    private static IEnumerable<Flesh> Limbs(string from, string to, float radius) =>
        new[] { Skeleton.Right, Skeleton.Left }.Select(side => new Flesh(
            side + from,
            Skeleton[side + from].Position,
            Skeleton[side + to].Position,
            radius
        ));
}
