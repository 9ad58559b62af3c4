using System.Collections.Immutable;

namespace Veltrane.Model.Combat;

/// <summary>The effects on one holder, at most one of each kind, in the order they came.</summary>
public sealed class EffectContainer(IHasLocationObject? owner) : IEncodable, IDisposable
{
    private const string RecordKey = "Effects";

    private readonly OrderedDictionary<string, Effect> _internalEffects = [];

    // Replaced, never changed, so that a walk is not disturbed by the effects that it adds or removes.
    private ImmutableArray<Effect> _internalList = [];

    public EffectContainer(IDecoder? decoder, IHasLocationObject? owner)
        : this(owner)
    {
        foreach (var record in decoder?.DecodeListOrEmpty(RecordKey) ?? [])
            Add(new Effect(record, owner));
    }

    public bool IsEmpty => _internalList.IsEmpty;

    internal bool IsOwnedBy(object holder) => owner == holder;

    public void CreateOrProlongEffect(EffectConfig config)
    {
        if (GetEffect(config) is { } present)
        {
            present.Prolong();
            return;
        }

        var effect = new Effect(config.Key.Required());
        effect.Prolong();
        effect.Behaviour = BehaviourFactory.Create(owner, config.BehaviourRef, effect);
        Add(effect);
    }

    public Effect? GetEffect(string? effectId) =>
        effectId is null ? null : _internalEffects.GetValueOrDefault(effectId);

    public Effect? GetEffect(EffectConfig? config) => GetEffect(config?.Key);

    public bool HasEffect(string? effectId) => GetEffect(effectId) is not null;

    public bool HasEffect(EffectConfig? config) => HasEffect(config?.Key);

    /// <summary>Removes the effect when present; its behaviour is not disposed.</summary>
    public void RemoveEffect(string effectId)
    {
        if (_internalEffects.Remove(effectId, out var effect))
            ReplaceList(_internalList.Remove(effect));
    }

    public void RemoveEffect(EffectConfig config) => RemoveEffect(config.Key.Required());

    /// <summary>Creates or prolongs the effect of a mode, or removes it.</summary>
    public void Switch(EffectConfig? config, bool isOn)
    {
        if (config is null)
            return;
        if (isOn)
            CreateOrProlongEffect(config);
        else
            RemoveEffect(config);
    }

    public ImmutableArray<Effect> GetEffectsList() => _internalList;

    /// <summary>The effects that are saved.</summary>
    public List<Effect> GetPermanentEffects() => [.. _internalList.Where(effect => !effect.EffectIdRef.IsTemporary)];

    /// <summary>Ticks each effect's behaviour, then removes the effect if its time is up.</summary>
    public void Age(long now)
    {
        foreach (var effect in _internalList)
        {
            effect.Behaviour?.Tick(now);
            if (effect.ExpireAt > 0 && Game.Instance.Ticks >= effect.ExpireAt)
                RemoveEffect(effect.EffectId);
        }
    }

    public void Encode(IEncoder encoder)
    {
        if (!IsEmpty)
            encoder.Encode(RecordKey, GetPermanentEffects());
    }

    public void Dispose()
    {
        foreach (var effect in _internalList)
            effect.Dispose();
    }

    private void Add(Effect effect)
    {
        _internalEffects.Add(effect.EffectId, effect);
        ReplaceList(_internalList.Add(effect));
    }

    private void ReplaceList(ImmutableArray<Effect> effects)
    {
        _internalList = effects;
        (owner as LocationObjectBase)?.OnContainerChanged();
    }
}
