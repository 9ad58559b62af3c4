using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Engine.Scenes;

/// <summary>A scene object or one of its components: either one leads to the object and to everything on it.</summary>
/// <remarks>Lookups take a class or an interface, and answer in the order of components, then of children.</remarks>
public abstract class SceneMember : EngineObject
{
    private protected SceneMember() { }

    /// <summary>The object itself, or the one this component is on. Throws once this is destroyed.</summary>
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return Holder
                ?? throw new InvalidOperationException($"This {GetType().Name} is not on a scene object yet.");
        }
    }

    public Transform Transform => SceneObject.OwnTransform;

    /// <summary>Whether this is part of the running scene, and not of a template or a tree still being built.</summary>
    public bool IsOnStage => !IsDestroyed && Holder is { Staged: true };

    internal SceneObject? Holder { get; set; }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in SceneObject.Components)
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that has to be there.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{SceneObject.Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? SceneObject.Add<T>();

    /// <summary>Every match on this object, appended to <paramref name="results"/> when a list is given.</summary>
    public List<T> GetAll<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in SceneObject.Components)
            if (component is T match)
                results.Add(match);
        return results;
    }

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.GetInParents<T>();

    public List<T> GetAllInParents<T>(List<T>? results = null)
        where T : class
    {
        results = GetAll(results);
        return Transform.Parent?.GetAllInParents(results) ?? results;
    }

    /// <summary>The first match on this object or below it, passing over children that are switched off unless asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if ((includeInactive || child.SceneObject.Active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.Active)
                child.GetAllInChildren(includeInactive, results);
        return results;
    }
}
