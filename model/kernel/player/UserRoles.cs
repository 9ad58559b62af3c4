namespace Veltrane.Model.Kernel;

/// <summary>Whether the player waits to be revived.</summary>
public enum UserState : byte
{
    Alive,
    Dead,
}

/// <summary>A holder of named timers, each the tick at which it expires.</summary>
public interface IHasTimers
{
    KeyValueStorage Timers { get; }
}

/// <summary>A holder of the timers of play against other players.</summary>
public interface IHasPvpTimers
{
    KeyValueStorage PvpTimers { get; }
}

/// <summary>A holder of the energy that journeys cost.</summary>
public interface IHasEnergy
{
    RecoveringParam Energy { get; }
}
