/*
 * Mirrors the reload events of the shoot service: the start disables the button, progress sets the
 * fill and completion enables it again. A click only calls TryStartReload and changes nothing here
 * itself, so the look depends on the events alone.
 */
namespace Veltrane.Client.Scene;

/// <summary>Starts a reload, and is greyed and filling while one runs, whoever started it.</summary>
public sealed class UIReloadButton : UiInteractionButton
{
    /// <summary>The reload's progress, from 0 to 1.</summary>
    public readonly SimpleProperty<float> FillAmount = new(0);

    /// <summary>
    /// The subscriptions last from creation to destruction, not just while the button is active:
    /// once OnSettingsChanged has hidden it, it must still hear the change that shows it again.
    /// </summary>
    protected override void OnCreate()
    {
        SetEnable(true);
        Services.ShootService.OnReloadStarted += OnReloadStarted;
        Services.ShootService.OnReloadProgress += OnReloadProgress;
        Services.ShootService.OnReloadCompleted += OnReloadCompleted;
        Services.Bus.Subscribe<UserCameraSettingsChanged>(OnSettingsChanged);
        OnClick += Services.ShootService.TryStartReload;
    }

    /// <summary>
    /// Undoes each subscription of OnCreate; one left behind would keep calling a destroyed button.
    /// </summary>
    protected override void OnDestroy()
    {
        Services.ShootService.OnReloadStarted -= OnReloadStarted;
        Services.ShootService.OnReloadProgress -= OnReloadProgress;
        Services.ShootService.OnReloadCompleted -= OnReloadCompleted;
        Services.Bus.Unsubscribe<UserCameraSettingsChanged>(OnSettingsChanged);
        OnClick -= Services.ShootService.TryStartReload;
    }

    private void OnReloadStarted() => SetEnable(false);

    private void OnReloadProgress(float progress) => FillAmount.Value = progress;

    private void OnReloadCompleted() => SetEnable(true);

    private void OnSettingsChanged(UserCameraSettingsChanged _) =>
        SceneObject.Active = !PlayerPrefsWrapper.UserCameraSettings.IsAutoReload;
}
