namespace Veltrane.Client.Scene;

/// <summary>Which of its two values a parameter holds.</summary>
public enum ShaderParameterVolumeValueType
{
    Float,
    Vector4,
}

/// <summary>One value that a volume gives a material.</summary>
public sealed record ShaderParameterVolumeEntryParameter(
    string ParameterName,
    ShaderParameterVolumeValueType Type,
    float FloatValue = 0,
    Vector4 Vector4Value = default
);

/// <summary>What a volume does to the materials of one shader.</summary>
public sealed record ShaderParameterVolumeEntry(string ShaderName, ShaderParameterVolumeEntryParameter[] Parameters);

/// <summary>A trigger that changes, for good, the materials of whatever walks into it.</summary>
public sealed class ShaderParameterVolume : Component, ITriggerListener
{
    [Setting]
    internal ShaderParameterVolumeEntry[] _entries = [];

    /// <summary>The changed copies, by the name of their original.</summary>
    private readonly Dictionary<string, Material> _materialRegistry = [];

    public void OnTriggerEnter(Collider other)
    {
        var root = other.Transform;
        while (root.Parent is { SceneObject.Name: not "GameLogic" } parent)
            root = parent;

        foreach (var renderer in root.GetAllInChildren<Renderer>())
        {
            if (
                renderer.SharedMaterial is not { } material
                || Array.Find(_entries, entry => entry.ShaderName == material.ShaderName) is not { } entry
            )
                continue;
            if (!_materialRegistry.TryGetValue(material.Name, out var changed))
                _materialRegistry[material.Name] = changed = entry.Parameters.Aggregate(material.Copy(), Apply);
            renderer.SharedMaterial = changed;
        }
    }

    protected override void OnDisable() => _materialRegistry.Clear();

    private static Material Apply(Material material, ShaderParameterVolumeEntryParameter parameter) =>
        parameter.Type switch
        {
            ShaderParameterVolumeValueType.Float => material.SetFloat(parameter.ParameterName, parameter.FloatValue),
            ShaderParameterVolumeValueType.Vector4 => material.SetVector(
                parameter.ParameterName,
                parameter.Vector4Value
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(parameter), parameter.Type, null),
        };
}
