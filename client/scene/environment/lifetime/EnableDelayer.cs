/*
 * Waits on the unscaled clock and then activates a list of objects a single time, so slowed or
 * paused game time does not hold it up.
 */
namespace Veltrane.Client.Scene;

/// <summary>Switches objects on, once, some real seconds after it was created.</summary>
public sealed class EnableDelayer : Component
{
    [Setting]
    internal SceneObject[] _delayedEnableObjects = [];

    [Setting]
    internal float _delaySeconds;

    private float _startTime;
    private bool _isEnabled;

    protected override void OnCreate() => _startTime = Time.UnscaledSeconds;

    protected override void Update()
    {
        // Created at 10 s with a delay of 2, it acts in the first update at 12 s or later.
        if (_isEnabled || Time.UnscaledSeconds < _startTime + _delaySeconds)
            return;
        _delayedEnableObjects.SetActive(true);
        _isEnabled = true;
    }
}
