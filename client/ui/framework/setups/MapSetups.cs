namespace Veltrane.Client.UI;

/// <summary>Describes a place on the world map.</summary>
public sealed class UISetupPanelMapSlotInfo(MapSlot mapSlot, Vector3 point = default) : AbstractWindowSetup
{
    public MapSlot MapSlot => mapSlot;
    public Vector3 Point => point;
}

/// <summary>Announces an event on the world map.</summary>
public sealed class EventLocationSetup(LocationInfoWindowConfig config, ISlotInfo mapSlot) : AbstractWindowSetup
{
    public LocationInfoWindowConfig Config => config;
    public ISlotInfo MapSlot => mapSlot;
}

/// <summary>Describes an infected area.</summary>
public sealed class InfectedAreaSetup : AbstractWindowSetup;

/// <summary>Tells the player where their things lie.</summary>
public sealed class UISetupPanelPlayerCorpse : AbstractWindowSetup;

/// <summary>Warns before a location is entered.</summary>
public sealed class EnterLocationWarningSetup(
    string slotKey,
    string description,
    bool showButtonCancel,
    bool showButtonEnter,
    bool showButtonOk
) : AbstractWindowSetup
{
    public string SlotKey => slotKey;
    public string Description => description;
    public bool ShowButtonCancel => showButtonCancel;
    public bool ShowButtonEnter => showButtonEnter;
    public bool ShowButtonOk => showButtonOk;
}
