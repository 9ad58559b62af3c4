/*
 * Holds the pose, scale and starting turn set for a model, and returns them as one tuple that a
 * preview applies to its holder or to the model.
 */
namespace Veltrane.Client.UI;

/// <summary>How a model is framed in a preview.</summary>
public sealed class ResourceObjectFollowerParams : Component
{
    [Setting]
    internal Vector3 _position;

    [Setting]
    internal Vector3 _localEulerAngles;

    [Setting]
    internal Vector3 _localScale = Vector3.One;

    [Setting]
    internal float _startAngle;

    public (Vector3 Position, Vector3 LocalEulerAngles, Vector3 LocalScale, float StartAngle) GetParams() =>
        (_position, _localEulerAngles, _localScale, _startAngle);
}
