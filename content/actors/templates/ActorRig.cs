using Veltrane.Content.Combat;
using Veltrane.Content.Figures;
using Veltrane.Content.Places;
using Veltrane.Content.Views;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>The template of an actor while it is being put together: a figure, and all that the game looks for on one.</summary>
internal sealed class ActorRig
{
    private const float Girth = 0.3f;
    private const float SlowingSeconds = 0.15f;

    /// <summary>Metres; the camera hangs lower than this over the ground behind the player.</summary>
    private const float TallerThanTheCamera = 2.6f;

    /// <summary>What lies lower than this is looked over by the camera, whose probe runs level with the player's eyes.</summary>
    private const float EyeLevel = 1.5f;

    /// <summary>Metres between the top of a figure and the name and health over it.</summary>
    private const float LabelClearance = 0.25f;

    /// <summary>Where, as a share of the player's height, what rises over the player starts.</summary>
    private const float PlayerTextsRise = 0.55f;

    private readonly Creature _creature;
    private readonly AnimatorController _controller = new() { _smoothTimeMoving = SlowingSeconds };

    /// <summary>Gives an actor what every one has.</summary>
    public ActorRig(string id, ActorLocationView view, Creature creature, SceneObject? figure = null)
    {
        (View, _creature, Figure) = (view, creature, figure ?? creature.Figure("Figure"));
        Figure.Add(_controller);
        Figure.Add(new AttackAnimationEventHandler());
        ActorSounds.Give(id, view, Figure, creature);

        var height = creature.Height;
        view._root = Figure.Node(Humanoid.Root).Transform;
        view._linearMovement = true;
        view._statusDisplays = view is AvatarLocationView ? [] : Billboards.For(id);
        view._outlineRenderers = [.. Figure.GetAllInChildren<SkinnedMeshRenderer>()];
        if (view is AvatarLocationView)
            AvatarLocationView.LookPast(Figure);
        // What the player gains rises from their chest to over their head, across their own figure, and has faded
        // before it would reach the scene up ahead, where the captions of what lies ahead of them hang.
        view._popupPivot = new SceneObject(Humanoid.PopupPivot, new StatusBarPlaceholder()).At(
            0,
            view is AvatarLocationView ? height * PlayerTextsRise : creature.LabelHeight ?? height + LabelClearance,
            0
        );

        // A door feels only a collider that is on the view's own object.
        var bulk = new CapsuleCollider
        {
            Center = new(0, height / 2, 0),
            Height = height,
            Radius = Girth,
            IsTrigger = true,
        };
        Root = new(id, view, bulk, new DitherTransparencyManager(), PropView.Fading(Figure), view._popupPivot)
        {
            Layer = view is AvatarLocationView ? PhysicsLayers.Player : "Follow",
        };

        if (creature.Muzzle is { } muzzle)
            Arm(creature.Attach(Figure, muzzle, new("Muzzle")));
        if (creature.Sling is { } sling)
            ThrownThings.ThrowFrom(Root, creature.Attach(Figure, sling, new("Sling")).Transform, creature.IsMachine);
    }

    public SceneObject Root { get; }

    /// <summary>Carries the animator, and so whatever listens to the events of its clips.</summary>
    public SceneObject Figure { get; }
    public ActorLocationView View { get; }

    /// <summary>Can be aimed at and hit, and bleeds or sparks when it is.</summary>
    public ActorRig Target()
    {
        var trunk = _creature.Bulk.Where(flesh => flesh.Part == Flesh.Body).MaxBy(flesh => flesh.Radius)!;
        View._followTarget = new SphereCollider { Radius = trunk.Radius + Girth, IsTrigger = true };
        var heart = Root.AddChild(new SceneObject(Humanoid.Follow, View._followTarget) { Layer = "Follow" })
            .At((trunk.From + trunk.To) / 2);
        View._statusDisplays = Billboards.WithEnemy(View._statusDisplays);
        var labels = View._popupPivot!;
        Billboards.TimeEffects(View, labels);
        // What it calls out rises beside its name and health, which hang from the place for labels, not through them.
        View._popupPivot = Root.AddChild("WordsPivot", new PopupPivotAside { _aside = Billboards.WordsAside })
            .At(labels.Transform.LocalPosition);
        Figure.WithHitBoxes(_creature.Skeleton, _creature.Bulk);
        HitEffects.ShowOn(Root, Remains.Spill(_creature), heart.Transform);
        return this;
    }

    /// <summary>
    /// Stops the camera on what of its body, not its limbs, stands higher than the player's eyes, as it is drawn and on its
    /// bones, when it is tall enough for the camera to hang inside it: one who fought the Warden with their back to it saw
    /// nothing but its inside. What is smaller runs round the player and would jerk the camera in and out; the camera
    /// looks over it.
    /// </summary>
    public ActorRig StopsTheCameraIfTall()
    {
        if (_creature.Height <= TallerThanTheCamera)
            return this;
        foreach (var (bone, shape) in _creature.Skeleton.Sections(_creature.Parts))
            if (shape.Max.Y + bone.Position.Y > EyeLevel && !IsLimb(bone))
                Figure
                    .Node(bone.Name)
                    .AddChild(
                        new SceneObject(bone.Name + "Shell", new MeshCollider { Mesh = PlaceScene.Welded(shape) })
                        {
                            Layer = Rigging.RagdollLayer,
                            Tag = PropView.CameraObstacle,
                        }
                    );
        return this;
    }

    /// <summary>
    /// Arms and legs come in pairs. They swing round the player, and would jerk the camera in and out; and a pile driver
    /// at the player's feet stood under an arm that held the camera, which could then not look down far enough to aim at
    /// the driver.
    /// </summary>
    private static bool IsLimb(Bone bone) =>
        bone.Name.StartsWith(Skeleton.Left, StringComparison.Ordinal)
        || bone.Name.StartsWith(Skeleton.Right, StringComparison.Ordinal);

    /// <summary>Is followed by the camera. It shows its wounds, but has nothing that the player's own shots could hit.</summary>
    public ActorRig Player(CharacterFollowerOffsetSettings camera)
    {
        ((AvatarLocationView)View).FollowerSettings = camera;
        Root.Add<GrassPersWindControl>();
        HitEffects.ShowOn(
            Root,
            Remains.Spill(_creature),
            Root.AddChild("Heart").At(0, _creature.Height * 0.65f, 0).Transform
        );
        return this;
    }

    /// <summary>Wears and holds what its inventory says.</summary>
    public ActorRig Equipped()
    {
        _controller._setWeapon = true;
        Figure.Add(new WeaponAnimationEventHandler { _animator = Figure.Require<Animator>() });
        Root.Add(new ItemViewController());
        return this;
    }

    // The flash answers its owner's own clip: the rifle events on the bus say nothing of who fired. It is twice the
    // size of a gun's own mouth, so that one shot at from across a field sees where the shot came from.
    private static void Arm(SceneObject muzzle)
    {
        var flame =
            Cone(0.1f, 0.6f, Palette.Ember, 3).Pitch(60).Around(5)
            + Lathe(5, Palette.Flame, (0, 0), (0.22f, 0.28f), (0, 1.2f));
        var flash = muzzle.AddChild(flame.Pitch(90).ToObject("Flash", Surfaces.Radiant));
        flash.Active = false;
        muzzle.Add(new AttackVFXHandler { _effect = flash });
        WeaponEffects.AddTracers(muzzle.Transform, incoming: true);
    }
}
