namespace Veltrane.Client.Scene;

/// <summary>Makes an obstacle see-through while it stands between the camera and the player.</summary>
public sealed class DitherSwitcher : Component
{
    [Setting]
    internal float _enabledTransparencyValue = 1;

    [Setting]
    internal float _disabledTransparencyValue = 0.4f;

    [Setting]
    internal DitherTransparency? _ditherTransparency;

    private DitherTransparency? Element => _ditherTransparency ??= GetInParents<DitherTransparency>();

    public void Enable() => Element?.SetTransparency(_enabledTransparencyValue);

    public void Disable() => Element?.SetTransparency(_disabledTransparencyValue);
}
