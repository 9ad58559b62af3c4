namespace Veltrane.Client.Scene;

/// <summary>Turns what a felled object leaves behind so that it falls away from the camera, and not over the player's view.</summary>
public sealed class FallAwayFromCamera : Component, IModelInitializable
{
    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel)
    {
        if (Camera.Main?.Transform.Position is not { } eye)
            return;

        var away = Transform.Position - eye;
        away.Y = 0;
        if (away.LengthSquared() > Maths.Tiny)
            Transform.Rotation = Quaternion.LookRotation(away);
    }
}
