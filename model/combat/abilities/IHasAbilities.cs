namespace Veltrane.Model.Combat;

/// <summary>Something that can perform special moves.</summary>
public interface IHasAbilities
{
    AbilityController AbilityController { get; }
}
