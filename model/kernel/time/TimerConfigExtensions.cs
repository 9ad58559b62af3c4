namespace Veltrane.Model.Kernel;

/// <summary>Looks up the components of a timer.</summary>
public static class TimerConfigExtensions
{
    public static TimerLoopConfig? LoopConfig(this TimerConfig timer) => timer.Components.First<TimerLoopConfig>();
}
