namespace Veltrane.Client.UI;

/// <summary>Opens the cheats.</summary>
public sealed class CheatsWindowSetup : AbstractWindowSetup;

/// <summary>Opens the list of items to be had for nothing.</summary>
public sealed class AddItemPanelSetup : AbstractWindowSetup;

/// <summary>Opens the choice of account.</summary>
public sealed class AuthWindowSetup : AbstractWindowSetup;

/// <summary>Asks for another address for bundles.</summary>
public sealed class BundlesCdnUrlWindowSetup : AbstractWindowSetup;

/// <summary>Opens the list of bundles.</summary>
public sealed class BundlesWindowSetup : AbstractWindowSetup;

/// <summary>Opens the camera's tuning.</summary>
public sealed class CameraSettingsManager : AbstractWindowSetup
{
    public static CameraSettingsManager Create() => new();
}

/// <summary>Opens the editor of parameters.</summary>
public sealed class EditParametersWindowSetup : AbstractWindowSetup;

/// <summary>Opens the searchable editor of parameters.</summary>
public sealed class EditParametersWindowSetup2 : AbstractWindowSetup;

/// <summary>Opens the editor of timers.</summary>
public sealed class EditTimersWindowSetup : AbstractWindowSetup;

/// <summary>Opens the quality levels.</summary>
public sealed class QualitySettingsDevPanelSetup : AbstractWindowSetup;

/// <summary>Lists where items come from.</summary>
public sealed class UISetupUIWindowCheatItemsSources : AbstractWindowSetup
{
    public override bool AllowTopPanel => false;
}

/// <summary>Opens the switches of the renderer.</summary>
public sealed class UISetupWindowGraphics : AbstractWindowSetup;

/// <summary>Opens the list of all quests.</summary>
public sealed class UISetupWindowQuestsCheat : AbstractWindowSetup
{
    public override bool AllowTopPanel => false;
}

/// <summary>Opens the trial of a chest's loot.</summary>
public sealed class UISetupWindowTestChest : AbstractWindowSetup;

/// <summary>Opens the trial of a loot box.</summary>
public sealed class UISetupWindowTestLootbox : AbstractWindowSetup;

/// <summary>Opens the choice of weather.</summary>
public sealed class WeatherWindowSetup : AbstractWindowSetup;

/// <summary>Opens the list of locations to jump to.</summary>
public sealed class SelectLocationSetup(
    bool isClosedWindow = false,
    SelectLocationSetup.Conversion locationConversion = SelectLocationSetup.Conversion.None
) : AbstractWindowSetup
{
    public bool IsClosedWindow => isClosedWindow;
    public Conversion LocationConversion => locationConversion;

    /// <summary>How a location is to be changed on the way in.</summary>
    public enum Conversion
    {
        None,
        ToPvP,
        FromPvP,
    }
}

/// <summary>Opens the editor of locations.</summary>
public sealed class EditLocationScreen : AbstractScreenSetup
{
    public static EditLocationScreen Create() => new();
}

/// <summary>Opens the editor of a location's objects.</summary>
public sealed class LocationObjectEditorSetup : AbstractScreenSetup;

/// <summary>Opens the inspector on an object.</summary>
public sealed class LocationObjectInfoSetup(BaseLocationView view) : AbstractWindowSetup
{
    public BaseLocationView View => view;
}
