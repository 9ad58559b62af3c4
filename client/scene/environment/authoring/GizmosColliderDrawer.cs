/*
 * Each frame picks a collider shape, from the live model if there is one and otherwise from the
 * configuration of the selected key, and draws it in metres. A missing context, an unknown key or
 * a shape of another kind draws nothing.
 */
namespace Veltrane.Client.Scene;

/// <summary>While debug drawing is on, outlines the collider that the rules use for a view's object.</summary>
public sealed class GizmosColliderDrawer : Component
{
    [Setting]
    internal Color _color = Color.Rgb(0x0AC0C9);

    protected override void Update()
    {
        if (!DebugDraw.IsOn || Get<LocationViewContext>() is not { } context)
            return;
        var centre = context.Model is { } model
            ? LocationController.ModelToViewPos(model.Position)
            : Transform.Position;
        object? shape = context.Model is null
            ? Globals.Configs.LocationObjectTable.Find(context.SelectedKey)?.ColliderIdRef
            : context.Model.Collider;
        switch (shape)
        {
            case IColliderRectangle box:
                // The model's angle is negated for the turn about the vertical axis; the
                // configured box below takes the view's own rotation instead.
                DrawBox(centre, box.HalfWidth, box.HalfHeight, Quaternion.Euler(0, -box.Angle, 0));
                break;
            case ColliderRectangleConfig box:
                DrawBox(centre, box.HalfWidth, box.HalfHeight, Transform.Rotation);
                break;
            case IColliderCircle circle:
                DrawCircle(centre, circle.Radius, circle.DeltaRadius);
                break;
            case ColliderCircleConfig circle:
                DrawCircle(centre, circle.Radius, circle.DeltaRadius);
                break;
        }
    }

    /// <summary>
    /// The cast comes before the division to keep fractions: 150 units at 100 per metre give 1.5.
    /// </summary>
    private static float Metres(int atoms) => (float)atoms / Globals.Configs.Units.UnitsPerMeter;

    /// <summary>
    /// Half sizes are doubled into full ones, and halfHeight runs along Z, as the box lies flat
    /// with a fixed height of 1.
    /// </summary>
    private void DrawBox(Vector3 centre, int halfWidth, int halfHeight, Quaternion rotation) =>
        DebugDraw.WireBox(centre, new(Metres(2 * halfWidth), 1, Metres(2 * halfHeight)), rotation, _color);

    private void DrawCircle(Vector3 centre, int radius, int deltaRadius)
    {
        DebugDraw.WireSphere(centre, Metres(radius), _color);
        DebugDraw.WireSphere(centre, Metres(radius + deltaRadius), _color);
    }
}
