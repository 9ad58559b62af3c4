namespace Veltrane.Client.Scene;

/// <summary>The view of the player, who also reloads, sneaks, aims up and down, and vanishes behind a scope.</summary>
public sealed class AvatarLocationView : ActorAvatarLocationView
{
    public const string ReloadTrigger = "ReloadTrigger";

    private readonly List<object> _senders = [];

    /// <summary>The camera behind the player, taken at the first frame; without it the aim's pitch is not shown.</summary>
    private LocationCameraController? _cameraController;

    [Setting]
    public CharacterFollowerOffsetSettings FollowerSettings { get; set; } = new();

    /// <summary>What shots are aimed from.</summary>
    public Transform Origin
    {
        get => field ?? Transform;
        set;
    }

    /// <summary>
    /// Lets the labels of what lies ahead show through a part of the player's figure, or the camera behind the player
    /// would lose them behind the player's back, tool or shield.
    /// </summary>
    public static void LookPast(SceneObject part)
    {
        foreach (var renderer in part.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.HidesCanvases = false;
    }

    public override void InitView(ILocationObject model, ILocationObject? previousModel)
    {
        base.InitView(model, previousModel);
        if (Services.Game.CurrentLocation is { Config.IsBuildingEnabled: true } location)
            ListenTo(location.LocationObjects);
    }

    public override void OnNotification(object sender, INotificationContainer container)
    {
        base.OnNotification(sender, container);
        if (Services.Game.CurrentUser is not { } user || sender != user)
            return;

        if (container.Has<NotificationStealthSwitched>())
            AnimatorController?.SetBoolParameter("Stealth", user.Stealth);
        if (container.Has<NotificationSniperSwitched>())
        {
            foreach (var renderer in GetAllInChildren<Renderer>())
                renderer.Enabled = !user.IsSniper;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Services.ShootService.OnReloadStarted += ReloadStarted;
        ListenTo(Services.Game.CurrentUser);
        ListenTo(Services.Game.CurrentLocation);
        ListenTo(Services.Game.CurrentUser?.InventoryWithSlots);
        _cameraController =
            CameraManager.Instance?.GetCameraController(CameraState.LocationDefault) as LocationCameraController;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Services.ShootService.OnReloadStarted -= ReloadStarted;
        foreach (var sender in _senders)
            NotificationCenter.RemoveListener(sender, this);
    }

    protected override void UpdateTool(bool forceUpdateWeapon)
    {
        if (Services.Game.CurrentAvatar is not null)
            base.UpdateTool(forceUpdateWeapon || Services.ShootService.IsAttackInProgress);
    }

    protected override void SetFightTrigger() =>
        AnimatorController?.SetBoolParameter(FightParameter, Services.ShootService.IsEnemyAtRange);

    protected override void UpdateAnimationProperties()
    {
        base.UpdateAnimationProperties();
        if (_cameraController is { } camera)
            AnimatorController?.SetFloatParameter("AimY", AimFor(camera.LookAngleY));
    }

    /// <summary>From 1 at the camera's least pitch to -1 at its greatest.</summary>
    internal static float AimFor(float pitch)
    {
        var (min, max) = (
            Globals.Configs.CameraPreset.VerticalCameraAngleMin,
            Globals.Configs.CameraPreset.VerticalCameraAngleMax
        );
        return (min + max - 2 * (pitch > 180 ? pitch - 360 : pitch)) / (max - min);
    }

    private void ListenTo(object? sender)
    {
        if (sender is null)
            return;
        _senders.Add(sender);
        NotificationCenter.AddListener(sender, this);
    }

    private void ReloadStarted() => AnimatorController?.SetTrigger(ReloadTrigger);
}
