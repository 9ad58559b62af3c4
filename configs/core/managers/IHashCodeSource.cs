namespace Veltrane.Configs;

/// <summary>Something that can tell analytics which set of configuration files it serves.</summary>
public interface IHashCodeSource
{
    int HashSum { get; }
}
