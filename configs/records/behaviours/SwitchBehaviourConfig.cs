namespace Veltrane.Configs;

/// <summary>Runs one behaviour until the first of its switches holds.</summary>
public sealed class SwitchBehaviourConfig : BehaviourConfig
{
    public string? DefaultBehaviourId { get; init; }
    public BehaviourConfig? DefaultBehaviourIdRef => Resolve(ref field, DefaultBehaviourId);

    public ConfigList<SwitchConditionConfig?> Switches => UnpackAll(ref field, ref _switchesJson);
    private JArray? _switchesJson;
}
