namespace Veltrane.Client.Scene;

/// <summary>A tracer: it flies straight to its target, goes out part by part and leaves an impact.</summary>
public sealed class Projectile : Component
{
    private TweenSequence? _sequence;

    /// <summary>In metres a second.</summary>
    [Setting]
    internal float _speed = 1;

    [Setting]
    internal AbstractVFX? _effect;

    [Setting]
    internal Ease _easeType = Ease.Linear;

    [Setting]
    internal ProjectileParts[] _parts = [];

    [Setting]
    internal float _sequenceDelay = 0.02f;

    public void SetContent(Vector3 start, Vector3 target, Action<Projectile> onArrived)
    {
        Transform.Position = start;
        Transform.LookAt(target);
        _sequence?.Kill();
        _sequence = Tweens
            .Sequence()
            .For(this)
            .AppendInterval(_sequenceDelay)
            .Append(Transform.TweenPosition(target, Vector3.Distance(start, target) / _speed).Eased(_easeType));
        foreach (var part in _parts)
        {
            part.Target.Active = true;
            _sequence.AppendInterval(part.Delay).AppendCallback(() => part.Target.Active = false);
        }
        _sequence.AppendCallback(() =>
        {
            Transform.Position = target;
            if (_effect is not null)
                Services.VfxService.CallForEffect(_effect, target, Quaternion.Identity);
            onArrived(this);
        });
    }
}

/// <summary>A part of a tracer, and how long it outlasts the part before it.</summary>
public sealed record ProjectileParts(SceneObject Target, float Delay);
