using System.Runtime.InteropServices;

namespace Veltrane.Engine.Scenes;

/// <summary>An object's place in its tree and in space. The world pose is worked out when asked for, and kept.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];

    [Setting]
    private Vector3 _position;

    [Setting]
    private Quaternion _rotation = Quaternion.Identity;

    [Setting]
    private Vector3 _scale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private int _version;

    // Whenever this is set, it is also set on everything below.
    private bool _stale = true;

    /// <summary>The world pose has changed since it was last read. A handler should only take note, and read later.</summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Take <c>ToArray()</c> before moving any of them or destroying one at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children; a value out of range means the first or the last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            ThrowIfDestroyed();
            if (Parent is not { _children: var siblings })
                return;
            value = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[value] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(value, this);
            Parent.AnnounceChildrenChanged();
        }
    }

    /// <summary>A subclass may derive this from other state; it then calls <see cref="Invalidate"/> on a change.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _position;
        set => Change(ref _position, value);
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set => Change(ref _rotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along this object's own axes; only approximate under a parent that skews it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            ref readonly var m = ref LocalToWorld;
            return new(
                Vector3.Dot(new(m.M11, m.M12, m.M13), Right),
                Vector3.Dot(new(m.M21, m.M22, m.M23), Up),
                Vector3.Dot(new(m.M31, m.M32, m.M33), Forward)
            );
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Resolve();
            return ref _localToWorld;
        }
    }

    /// <summary>All zeros for an object scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs whenever the world pose may have; never 0. For caches of what depends on the pose.</summary>
    public int Version
    {
        get
        {
            Resolve();
            return _version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undone level by level, so that an axis scaled to nothing does not take the other two with it.
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(_rotation) * (inParent - LocalPosition), _scale);
    }

    /// <summary>Turns a direction into world space, leaving its length alone.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Faces a point of the world; does nothing when it stands on it.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Length() > Maths.Tiny)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Quaternion.Euler(pitch, yaw, roll);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Becomes the last child of a parent, or a root. The local values stay unless the world pose is to.</summary>
    public void SetParent(SceneMember? parent, bool keepWorldPose = false)
    {
        var (self, next) = (SceneObject, parent?.Transform);
        if (next == Parent)
            return;
        if (next is not null && next.IsWithin(this))
            throw new ArgumentException($"{self.Path} cannot become a child of itself.");
        if (self.Staged && next is { IsOnStage: false })
            throw new ArgumentException(
                $"{self.Path} is in the scene and cannot become part of the template {next.SceneObject.Path}."
            );

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var previous = Unlink();
        Parent = next;
        next?._children.Add(this);
        if (next is null && self.Staged)
            Stage.Enlist(self);
        if (next is { IsOnStage: true })
            Activation.MarkStaged(self);
        Invalidate();
        OnReparented();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Vector3.One;
            LocalScale = Unscale(scale, WorldScale);
        }
        if (!self.Staged)
            return;

        Announce(Callback.ParentChanged, toDescendants: true);
        if (self.IsAlive())
            Activation.Refresh(self);
        previous.OrNull()?.AnnounceChildrenChanged();
        next.OrNull()?.AnnounceChildrenChanged();
    }

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneMember ancestor) => ancestor.Transform == this || Parent?.IsWithin(ancestor) == true;

    /// <summary>A child by name, or a descendant by a path such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
            if (
                name.SequenceEqual(child.SceneObject.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found
            )
                return found;
        return null;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in _children)
            if ((child.SceneObject.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        // In a template each goes at once, and leaves the list.
        foreach (var child in _children.ToArray())
            child.SceneObject.Destroy();
    }

    public sealed override void DestroyNow()
    {
        if (!IsDestroyed)
            throw new InvalidOperationException($"{this} cannot be destroyed apart from its object.");
    }

    /// <summary>The parent has just changed. Unlike the callbacks, this also runs in a template, and before them.</summary>
    protected virtual void OnReparented() { }

    /// <summary>The local position, rotation or scale has just been given another value.</summary>
    protected virtual void OnLocalPoseChanged() { }

    /// <summary>Forgets the world pose of this object and of everything below it.</summary>
    protected void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        foreach (var child in _children)
            child.Invalidate();
        Moved?.Invoke();
    }

    internal void AnnounceChildrenChanged() => Announce(Callback.ChildrenChanged, toDescendants: false);

    /// <summary>Leaves the parent, or the roots of the stage, and returns the parent it had.</summary>
    internal Transform? Unlink()
    {
        var previous = Parent;
        previous?._children.Remove(this);
        if (previous is null && IsOnStage)
            Stage.Delist(SceneObject);
        Parent = null;
        return previous;
    }

    internal override void Bury()
    {
        base.Bury();
        _stale = true; // so that reading the pose throws
        _children.Clear();
        (Parent, Moved) = (null, null);
    }

    private static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, vector / scale);

    private void Announce(Callback notice, bool toDescendants)
    {
        if (!IsOnStage)
            return;
        using var audience = Scratch<Component>.Rent();
        foreach (var component in toDescendants ? GetAllInChildren(true, audience.Items) : GetAll(audience.Items))
            component.Notify(notice);
    }

    private void Change<T>(ref T stored, T value)
        where T : struct, IEquatable<T>
    {
        ThrowIfDestroyed();
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
        OnLocalPoseChanged();
    }

    private void Resolve()
    {
        if (!_stale)
            return;
        ThrowIfDestroyed();
        var local = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation);
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _worldRotation = Parent is null ? _rotation : Parent._worldRotation * _rotation;
        _version++;
        _stale = false;
    }
}
