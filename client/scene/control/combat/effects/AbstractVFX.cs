namespace Veltrane.Client.Scene;

/// <summary>An effect that can be played again and again, and says when it is over.</summary>
public abstract class AbstractVFX : Component
{
    private Action? _onCompleted;

    public abstract void Restart();

    public void SetOnAnimationCompleted(Action? callback) => _onCompleted = callback;

    protected void CallOnComplete() => _onCompleted?.Invoke();
}

/// <summary>An effect that lasts as long as its particles.</summary>
public sealed class ParticleEffect : AbstractVFX
{
    [Setting]
    internal ParticleSystem _system = null!;

    public override void Restart()
    {
        _system.Clear();
        _system.Play();
    }

    protected override void Update()
    {
        if (!_system.IsRunning)
            CallOnComplete();
    }
}

/// <summary>An effect that lasts a set time, made of objects that play when they are switched on.</summary>
public sealed class TimedEffect : AbstractVFX
{
    private double _end;

    [Setting]
    internal SceneObject[] _restartTargets = [];

    [Setting]
    internal float _lifetime;

    public override void Restart()
    {
        foreach (var target in _restartTargets)
        {
            target.Active = false;
            target.Active = true;
        }
        _end = Time.RealSeconds + _lifetime;
    }

    protected override void Update()
    {
        if (Time.RealSeconds > _end)
            CallOnComplete();
    }
}
