using Veltrane.Content.Combat;
using Veltrane.Content.Figures;
using Veltrane.Content.Views;

namespace Veltrane.Content.Actors;

/// <summary>What a creature leaves to be searched. Fresh remains fall before the player's eyes; old ones are found lying.</summary>
internal static class Remains
{
    private const string LoosePart = "Loose";
    private const float LoosePartMass = 0.3f;

    /// <summary>
    /// What of a wreck lies lower than this is looked over by the camera, whose probe runs level with the player's eyes;
    /// what lies higher stops it.
    /// </summary>
    private const float EyeLevel = 1.5f;

    public static ParticleEffect Spill(Creature creature) => creature.IsMachine ? HitEffects.Sparks : HitEffects.Blood;

    public static SceneObject Of(string id, Creature living)
    {
        var dead = living with { Parts = [.. living.Parts.Select(part => (part.Bone, Unlit(part.Shape)))] };
        var lying = Figure("Lying", dead).Posed(dead.Skeleton, dead.Moves.Fall[^1].Pose);
        var falling = dead.IsPerson
            ? Figure("Falling", dead).AsRagdoll(dead.Skeleton, dead.Bulk)
            : Collapsing(Figure("Falling", dead), dead);
        falling.Active = false;

        var root = Lootable(id, lying, falling);
        var view = root.Require<BaseLocationView>();
        view._outlineRenderers = [.. root.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)];

