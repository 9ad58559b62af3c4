namespace Veltrane.Configs;

/// <summary>A conversation, during which the game stands still.</summary>
public sealed class DialogConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
    public ConfigList<DialogReplicaConfig> Replicas { get; init; } = [];

    /// <summary>Runs when the dialog completes.</summary>
    public string? DialogBonusId { get; init; }
    public BonusConfig? DialogBonusIdRef => Resolve(ref field, DialogBonusId);

    /// <summary>Scene objects with these tags are hidden meanwhile.</summary>
    public ConfigList<string> PrefabTagsForHide { get; init; } = [];
}
