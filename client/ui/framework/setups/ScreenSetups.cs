namespace Veltrane.Client.UI;

/// <summary>Opens the HUD of the world map.</summary>
public sealed class WorldMapScreenSetup : AbstractScreenSetup
{
    public static WorldMapScreenSetup Instance { get; } = new();

    public override bool DialogScreen => true;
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
