using System.Runtime.InteropServices;

namespace Veltrane.Engine.Animation;

/// <summary>Poses a tree from clips: each frame starts from the rest pose, and layers of clips are laid over it.</summary>
/// <remarks>What a clip has no track for shows the layers below. Only what some clip has moved is ever written.</remarks>
internal sealed class Puppet(Transform root)
{
    private const int Unbound = -1;

    private readonly List<Slot> _slots = [];
    private readonly Dictionary<(AnimationClip Clip, string Under), int[]> _bindings = [];

    private Span<Slot> Slots => CollectionsMarshal.AsSpan(_slots);

    /// <summary>Adds a clip to the layer being built. The weights of a layer should come to at most 1.</summary>
    /// <param name="under">The node below which the clip's nodes are looked for.</param>
    public void Sample(AnimationClip clip, float time, float weight, string under = "")
    {
        if (!_bindings.TryGetValue((clip, under), out var binding))
            _bindings[(clip, under)] = binding = Bind(clip, under);
        for (var i = 0; i < binding.Length; i++)
            if (binding[i] != Unbound)
                Slots[binding[i]].Add(ValueOf(clip.Tracks[i], time, clip.Loops), weight);
    }

    /// <summary>Lays what was sampled over the pose so far.</summary>
    /// <param name="mask">The nodes that it may move, with all below them; none means the whole tree.</param>
    public void EndLayer(float weight = 1, bool isAdditive = false, ReadOnlySpan<Transform?> mask = default)
    {
        foreach (ref var slot in Slots)
            if (slot.Weight > 0)
                slot.EndLayer(IsWithin(slot.Node, mask) ? weight : 0, isAdditive);
    }

    /// <summary>Writes the pose to the nodes, and starts the next from rest.</summary>
    public void Apply()
    {
        // By index, since switching a node runs callbacks.
        for (var i = 0; i < _slots.Count; i++)
            Slots[i].Apply();
    }

    public Transform? Find(string name) => Find(root, name);

    private static Transform? Find(Transform? top, string name) =>
        name == "" ? top : top?.Find(name) ?? top?.FindDescendant(name);

    private static Vector4 ValueOf(Track track, float time, bool loops)
    {
        var value = track.Evaluate(time, loops);
        return track.Channel switch
        {
            TrackChannel.Rotation => Quaternion.Euler(value).AsVector4(),
            TrackChannel.AxisAngle => Quaternion.AngleAxis(value.Length(), value).AsVector4(),
            _ => new(value, 0),
        };
    }

    private static bool IsWithin(Transform node, ReadOnlySpan<Transform?> mask)
    {
        foreach (var top in mask)
            if (top.IsAlive() && node.IsAlive() && node.IsWithin(top))
                return true;
        return mask.IsEmpty;
    }

    private int[] Bind(AnimationClip clip, string under) =>
        [
            .. clip.Tracks.Select(track =>
                track.Keys.Length > 0 && Find(Find(under), track.Node) is { } node
                    ? SlotOf(node, track.Channel)
                    : Unbound
            ),
        ];

    private int SlotOf(Transform node, TrackChannel channel)
    {
        channel = channel == TrackChannel.AxisAngle ? TrackChannel.Rotation : channel;
        var index = _slots.FindIndex(slot => slot.Node == node && slot.Channel == channel);
        if (index >= 0)
            return index;
        _slots.Add(new(node, channel));
        return _slots.Count - 1;
    }

    /// <summary>One channel of one node. Values are offsets from rest; for a rotation, a quaternion.</summary>
    private struct Slot
    {
        private readonly Vector4 _rest;
        private readonly Vector4 _neutral;
        private Vector4 _value;
        private Vector4 _sum;
        private bool _isPosed;
        private bool _wasPosed;

        public Slot(Transform node, TrackChannel channel)
        {
            (Node, Channel) = (node, channel);
            (_rest, _neutral) = channel switch
            {
                TrackChannel.Position => (new Vector4(node.LocalPosition, 0), Vector4.Zero),
                TrackChannel.Rotation => (node.LocalRotation.AsVector4(), Vector4.UnitW),
                TrackChannel.Scale => (new Vector4(node.LocalScale, 0), Vector4.One),
                _ => (default, node.SceneObject.Active ? Vector4.One : Vector4.Zero),
            };
            _value = _neutral;
        }

        public Transform Node { get; }
        public TrackChannel Channel { get; }
        public float Weight { get; private set; }

        public void Add(Vector4 value, float weight)
        {
            _sum += weight * (Channel == TrackChannel.Rotation ? Nearest(value, _sum) : value);
            Weight += weight;
        }

        public void EndLayer(float layerWeight, bool isAdditive)
        {
            var (mean, share) = (_sum / Weight, MathF.Min(Weight, 1) * layerWeight);
            (_sum, Weight) = (default, 0);
            if (share <= 0)
                return;

            _isPosed = true;
            var below = isAdditive ? _neutral : _value;
            var blend =
                Channel == TrackChannel.Rotation
                    ? Vector4.Normalize(Vector4.Lerp(below, Nearest(Vector4.Normalize(mean), below), share))
                    : Vector4.Lerp(below, mean, share);
            _value = Channel switch
            {
                TrackChannel.Position when isAdditive => _value + blend,
                TrackChannel.Rotation when isAdditive => (_value.AsQuaternion() * blend.AsQuaternion()).AsVector4(),
                TrackChannel.Scale when isAdditive => _value * blend,
                _ => blend,
            };
        }

        public void Apply()
        {
            // Once more after the last clip has let go, to return to rest.
            var (value, writes) = (_value, _isPosed || _wasPosed);
            (_value, _wasPosed, _isPosed) = (_neutral, _isPosed, false);
            if (!writes || !Node.IsAlive())
                return;
            if (Channel == TrackChannel.Position)
                Node.LocalPosition = (_rest + value).AsVector3();
            else if (Channel == TrackChannel.Rotation)
                Node.LocalRotation = _rest.AsQuaternion() * value.AsQuaternion();
            else if (Channel == TrackChannel.Scale)
                Node.LocalScale = (_rest * value).AsVector3();
            else
                Node.SceneObject.Active = value.X > 0.5f;
        }

        // A quaternion and its negative are the same turn; only the nearer blends the short way round.
        private static Vector4 Nearest(Vector4 rotation, Vector4 to) =>
            Vector4.Dot(rotation, to) < 0 ? -rotation : rotation;
    }
}
