namespace Veltrane.Client.UI;

/// <summary>A tree that fades as the camera comes near, so that it never blocks the view.</summary>
public sealed class VisualTreeBuilding : DitherTransparencyManager
{
    private static readonly List<VisualTreeBuilding> Trees = [];
    private static (Transform Camera, Curve Curve)? _fading;

    private float _currentTransparency;

    /// <param name="curve">How solid a tree is, by its squared distance from <paramref name="camera"/>.</param>
    public static void StartTransparency(Transform camera, Curve curve) => _fading = (camera, curve);

    public static void StopTransparency()
    {
        _fading = null;
        foreach (var tree in Trees)
            tree.SetTransparency(tree._currentTransparency = 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Trees.Add(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Trees.Remove(this);
    }

    protected override void LateUpdate()
    {
        if (_fading is not var (camera, curve) || !camera.IsAlive())
            return;
        var transparency = curve.Evaluate(Vector3.DistanceSquared(camera.Position, Transform.Position));
        if (!Maths.Approximately(transparency, _currentTransparency))
            SetTransparency(_currentTransparency = transparency);
    }
}
