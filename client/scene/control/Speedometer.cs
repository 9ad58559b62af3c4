namespace Veltrane.Client.Scene;

/// <summary>Measures how fast the avatar moves, in atoms a second, for a developer to inspect.</summary>
public sealed class Speedometer : Component
{
    private const float WindowSeconds = 1;
    private const float NominalTickSeconds = 0.1f;

    private readonly Queue<SpeedRecord> _records = new();
    private long _prevTick = long.MinValue;
    private MPoint _prevPosition;
    private float _prevTickAt;

    /// <summary>Over the last tick, as long as it really took.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Over the last tick, as long as it should have taken.</summary>
    public float ModelSpeed { get; private set; }
    public float LastTickTime { get; private set; }
    public float AvgSpeed => _records.Count == 0 ? 0 : _records.Average(record => record.Speed);

    protected override void LateUpdate()
    {
        if (Services.Game is not { CurrentAvatar: { } avatar } game)
            return;

        var now = Time.Seconds;
        while (_records.TryPeek(out var oldest) && oldest.Time < now - WindowSeconds)
            _records.Dequeue();
        if (game.Ticks == _prevTick)
            return;

        var distance = MathF.Sqrt(avatar.Position.SqDistance(_prevPosition));
        LastTickTime = now - _prevTickAt;
        CurrentSpeed = distance / LastTickTime;
        ModelSpeed = distance / NominalTickSeconds;
        _records.Enqueue(new(now, CurrentSpeed));
        (_prevTickAt, _prevPosition, _prevTick) = (now, avatar.Position, game.Ticks);
    }

    private readonly record struct SpeedRecord(float Time, float Speed);
}
