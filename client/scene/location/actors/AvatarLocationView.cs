namespace Veltrane.Client.Scene;

/// <summary>The view of the player, who also reloads, sneaks, aims up and down, and vanishes behind a scope.</summary>
public sealed class AvatarLocationView : ActorAvatarLocationView
{
    public const string ReloadTrigger = "ReloadTrigger";

    private readonly List<object> _senders = [];

    // TODO: wire in the follower's offset settings ([Setting] FollowerSettings)

    /// <summary>What shots are aimed from.</summary>
    public Transform Origin
    {
        get => field ?? Transform;
        set;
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
        // TODO: wire in ShootService.OnReloadStarted (fires ReloadTrigger; unsubscribe in OnDestroy) and the LocationDefault camera controller
        ListenTo(Services.Game.CurrentUser);
        ListenTo(Services.Game.CurrentLocation);
        ListenTo(Services.Game.CurrentUser?.InventoryWithSlots);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var sender in _senders)
            NotificationCenter.RemoveListener(sender, this);
    }

    protected override void UpdateTool(bool forceUpdateWeapon)
    {
        // TODO: wire in ShootService.IsAttackInProgress (also forces)
        if (Services.Game.CurrentAvatar is not null)
            base.UpdateTool(forceUpdateWeapon);
    }

    // TODO: wire in ShootService.IsEnemyAtRange (the value)
    protected override void SetFightTrigger() => AnimatorController?.SetBoolParameter(FightParameter, false);

    protected override void UpdateAnimationProperties()
    {
        base.UpdateAnimationProperties();
        // TODO: wire in the location camera controller ("AimY" = AimFor(its LookAngleY))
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
}
