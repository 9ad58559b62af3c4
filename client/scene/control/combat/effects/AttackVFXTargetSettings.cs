namespace Veltrane.Client.Scene;

/// <summary>Says what a hit looks like on this actor or on this weapon.</summary>
public sealed class AttackVFXTargetSettings : Component
{
    [Setting]
    public bool PlayOnTarget { get; set; } = true;

    [Setting]
    public bool PlayOnWeapon { get; set; } = true;

    [Setting]
    public AttackVFXTargetVFXCrueltyEntry[] HitEffectEntries { get; set; } = [];

    /// <summary>Where the effect plays when the hit has no point of its own.</summary>
    [Setting]
    public Transform? RootTransform { get; set; }

    /// <summary>The height of the effect when there is no <see cref="RootTransform"/> either.</summary>
    [Setting]
    public float EffectOffset { get; set; }

    /// <summary>The items whose hits show on this target.</summary>
    [Setting]
    public string[] AffectedWeapons { get; set; } = [];

    /// <summary>One of the effects that a weapon is cruel enough for. It draws from the model's random source.</summary>
    public AbstractVFX? ChooseEffect(int cruelty) =>
        Array.FindAll(HitEffectEntries, entry => entry.CrueltyThreshold <= cruelty).GetRandomElement()?.Prefab;
}

/// <summary>An effect, and the least cruelty that brings it about.</summary>
public sealed record AttackVFXTargetVFXCrueltyEntry(AbstractVFX Prefab, int CrueltyThreshold = 0);
