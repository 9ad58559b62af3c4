namespace Veltrane.Client.Scene;

/// <summary>Eases an animator's numbers towards their targets.</summary>
public interface ISmoothParameterChange
{
    /// <summary>The changes under way, by the parameter's hash.</summary>
    IReadOnlyDictionary<int, ParameterChange> SmoothParameterChange { get; }

    void SetOrAddParameter(string name, float time, float value);
}
