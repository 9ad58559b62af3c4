using System.Runtime.InteropServices;

namespace Veltrane.Engine.Scenes;

/// <summary>A named node of a scene or a template: a transform, and the components that give it behaviour.</summary>
/// <remarks>
/// A tree made with <c>new</c> is plain data, which is what a template is: no callback runs until it is put on the
/// <see cref="Stage"/> or under an object that is there. <see cref="Spawn"/> makes an object that runs at once.
/// </remarks>
public sealed class SceneObject : SceneMember
{
    private readonly List<Component> _components = [];
    private bool _dying;

    /// <param name="name">Need not be unique.</param>
    /// <param name="parts">Components and children, in order. A transform among them is used instead of a plain one.</param>
    public SceneObject(string name, params ReadOnlySpan<SceneMember> parts)
    {
        Name = name;
        Holder = this;
        Transform? given = null;
        foreach (var part in parts)
            given ??= part as Transform;
        OwnTransform = given ?? new Transform();
        Attach(OwnTransform);
        foreach (var part in parts)
        {
            if (part is SceneObject child)
                AddChild(child);
            else if (part != given)
                Add((Component)part);
        }
    }

    [Setting]
    public string Name { get; set; }

    [Setting]
    public string Tag { get; set; } = "";

    [Setting]
    public Layer Layer { get; set; }

    /// <summary>The object's own switch. Callbacks that a change causes run before the setter returns.</summary>
    [Setting]
    public bool Active
    {
        get;
        set
        {
            ThrowIfDestroyed();
            if (field == value)
                return;
            field = value;
            Activation.Refresh(this);
            OwnTransform.Parent?.AnnounceChildrenChanged();
        }
    } = true;

    /// <summary>Whether the object is on the stage with itself and everything above it switched on.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The transform first, then the others as they were added. Not to be held while components come or go.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>The names from the root down, for messages.</summary>
    public string Path =>
        !IsDestroyed && OwnTransform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal Transform OwnTransform { get; }
    internal bool Staged { get; set; }
    internal bool Kept { get; private set; }

    /// <summary>Makes an object in the running scene, under a parent or at the root.</summary>
    public static SceneObject Spawn(string name, SceneMember? parent = null, params ReadOnlySpan<SceneMember> parts)
    {
        var spawned = new SceneObject(name, parts);
        return parent is null ? Stage.Add(spawned) : parent.SceneObject.AddChild(spawned);
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component is Transform)
            throw new ArgumentException(
                $"{Path} has its transform; another kind must be given when the object is made."
            );
        Attach(component);
        component.Refresh();
        return component;
    }

    /// <summary>Makes an object the last child, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(this);
        return child;
    }

    public SceneObject AddChild(string name, params ReadOnlySpan<SceneMember> parts) =>
        AddChild(new SceneObject(name, parts));

    /// <summary>Sets the local position and returns the object, for writing trees.</summary>
    public SceneObject At(float x, float y, float z) => At(new(x, y, z));

    public SceneObject At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    public SceneObject Turned(float pitch, float yaw, float roll = 0)
    {
        Transform.LocalRotation = Quaternion.Euler(pitch, yaw, roll);
        return this;
    }

    public SceneObject Scaled(float factor) => Scaled(factor, factor, factor);

    public SceneObject Scaled(float x, float y, float z)
    {
        Transform.LocalScale = new(x, y, z);
        return this;
    }

    public void SetLayerRecursively(Layer layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Lets the tree that this object is in outlive the loading of another scene.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.Kept = true;

    /// <summary>Disables the whole tree, then tells each component of its end while all the others can still be used.</summary>
    public override void DestroyNow()
    {
        if (_dying || IsDestroyed)
            return;
        _dying = true;
        Activation.Refresh(this);
        if (IsDestroyed)
            return; // a callback destroyed something above
        using (var doomed = Scratch<Component>.Rent())
        {
            // A callback may still rescue a child by moving it out of the tree, as a pool does.
            foreach (var component in GetAllInChildren(includeInactive: true, doomed.Items))
                if (this.IsAlive() && component.IsAlive() && component.Transform.IsWithin(this))
                    component.NotifyDestroyed();
        }
        if (IsDestroyed)
            return;
        var parent = OwnTransform.Unlink();
        Bury();
        parent.OrNull()?.AnnounceChildrenChanged();
    }

    public override string ToString() => Path;

    internal bool ShouldBeActive(bool parentIsActive) => parentIsActive && Active && !_dying;

    internal void Remove(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        ThrowIfDestroyed();
        if (component.Holder is not null)
            throw new ArgumentException($"This {component.GetType().Name} is already on {component.Holder.Path}.");
        component.Holder = this;
        _components.Add(component);
    }

    private void Bury()
    {
        foreach (var child in OwnTransform.Children)
            child.SceneObject.Bury();
        foreach (var component in _components)
            component.Bury();
        IsDestroyed = true;
    }
}
