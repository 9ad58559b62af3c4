namespace Veltrane.Model.Combat;

/// <summary>Something that effects can be put on.</summary>
public interface IHasEffect
{
    EffectContainer EffectContainer { get; }
}
