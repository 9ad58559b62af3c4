namespace Veltrane.Client.Guidance;

/// <summary>Something that shows the player one target.</summary>
public class HintPointer : Component
{
    public virtual void PointTo(SceneObject target) { }
}

/// <summary>Has the HUD's compass follow an object of the location.</summary>
public sealed class LocationObjectFollower : HintPointer
{
    public override void PointTo(SceneObject target)
    {
        if (target.GetInParents<BaseLocationView>() is { } view)
            CompassArrowHUD.PointTo(view.Transform);
    }

    protected override void OnDisable() => CompassArrowHUD.Hide();
}
