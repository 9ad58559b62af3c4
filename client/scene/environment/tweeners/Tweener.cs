namespace Veltrane.Client.Scene;

/// <summary>Glides and turns a view between the steps of the model. Its owner advances it.</summary>
public sealed class Tweener : Component
{
    private readonly PositionTweenData _positionData = new();
    private readonly RotationTweenData _rotationData = new();

    public bool Moving { get; private set; }

    public bool Rotating { get; private set; }

    public void DoMove(Vector3 targetPosition, float time, bool linear)
    {
        Moving = true;
        _positionData.StartTween(Transform.Position, targetPosition, time, linear);
    }

    public void DoRotate(Vector3 targetRotation, float time, bool linear)
    {
        Rotating = true;
        _rotationData.StartTween(Transform.Rotation, Quaternion.Euler(targetRotation), time, linear);
    }

    public void StopAll()
    {
        Moving = Rotating = false;
        _positionData.StopTween();
        _rotationData.StopTween();
    }

    /// <summary>The step that ends a tween is not applied: a hair short of the target is better than a last jerk.</summary>
    public void UpdateValues()
    {
        Moving = Moving && _positionData.UpdateCurrentValue(Time.Delta);
        Rotating = Rotating && _rotationData.UpdateCurrentValue(Time.Delta);
        if (Moving)
            Transform.Position = _positionData.Current;
        if (Rotating)
            Transform.Rotation = _rotationData.Current;
    }

    protected override void OnDisable() => StopAll();
}
