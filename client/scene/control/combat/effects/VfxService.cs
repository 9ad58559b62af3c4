namespace Veltrane.Client.Scene;

/// <summary>Lends out short-lived effects, which come back to their template's pool when they have played.</summary>
public sealed class VfxService : AbstractService, INotificationListener
{
    private readonly Dictionary<AbstractVFX, ComponentObjectPool<AbstractVFX>> _pools = [];
    private SceneObject? _holder;

    public override void Initialize()
    {
        Services.Bus.Subscribe<EventSceneLoadingCompleted>(OnSceneLoaded);
        NotificationCenter.AddListener(Services.Game, this);
    }

    public override void Close()
    {
        Services.Bus.Unsubscribe<EventSceneLoadingCompleted>(OnSceneLoaded);
        NotificationCenter.RemoveAllListeners(this);
        InvalidatePools();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationInitialized>())
            InvalidatePools();
    }

    /// <summary>Plays an effect; it is placed first, so that its first particles start in the right spot.</summary>
    public AbstractVFX CallForEffect(AbstractVFX template, Vector3? position = null, Quaternion? rotation = null)
    {
        var pool = GetPool(template);
        var effect = pool.Get();
        effect.Transform.SetPose(position ?? effect.Transform.Position, rotation ?? effect.Transform.Rotation);
        effect.Restart();
        effect.SetOnAnimationCompleted(() => pool.Release(effect));
        return effect;
    }

    public void InvalidatePools()
    {
        foreach (var pool in _pools.Values)
            pool.DestroyAll();
        _pools.Clear();
    }

    private void OnSceneLoaded(EventSceneLoadingCompleted _) => InvalidatePools();

    private ComponentObjectPool<AbstractVFX> GetPool(AbstractVFX template)
    {
        if (!_holder.IsAlive())
        {
            // What the pools held went with the old holder's scene.
            InvalidatePools();
            _holder = SceneObject.Spawn("VfxTransform", null);
        }
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new(() => template.Instantiate(_holder));
        return pool;
    }
}
