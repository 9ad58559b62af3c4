namespace Veltrane.Client.UI;

/// <summary>Marks where on a view its status bars hang.</summary>
public sealed class StatusBarPlaceholder : Component;

/// <summary>Marks an object of an instruction.</summary>
public sealed class InstructionAction : Component;

/// <summary>Describes a status bar: the keys of its value and its maximum, and its look.</summary>
public sealed record BarData(string? KeyValue, string? KeyValueMax, Sprite? BarIcon = null)
{
    public Color BarColor { get; init; } = Color.Rgb(0xFF0000);
}
