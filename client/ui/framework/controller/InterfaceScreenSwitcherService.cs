namespace Veltrane.Client.UI;

/// <summary>When no screen has been open for a moment, opens the one that goes with where the player is.</summary>
public sealed class InterfaceScreenSwitcherService : AbstractService
{
    private const float EmptyScreenCD = 0.1f;

    private float? _switchAt;

    public override void UpdateService()
    {
        if (!InterfaceController.HasInstance || InterfaceController.Instance.CurrentScreen is not null)
            return;

        _switchAt ??= Time.RealSeconds + EmptyScreenCD;
        if (Time.RealSeconds <= _switchAt)
            return;

        _switchAt = null;
        if (Services.Game.CurrentLocation is not null)
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
        else if (Stage.SceneName == LoaderTools.WorldMapScene)
            InterfaceController.OpenScreen(WorldMapScreenSetup.Instance);
    }
}
