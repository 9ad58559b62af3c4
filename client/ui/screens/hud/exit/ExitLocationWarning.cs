namespace Veltrane.Client.UI;

/// <summary>Warns a player who nears the border, and takes one who reaches it out of the location.</summary>
public sealed class ExitLocationWarning : Component
{
    public const string AnimationState = "ExitLocationWarning";

    /// <summary>The depth, in atoms, of the band along the border that leads out.</summary>
    private const int ExitBand = 1200;

    [Setting]
    internal SceneObject _warning = null!;

    [Setting]
    internal Animator _animator = null!;

    private bool _alreadyExitFromLocation;

    public void SetEnable(bool enable)
    {
        if (enable && !_warning.ActiveInHierarchy)
            _animator.Play(AnimationState);
        _warning.Active = enable;
    }

    protected override void OnCreate() => SetEnable(false);

    protected override void Update()
    {
        if (
            _alreadyExitFromLocation
            || Services.Game is not { CurrentAvatar.Position: var place, CurrentLocation: { } location }
        )
            return;

        var toBorder = Math.Min(
            Math.Min(place.X, location.Size.X - place.X),
            Math.Min(place.Y, location.Size.Y - place.Y)
        );
        if (location.Config.IsBorderExitForbidden || toBorder > ExitBand)
        {
            SetEnable(location.Config.DrawRedLine && toBorder < Globals.Configs.Constants.ExitLocationDistance);
            return;
        }

        // Unlike the button, the border lets the player out of a fight: running away has to work.
        SetEnable(false);
        _alreadyExitFromLocation = true;
        Services.ModelService.ProcessCommand(new LeaveLocationCommand());
    }
}
