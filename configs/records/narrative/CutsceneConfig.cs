namespace Veltrane.Configs;

/// <summary>A scripted scene, and what the game does while it plays.</summary>
public sealed class CutsceneConfig : IConfig
{
    public string? Key { get; init; }
    public BonusCommandConfig? FinishBonus { get; init; }
    public bool IsCameraCaptured { get; init; }
    public bool IsGameStopped { get; init; }
    public bool IsAvatarHidden { get; init; }
    public bool IsGuiHidden { get; init; }

    /// <summary>How long the skip button stays locked.</summary>
    public int MinDuration { get; init; }

    public bool IsUnskippable { get; init; }

    public string CustomSkipButtonText => Localize(CustomSkipButtonTextKey);
    public string? CustomSkipButtonTextKey { get; init; }

    /// <summary>The scene stays after it stops, until a script clears it.</summary>
    public bool KeepResource { get; init; }

    public string? SceneName { get; init; }

    public string? FadeColorId { get; init; }
    public ColorConfig? FadeColorIdRef => Resolve(ref field, FadeColorId);

    /// <summary>Tenths of a second.</summary>
    public int FadeDuration { get; init; }

    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);

    /// <summary>Scene objects with these tags are hidden meanwhile.</summary>
    public ConfigList<string> PrefabTagsForHide { get; init; } = [];
}
