namespace Veltrane.Content.Figures;

/// <summary>Gives a figure what the game looks for on an actor, or on what is left of one.</summary>
public static class Rigging
{
    public const string RagdollLayer = "RagdollCollider";

    private const float KilogramsPerCubicMetre = 700;

    /// <summary>What a falling body comes to rest on: all but other bodies and the volumes of the living.</summary>
    public static LayerMask Scenery => ~LayerMask.Of(RagdollLayer, "HitTarget", "Follow", "SelectedObject", "Player");

    extension(SceneObject figure)
    {
        /// <summary>A bone, or another node, that has to be there.</summary>
        public SceneObject Node(string name) =>
            figure.Transform.FindDescendant(name)?.SceneObject
            ?? throw new ContentException($"{figure.Name} has no node {name}.");

        /// <summary>Sets the bones of a figure that no animator will move.</summary>
        public SceneObject Posed(Skeleton skeleton, Pose pose)
        {
            var solver = new PoseSolver(skeleton, pose);
            foreach (var bone in skeleton.Bones)
            {
                var node = figure.Node(bone.Name).Transform;
                (node.LocalPosition, node.LocalRotation) = solver.OnParent(bone);
            }

            return figure;
        }

        /// <summary>Adds colliders for shots and blows to find, which follow the bones and are tagged with their part.</summary>
        public SceneObject WithHitBoxes(Skeleton skeleton, params IEnumerable<Flesh> flesh)
        {
            foreach (var bulk in flesh)
                figure
                    .Node(bulk.Bone)
                    .AddChild(
                        new SceneObject($"{bulk.Bone}HitBox", bulk.ColliderOn(skeleton[bulk.Bone]))
                        {
                            Layer = "HitTarget",
                            Tag = bulk.Part,
                        }
                    );
            return figure;
        }

        /// <summary>Makes each bone with flesh a rigid body that hangs from the one above it. Parents come first.</summary>
        public SceneObject AsRagdoll(Skeleton skeleton, params IEnumerable<Flesh> flesh)
        {
            foreach (var bulk in flesh)
            {
                var (node, collider) = (figure.Node(bulk.Bone), bulk.ColliderOn(skeleton[bulk.Bone]));
                if (node.GetInParents<RigidBody>() is { } above)
                    node.Add(
                        new Joint { ConnectedBody = above, Axis = Vector3.Zero.WithElement(collider.Direction, 1) }
                    );
                node.Layer = RagdollLayer;
                node.Add(collider);
                node.Add(
                    new RigidBody
                    {
                        Mass = MathF.PI * bulk.Radius * bulk.Radius * collider.Height * KilogramsPerCubicMetre,
                        Drag = 0.2f,
                        AngularDrag = 3,
                        CollidesWith = Scenery,
                    }
                );
            }

            return figure;
        }
    }
}