        // Whatever has fallen stays as it fell, so the switch never comes.
        view._viewSwitcher = root.Add(
            new ViewSwitcher
            {
                _initial = falling,
                _switched = lying,
                _switchDelay = float.MaxValue,
            }
        );
        if (dead.IsPerson)
            Topple(root, falling);
        else
            view._destroyTemplate = Catalogue.Template(
                FadingAway(Figure("Fading", dead).Posed(dead.Skeleton, dead.Moves.Fall[^1].Pose), after: 0)
            );
        if (dead.IsMachine)
            falling.Node(Carriage.Trunk).AddChild(PropEffects.Smoke(Palette.Gunmetal));
        if (!dead.IsPerson)
            StopTheCamera(falling, lying, dead);
        if (dead.Loose.Length > 0)
            root.Add(
                new DestructibleActor
                {
                    _targetEntries = [.. dead.Loose.Select(loose => Tear(dead, falling, loose.Part, loose.Bone))],
                    _bloodPrefabs = [Spill(dead)],
                }
            );
        return root;
    }

    /// <summary>A view that lies low on the ground, and goes in a puff once it has been emptied.</summary>
    public static SceneObject Lootable(string id, params SceneObject[] figures)
    {
        var view = new BaseLocationView
        {
            _popupPivot = new SceneObject(Humanoid.PopupPivot, new StatusBarPlaceholder()).At(0, 1, 0),
            _destroyTemplate = PropEffects.Puff(0.5f),
        };
        return new(id, [view, view._popupPivot, .. figures]);
    }

    /// <summary>
    /// Lets what of a fallen body lies high stop the camera, on its bones as it falls and as it is found lying: a wreck that
    /// the camera passed through stood between it and the player, who was hidden behind it. People fall as ragdolls and
    /// lie low.
    /// </summary>
    private static void StopTheCamera(SceneObject falling, SceneObject lying, Creature creature)
    {
        foreach (var bulk in creature.Bulk)
        {
            var (bone, lies) = (creature.Skeleton[bulk.Bone], lying.Node(bulk.Bone).Transform);
            var top =
                MathF.Max(
                    lies.TransformPoint(bulk.From - bone.Position).Y,
                    lies.TransformPoint(bulk.To - bone.Position).Y
                ) + bulk.Radius;
            if (top <= EyeLevel)
                continue;
            foreach (var figure in (SceneObject[])[falling, lying])
                figure
                    .Node(bulk.Bone)
                    .AddChild(
                        new SceneObject(bulk.Bone + "Bulk", bulk.ColliderOn(bone))
                        {
                            Layer = Rigging.RagdollLayer,
                            Tag = PropView.CameraObstacle,
                        }
                    );
        }
    }

    /// <summary>Has a figure play its creature's death as soon as it is seen.</summary>
    private static SceneObject Collapsing(SceneObject figure, Creature creature)
    {
        figure.Add(
            new Animator
            {
                Graph = new(
                    [],
                    new AnimationLayer(
                        "Base",
                        new AnimationState("Die", creature.Skeleton.Clip("Die", creature.Moves.Fall))
                    )
                ),
            }
        );
        return figure;
    }

    private static Shape Unlit(Shape shape) => shape.Paint(facet => facet.Color.A < 1 ? Palette.Coal : facet.Color);

    private static Shape ShapeOn(Creature creature, string bone) =>
        Shape
            .Join(creature.Parts.Where(part => part.Bone == bone).Select(part => part.Shape))
            .At(-creature.Skeleton[bone].Position);

    // What may come off is drawn apart from the skin, so that it can be hidden by itself.
    private static SceneObject Figure(string name, Creature creature)
    {
        var figure = creature.Skeleton.Build(
            name,
            creature.Parts.Where(part => creature.Loose.All(loose => loose.Bone != part.Bone))
        );
        foreach (var (_, bone) in creature.Loose)
            figure.Node(bone).AddChild(ShapeOn(creature, bone).ToObject(LoosePart + bone));
        return figure;
    }

    private static void Topple(SceneObject root, SceneObject ragdoll)
    {
        var chest = ragdoll.Node(Humanoid.Chest).Require<RigidBody>();
        root.Add(new StructureActor { _root = ragdoll.Node(Humanoid.Root).Transform });
        root.Add(
            new ApplyForceActor
            {
                _minForceAmount = 170,
                _maxForceAmount = 210,
                _targetEntries = [new(Flesh.Body, chest), new(Flesh.Head, chest)],
            }
        );
        ragdoll.Add(new StopRigidbodyWithDelay { _delay = 3, _destructionDelay = 2 });
    }

    private static SceneObject FadingAway(SceneObject body, float after)
    {
        const float FadeSeconds = 1.5f;
        foreach (var renderer in body.GetAllInChildren<Renderer>())
            renderer.GetOrAdd<DitherTransparency>();
        // Faded by its own timer, apart from any location view, so the manager does not look for one.
        body.Add(new DitherTransparencyManager { Enabled = false });
        body.Add(new SafeFadingDestroyAfter { _startDelay = after, Timeout = after + FadeSeconds });
        return body;
    }

    /// <summary>
    /// What of a torn part rests on the ground: its solid pieces, and not the aerials and rods that stick out of it, on
    /// whose ends it would lie in the air.
    /// </summary>
    private static Shape Bulk(Shape part)
    {
        const float LeastShare = 0.1f;
        var pieces = part.Pieces().Select(piece => (piece, Volume: MathF.Abs(piece.Volume))).ToArray();
        var largest = pieces.Max(piece => piece.Volume);
        return Shape.Join(pieces.Where(piece => piece.Volume >= largest * LeastShare).Select(piece => piece.piece));
    }

    private static DestructibleEntry Tear(Creature creature, SceneObject figure, string part, string bone)
    {
        var (shape, attached) = (ShapeOn(creature, bone), figure.Node(LoosePart + bone));
        var piece = shape.ToObject(bone);
        piece.Layer = Rigging.RagdollLayer;
        piece.Add(PropView.BoxRound(Bulk(shape)));
        // Light, so that the little cruelty of the starter weapons still throws it clear of the body.
        piece.Add(new RigidBody { Mass = LoosePartMass, CollidesWith = Rigging.Scenery });
        piece.Add(new RigidbodyVelocityStop());
        piece.Add(new StopRigidbodyWithDelay());
        FadingAway(piece, after: 60);
        return new(
            part,
            [attached],
            Catalogue.Template(piece),
            attached.Transform,
            attached.Transform,
            ThrowOrientation: new(-90, 0, 0)
        );
    }
}
