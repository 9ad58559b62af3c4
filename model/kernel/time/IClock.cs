namespace Veltrane.Model.Kernel;

/// <summary>The source of model time, which the client advances.</summary>
public interface IClock
{
    long Ticks { get; }
}
