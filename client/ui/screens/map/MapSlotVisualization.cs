namespace Veltrane.Client.UI;

/// <summary>How a script has asked for a slot to be presented to this player.</summary>
/// <param name="IsTitleVisible">False keeps the place's name a secret.</param>
/// <param name="AltPopupTitleId">The key of the text that its panel is then titled with.</param>
/// <param name="AltPopupDescriptionId">Stored, and not shown anywhere.</param>
public sealed record MapSlotVisualization(bool IsTitleVisible, string? AltPopupTitleId, string? AltPopupDescriptionId);

/// <summary>Keeps each slot's presentation in the player's preferences.</summary>
public sealed class MapSlotVisualDataStorage(IPlayerSettingsStorage storage)
    : CachedPlayerPrefsStorage<string, MapSlotVisualization?>(storage)
{
    protected override string GetStorageKey(string key) => $"MapSlotVisualData_{key}";

    protected override MapSlotVisualization? Deserialize(string? rawValue) =>
        string.IsNullOrEmpty(rawValue) ? null : PlainJson.Read<MapSlotVisualization>(rawValue);

    protected override string Serialize(MapSlotVisualization? value) => value is null ? "" : PlainJson.Write(value);
}

/// <summary>Replaces a slot's presentation.</summary>
public sealed class SetMapSlotVisualizationCommand()
    : ScriptAction("mapSlotId:mapSlot", "isTitleVisible", "altPopupTitle", "altPopupDescription")
{
    protected override void Run(ScriptCall call) =>
        Services.MapSlotVisualDataStorage.Set(
            call.Key("mapSlotId"),
            new(call.Boolean("isTitleVisible"), call.Text("altPopupTitle"), call.Text("altPopupDescription"))
        );
}

/// <summary>The backgrounds that a designer has chosen for a slot; the game itself does not read them.</summary>
public sealed class MapSlotVisualData : Component
{
    [Setting]
    public Sprite? MapSlotBackground { get; init; }

    [Setting]
    public Sprite? MapSlotSelectedBackground { get; init; }
}
