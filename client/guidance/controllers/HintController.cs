namespace Veltrane.Client.Guidance;

/// <summary>The base of the components that turn the active hint into pointers on their screen, window or panel.</summary>
public abstract class HintController : Component
{
    protected static IHint? ActiveHint => Services.HintService.ActiveHint;
    protected static HintPointerController Pointer => HintPointerController.Instance;

    /// <summary>Whether the hint cannot be followed in a window, and wants the player out of it.</summary>
    protected static bool AsksToClose(IHint hint) =>
        hint
            is {
                HintUiClose: true,
                Action: HintAction.MapMovement or HintAction.Build or HintAction.Interact or HintAction.OpenQuests
            };

    /// <summary>Says whether there is such a target.</summary>
    protected static bool TryPointTo(SceneMember? target)
    {
        Pointer.PointTo(target);
        return target.IsAlive();
    }

    /// <summary>Says whether such a marker is on the screen.</summary>
    protected static bool TryPointTo<TMarker>()
        where TMarker : HintMarker => TryPointTo(HintMarker.Find<TMarker>());

    // What was pointed at from here may outlive this: an object of the location, say, whose compass would not come back.
    protected override void OnDisable()
    {
        if (HintPointerController.HasInstance)
            Pointer.DeactivateActivePointers();
    }
}
