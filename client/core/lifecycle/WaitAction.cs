namespace Veltrane.Client.Core;

/// <summary>A countdown, driven by its owner, that runs an action once and then waits to be activated again.</summary>
public sealed class WaitAction(Action? action, float targetTime)
{
    private float _elapsedTime;
    private bool _isActive;

    public void SetActive(bool isActive) => _isActive = isActive;

    public void Reset() => (_elapsedTime, _isActive) = (0, false);

    /// <summary>True when the action ran in this call.</summary>
    public bool PerformUpdate(float deltaTime)
    {
        if (!_isActive || (_elapsedTime += deltaTime) < targetTime)
            return false;

        action?.Invoke();
        Reset();
        return true;
    }
}
