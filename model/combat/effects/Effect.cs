namespace Veltrane.Model.Combat;

/// <summary>A timed condition that lends skills to its holder and may act through a behaviour.</summary>
public sealed class Effect(string effectId) : IHasBehaviour, IEncodable, IDisposable
{
    public Effect(IDecoder decoder, IHasLocationObject? model)
        : this(decoder.DecodeRequiredString("EffectId"))
    {
        ExpireAt = decoder.DecodeLongOrDefault("ExpireAt");
        Behaviour = BehaviourFactory.Create(decoder.DecodeObjectOrNull("Behaviour"), model, this);
    }

    public string EffectId => effectId;
    public EffectConfig EffectIdRef => Globals.Configs.EffectTable[EffectId];
    public TickObject? Behaviour { get; set; }

    /// <summary>The last tick of the effect; 0 for one that never ends.</summary>
    public long ExpireAt { get; private set; }

    /// <summary>Starts the duration again from now; time left is not added.</summary>
    public void Prolong() => ExpireAt = EffectIdRef.Duration < 1 ? 0 : Game.Instance.Ticks + EffectIdRef.Duration;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("EffectId", EffectId);
        encoder.EncodeNotNull("Behaviour", Behaviour);
        if (ExpireAt > 0)
            encoder.Encode("ExpireAt", ExpireAt);
    }

    public void Dispose() => (Behaviour as IDisposable)?.Dispose();
}
