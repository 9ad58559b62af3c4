namespace Veltrane.Client.Scene;

/// <summary>Points its object along an axis, and spins it about that axis.</summary>
public sealed class ObjectRotator : Component
{
    public enum RotationAxis
    {
        X,
        Y,
        Z,
    }

    [Setting]
    internal bool _globalRotation = true;

    [Setting]
    internal RotationAxis _forwardAxis;

    [Setting]
    internal bool _inverseForward;

    /// <summary>In degrees a second.</summary>
    [Setting]
    internal float _speed = 3;

    private Vector3 _forward;

    protected override void OnEnable()
    {
        var axis = _forwardAxis switch
        {
            RotationAxis.X => Vector3.Right,
            RotationAxis.Y => Vector3.Up,
            _ => Vector3.Forward,
        };
        Transform.Forward = _forward = _inverseForward ? -axis : axis;
    }

    protected override void Update() =>
        Transform.RotateAround(
            Transform.Position,
            _globalRotation ? _forward : Transform.TransformDirection(_forward),
            _speed * Time.Delta
        );
}

/// <summary>Spins its object by so many Euler angles a second, in its own space.</summary>
public sealed class Rotator : Component
{
    [Setting]
    public float Speed { get; set; } = 1;

    [Setting]
    public Vector3 Direction { get; set; } = Vector3.Right;

    protected override void Update() => Transform.LocalRotation *= Quaternion.Euler(Direction * Speed * Time.Delta);
}
