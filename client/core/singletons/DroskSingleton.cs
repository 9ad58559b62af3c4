namespace Veltrane.Client.Core;

/// <summary>A component of which one is alive, across scenes; it is found or made when somebody first needs it.</summary>
public abstract class DroskSingleton<T> : Component
    where T : DroskSingleton<T>, new()
{
    private static T? _instance;
    private static bool _isDestroying;

    /// <summary>Whether <see cref="Instance"/> exists already. Code that runs while the game closes asks this first.</summary>
    public static bool HasInstance => _instance.IsAlive() && !_isDestroying;

    /// <summary>Null only after the one has been destroyed, which happens when the game closes.</summary>
    public static T Instance
    {
        get
        {
            if (_isDestroying)
                return null!;
            if (!_instance.IsAlive() && (_instance = Find()) is null)
                Debug.LogError($"GetInstance for {typeof(T).Name} returned null!");
            return _instance!;
        }
    }

    /// <summary>Takes the place of the creation callback, for the one that is kept.</summary>
    protected virtual void OnRegistered() { }

    /// <summary>Takes the place of the destruction callback, for the one that was kept.</summary>
    protected virtual void OnUnregistered() { }

    protected sealed override void OnCreate()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Debug.LogError(
                $"Another instance of {GetType().Name} at {SceneObject.Hierarchy()}"
                    + $"  is trying to replace existing instance at {_instance.SceneObject.Hierarchy()}"
            );
            SceneObject.Destroy();
            return;
        }

        (_instance, _isDestroying) = ((T)this, false);
        SceneObject.KeepAcrossScenes();
        OnRegistered();
    }

    protected sealed override void OnDestroy()
    {
        if (_instance != this)
            return;

        OnUnregistered();
        (_instance, _isDestroying) = (null, true);
    }

    /// <summary>The one in the scene, else a new one; either is named after the class and kept across scenes.</summary>
    private static T? Find()
    {
        var name = typeof(T).Name;
        if (Stage.Find<T>()?.SceneObject is not { } holder)
        {
            Debug.Log($"Creating instance of {name}");
            holder = BuiltInAssets.Load<SceneObject>(name)?.Instantiate() ?? SceneObject.Spawn(name, null, new T());
        }

        holder.Name = name;
        holder.KeepAcrossScenes();
        return holder.Get<T>();
    }
}
