namespace Veltrane.Client.UI;

/// <summary>Turns a model about its upright axis as the player drags across its picture.</summary>
internal static class Turntable
{
    public static void Turn(Transform? model, DragHandlerDelta? area, ref float lookAngle)
    {
        if (!model.IsAlive() || area is null || area.InputValue == Vector2.Zero)
            return;

        lookAngle += area.InputValuePrev.X - area.InputValue.X;
        area.Reset();
        model.LocalEulerAngles = new(0, lookAngle, 0);
    }
}
