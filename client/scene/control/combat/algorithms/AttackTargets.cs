namespace Veltrane.Client.Scene;

/// <summary>What one attack is about to hit.</summary>
public sealed class AttackTargets
{
    /// <summary>Each target once, with the part of its body that was touched last.</summary>
    public OrderedDictionary<ILocationObject, string> DamagedParts { get; } = [];

    /// <summary>A point for every collider touched.</summary>
    public List<Vector3> TargetHitPoints { get; } = [];

    public void Clear()
    {
        DamagedParts.Clear();
        TargetHitPoints.Clear();
    }
}
