namespace Veltrane.Client.UI;

/// <summary>The HUD's way into building mode, shown where and when the player may build.</summary>
public sealed class BuildingButton : Component, INotificationListener
{
    /// <summary>On another object, so that this is still enabled while the button is hidden.</summary>
    [Setting]
    internal Button _buildingButton = null!;

    public static bool Check() =>
        Services.Game.CurrentLocation is { } location
        && (location.Config.IsBuildingEnabled || BuildingController.ForceBuildingEnabled)
        && (
            Globals.Configs.OnBoarding.BuildButtonRestrictionIdRef is not { } restriction
            || Processor.Instance.Execute(restriction).AsBoolean()
        );

    public void ClickBuildButton()
    {
        if (Check())
            InterfaceController.OpenScreen(BuildingScreenSetup.Create());
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationOnBoarding>())
            Refresh();
    }

    protected override void OnCreate() => NotificationCenter.AddListener(Services.Game, this);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => NotificationCenter.RemoveAllListeners(this);

    private void Refresh() => _buildingButton.SceneObject.Active = Check();
}
