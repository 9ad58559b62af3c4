namespace Veltrane.Client.Scene;

/// <summary>Marks its object with a wire sphere while debug drawing is on.</summary>
public sealed class GizmoSphereDrawer : Component
{
    [Setting]
    internal Color _gizmoColor = Color.White;

    [Setting]
    internal float _sphereRadius = 0.5f;

    protected override void Update() => DebugDraw.WireSphere(Transform.Position, _sphereRadius, _gizmoColor);
}

/// <summary>How a tool labels a location view.</summary>
public sealed class GizmosLocationViewContext : Component
{
    [Setting]
    internal Color _fontColor = Color.White;

    [Setting]
    internal int _fontSize = 32;

    [Setting]
    internal Vector3 _positionCorrection = Vector3.Up;
}

/// <summary>How a tool outlines the box collider beside it.</summary>
public sealed class DrawBoxColliderGizmo : Component
{
    [Setting]
    internal Color _color = Color.Green;
}
