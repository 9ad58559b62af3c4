namespace Veltrane.Client.Guidance;

/// <summary>Something that shows the player one target.</summary>
public class HintPointer : Component
{
    public virtual void PointTo(SceneObject target) { }
}

/// <summary>Has the HUD's compass follow an object of the location.</summary>
public sealed class LocationObjectFollower : HintPointer
{
    // TODO: wire in CompassArrowHUD (PointTo with the transform of the target's view; Hide when disabled).
}
