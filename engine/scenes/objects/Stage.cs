using System.Runtime.InteropServices;

namespace Veltrane.Engine.Scenes;

/// <summary>The one running scene: its root objects, searches through it, and its replacement by another.</summary>
public static class Stage
{
    private static readonly List<SceneObject> RootList = [];
    private static readonly Queue<(SceneTemplate Scene, Operation Loading)> Requested = new();

    /// <summary>The objects of the named scene have been destroyed.</summary>
    public static event Action<string>? SceneUnloaded;

    /// <summary>The previous and the new scene's name; raised just before <see cref="SceneLoaded"/>.</summary>
    public static event Action<string, string>? SceneChanged;

    /// <summary>The objects of the named scene have been created and enabled, but have not started.</summary>
    public static event Action<string>? SceneLoaded;

    public static string SceneName { get; private set; } = "";

    public static ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(RootList);

    /// <summary>Brings a tree made with <c>new</c> to life as a root of the scene.</summary>
    public static SceneObject Add(SceneObject tree)
    {
        if (tree.Staged || tree.Transform.Parent is not null)
            throw new ArgumentException($"{tree.Path} is already in the scene or in another tree.");
        Enlist(tree);
        Activation.Refresh(tree);
        return tree;
    }

    /// <summary>Replaces the scene at the end of this frame, so that the caller is not destroyed under its own feet.</summary>
    public static Operation Load(SceneTemplate scene)
    {
        var loading = new Operation();
        Requested.Enqueue((scene, loading));
        return loading;
    }

    /// <summary>Loads a scene of a loaded bundle, or a built-in one; throws when there is none of that name.</summary>
    public static Operation Load(string name) =>
        Load(
            AssetBundle
                .Loaded.Select(bundle => bundle.Load<SceneTemplate>(name))
                .FirstOrDefault(scene => scene is not null)
                ?? BuiltInAssets.Require<SceneTemplate>(name)
        );

    /// <summary>Destroys everything that is not kept across scenes, and puts a copy of a scene in its place.</summary>
    public static void LoadNow(SceneTemplate scene)
    {
        var previous = SceneName;
        DestroyRoots(evenKept: false);
        if (previous != "")
            EngineLog.Raise(SceneUnloaded, previous);

        SceneName = scene.Name;
        var roots = new Cloner().CopyTrees([.. scene.Roots]);
        foreach (var root in roots)
            Enlist(root);
        Activation.Refresh(roots);

        foreach (var handler in Delegate.EnumerateInvocationList(SceneChanged))
            EngineLog.Guard(() => handler(previous, scene.Name));
        EngineLog.Raise(SceneLoaded, scene.Name);
    }

    /// <summary>The first component of a class or interface. Searches walk the whole scene: keep what they find.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var root in RootList)
            if (includeInactive || root.Active)
                root.GetAllInChildren(includeInactive, results);
        return results;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindNamed(string name) =>
        ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    public static SceneObject? FindTagged(string tag) =>
        ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllTagged(string tag) =>
        [.. ActiveObjects().Where(candidate => candidate.Tag == tag)];

    internal static void Enlist(SceneObject root)
    {
        Activation.MarkStaged(root);
        RootList.Add(root);
    }

    // From the back, where short-lived objects are.
    internal static void Delist(SceneObject root) => RootList.RemoveAt(RootList.LastIndexOf(root));

    internal static void Notify(Callback notice)
    {
        foreach (var component in FindAll<Component>())
            component.Notify(notice);
    }

    internal static void LoadRequested()
    {
        for (var due = Requested.Count; due > 0; due--)
        {
            var (scene, loading) = Requested.Dequeue();
            EngineLog.Guard(LoadNow, scene);
            loading.Complete();
        }
    }

    internal static void Reset()
    {
        DestroyRoots(evenKept: true);
        DestroyRoots(evenKept: true); // what was made by the callbacks of the first round
        Requested.Clear();
        (SceneName, SceneUnloaded, SceneChanged, SceneLoaded) = ("", null, null, null);
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        FindAll<Transform>().Select(transform => transform.SceneObject);

    private static void DestroyRoots(bool evenKept)
    {
        foreach (var root in RootList.ToArray())
            if (evenKept || !root.Kept)
                root.DestroyNow();
    }
}
