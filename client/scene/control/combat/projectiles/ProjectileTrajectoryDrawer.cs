namespace Veltrane.Client.Scene;

/// <summary>A part of a thrown thing that wants to know of the throw.</summary>
public interface IProjectileInitializable
{
    void InitProjectile(NotificationSpawnProjectile spawn);
}

/// <summary>Carries a thrown thing along an arc, timed anew at every tick so that it lands when the model says.</summary>
public sealed class ProjectileTrajectoryDrawer : Component, IProjectileInitializable
{
    /// <summary>Downwards, in metres per second squared: taken as pulling upwards, the arc would dip through the ground.</summary>
    private const float Gravity = 18.5f;

    // The throw as a whole.
    private Vector3 _start;
    private Vector3 _target;
    private long _arrivalTick;
    private float _totalTime;
    private float _ySpeed;
    private bool _isInit;

    // The rest of the straight line from start to target, as of the last tick.
    private Vector3 _segmentStart;
    private Vector3 _pos;
    private double _segmentStartTime;
    private float _segmentSeconds;
    private long _lastTickAt;

    /// <summary>How far above the ground the flight ends.</summary>
    [Setting]
    internal float _finishHeight;

    public void InitProjectile(NotificationSpawnProjectile spawn)
    {
        _arrivalTick = Game.Instance.Ticks + (long)Math.Ceiling(Math.Sqrt(spawn.DurationSq));
        _start = _pos = Transform.Position;
        _target = LocationController.ModelToViewPos(spawn.Target);
        Synchronize();
        _totalTime = _segmentSeconds;
        _ySpeed = _totalTime > 0 ? (_target.Y - _start.Y + Gravity * _totalTime * _totalTime / 2) / _totalTime : 0;
        _isInit = true;
    }

    protected override void Update()
    {
        if (!_isInit)
            return;
        if (Game.Instance.Ticks > _lastTickAt)
            Synchronize();
        _pos = Maths.Lerp(
            _segmentStart,
            _target,
            _segmentSeconds > 0 ? (float)(Time.Seconds - _segmentStartTime) / _segmentSeconds : 1
        );

        var distance = Vector3.Distance(_start, _target);
        var covered = distance > 0 ? 1 - Vector3.Distance(_pos, _target) / distance : 1;
        var time = covered * _totalTime;
        Transform.Position = _pos with
        {
            Y = covered * _finishHeight + _start.Y + time * _ySpeed - Gravity * time * time / 2,
        };
    }

    private void Synchronize()
    {
        _lastTickAt = Game.Instance.Ticks;
        _segmentSeconds = (_arrivalTick - _lastTickAt) / (float)Globals.Configs.Units.TicksPerSecond;
        (_segmentStart, _segmentStartTime) = (_pos, Time.Seconds);
    }
}
