namespace Veltrane.Client.UI;

/// <summary>The name and health of whoever the player aims at or stands at.</summary>
public class EnemyStatusDisplay : StatusDisplay
{
    [Setting]
    internal LocationObjectParameterView _locationObjectParameterView = null!;

    protected static bool IsCutsceneActive => Services.Game.CutsceneManager.IsCutsceneActive;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        _locationObjectParameterView.Init(model);
        _locationObjectParameterView.SetVisible(false, immediate: true);
    }

    protected override void OnSetVisible(bool isVisible) =>
        _locationObjectParameterView.SetVisible(isVisible, immediate: false);

    protected override void Update()
    {
        if (Services.Game.CurrentAvatar is not null && Model is not null)
            SetVisible(
                !IsCutsceneActive && (Services.ShootService.CurrentTargetAtCrosshair?.Model == Model || IsUseTarget)
            );
    }

    // Hidden too, since it takes a while to fade.
    protected override void LateUpdate() => RotateTowardsCamera();
}
