namespace Veltrane.Client.UI;

/// <summary>A value between two limits.</summary>
public interface IProgressProvider
{
    int Current { get; }
    int Max { get; }
    int Min { get; }
}

/// <summary>The health of an object.</summary>
public sealed record LocationObjectHealthProgressProvider(ILocationObject Object) : IProgressProvider
{
    public int Current => Object.Health;
    public int Max => Object.Skills.Get(Globals.Configs.Alias.SkillHealth);
    public int Min => 0;
}
