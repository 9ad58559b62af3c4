namespace Veltrane.Client.Net;

/// <summary>How a write ended.</summary>
public enum OperationState
{
    Ok,
    NotInitialized,
    Failed,
}

/// <summary>Something that happened at a known UTC time.</summary>
public interface IHasTimestamp
{
    DateTime Timestamp { get; }
}

/// <summary>A source that is polled for one item at a time.</summary>
public interface IDataReader<out T>
{
    T Read();
}

/// <summary>The payload of one frame, or no data when none was waiting.</summary>
public readonly record struct ReadOperationResult(byte[]? Data, DateTime Timestamp) : IHasTimestamp
{
    public static ReadOperationResult Empty => default;

    public override string ToString() => $"Data: {Data?.Length ?? 0}, Timestamp: {Timestamp}";
}

/// <summary>Whether, and when, a frame was written.</summary>
public readonly record struct SendOperationResult(OperationState State, DateTime Timestamp) : IHasTimestamp
{
    public static SendOperationResult NotInitialized => new(OperationState.NotInitialized, DateTime.MinValue);
    public static SendOperationResult Failed => new(OperationState.Failed, DateTime.MinValue);

    public override string ToString() => $"State: {State}, Timestamp: {Timestamp}";
}
