namespace Veltrane.Client.DevTools;

/// <summary>An entry of the developer menu, which acts when the button beside it is clicked.</summary>
public abstract class DeveloperButton : Component
{
    /// <summary>The canvas of the menu, which lies over the game's own and outlasts its scenes.</summary>
    protected SceneMember? Overlay => Canvas.RootOf(Transform);

    protected override void OnCreate() => Require<Button>().Clicked += OnClick;

    protected abstract void OnClick();
}

/// <summary>Opens the cheats.</summary>
public sealed class ShowCheatsButton : DeveloperButton
{
    protected override void OnClick() => InterfaceController.OpenPanel(new CheatsWindowSetup());
}

/// <summary>Opens the object editor, where there is a location to edit.</summary>
public sealed class ButtonShowLocationEditor : DeveloperButton
{
    protected override void OnClick()
    {
        if (Services.Game.CurrentLocation is not null)
            InterfaceController.OpenScreen(new LocationObjectEditorSetup());
        else
            InterfaceController.OpenPanel(
                new HintPanelSetup(
                    "You are not on location, editor is useless. Canceled.",
                    UI.HintAction.None,
                    HintIcon.Warning,
                    UIColor.Orange,
                    HintPosition.Bottom
                )
            );
    }
}

/// <summary>Opens the list of locations.</summary>
public sealed class CheatButtonChangeLocation : DeveloperButton
{
    protected override void OnClick() => InterfaceController.OpenPanel(new SelectLocationSetup(isClosedWindow: true));
}

/// <summary>What the menu's plain buttons do.</summary>
public sealed class FastAccessButtons : Component
{
    public void ShowAddItemPanel() => InterfaceController.OpenPanel(new AddItemPanelSetup());

    public void ShowDevQualitySettingsPanel() => InterfaceController.OpenPanel(new QualitySettingsDevPanelSetup());

    /// <summary>Kills what the player would attack now, or else what they would use.</summary>
    public void KillObject() =>
        (
            Services.ShootService.CurrentTargetAtCrosshair?.Model ?? InteractionManager.Instance.CurrentUseObject
        )?.Suspend();
}

/// <summary>Keeps an author's aid out of the running game.</summary>
public sealed class ProductionObjectHider : Component
{
    protected override void OnCreate() => SceneObject.Active = false;
}
