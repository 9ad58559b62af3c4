namespace Veltrane.Client.Scene;

/// <summary>Destroys its object some seconds after it was created.</summary>
public class DestroyAfter : Component
{
    [Setting]
    public float Timeout { get; set; }

    private float _startTime;

    protected float Age => Time.Seconds - _startTime;

    protected override void OnCreate()
    {
        _startTime = Time.Seconds;
        SceneObject.Destroy(Timeout);
    }
}

/// <summary>Fades the location view beside it out until it is destroyed.</summary>
public sealed class FadingDestroyAfter : DestroyAfter
{
    protected override void Update() => Get<BaseLocationView>()?.SetFade(Maths.Clamp01(1 - Age / Timeout));
}

/// <summary>After a delay, fades out all that is below it until it is destroyed; it needs no view.</summary>
public sealed class SafeFadingDestroyAfter : DestroyAfter
{
    private static readonly ILog Log = LogManager.GetLogger<SafeFadingDestroyAfter>();

    [Setting]
    internal float _startDelay;

    private DitherTransparencyManager[] _managers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _managers = [.. GetAllInChildren<DitherTransparencyManager>()];
        if (_managers.Length > 1)
            Log.Warn(
                $"Warning: more than 1 transparency manager on object {SceneObject.Path}\n managers:\n"
                    + string.Join('\n', _managers.Select(manager => manager.SceneObject.Path))
            );
    }

    protected override void Update()
    {
        if (Age < _startDelay)
            return;
        foreach (var manager in _managers)
        {
            if (manager.IsAlive())
                manager.SetTransparency(1 - Maths.InverseLerp(_startDelay, Timeout, Age));
            else
                Log.Error($"DitherTransparencyManager became null at {SceneObject.Path}");
        }
    }
}
