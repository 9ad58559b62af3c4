namespace Veltrane.Client.UI;

/// <summary>Opens the HUD of a location.</summary>
public sealed class LocationScreenSetup : AbstractScreenSetup
{
    public static LocationScreenSetup Instance { get; } = new();

    public override bool ForceReload => true;
    public override bool DialogScreen => true;
}

/// <summary>Opens the HUD of the world map.</summary>
public sealed class WorldMapScreenSetup : AbstractScreenSetup
{
    public static WorldMapScreenSetup Instance { get; } = new();

    public override bool DialogScreen => true;
}

/// <summary>Opens building mode, with a piece of furniture in hand if one is given.</summary>
public sealed class BuildingScreenSetup(ItemConfig? furnitureItem) : AbstractScreenSetup
{
    public ItemConfig? FurnitureItem => furnitureItem;

    public static BuildingScreenSetup Create() => new(null);
}

/// <summary>Opens the screen over a cutscene.</summary>
public sealed class CutsceneScreenSetup(CutsceneConfig config) : AbstractScreenSetup
{
    public CutsceneConfig Config => config;
}

/// <summary>Opens a conversation.</summary>
public sealed class DialogScreenSetup(DialogConfig config) : AbstractScreenSetup
{
    public DialogConfig Config => config;
}

/// <summary>Opens the screen of a dead player.</summary>
public sealed class ReviveScreenSetup : AbstractScreenSetup;

/// <summary>Opens a screen with nothing on it.</summary>
public sealed class UISetupScreenEmpty : AbstractScreenSetup;
