namespace Veltrane.Client.Scene;

/// <summary>Spins a piece of the interface.</summary>
public sealed class RotateTransform : Component
{
    [Setting]
    internal RectTransform _target = null!;

    /// <summary>In degrees a second.</summary>
    [Setting]
    internal float _speed = 1;

    protected override void Update() => _target.LocalEulerAngles += new Vector3(0, 0, _speed * Time.Delta);
}
