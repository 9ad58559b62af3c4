namespace Veltrane.Configs;

/// <summary>The name of a way in which an interaction chooses its item.</summary>
public sealed class InteractionItemChooseAlgorithmEnumConfig : IConfig
{
    public string? Key { get; init; }
}
