namespace Veltrane.Client.DevTools;

/// <summary>Marks a scene whose walls are being looked into.</summary>
public sealed class WallDebug : Component;

/// <summary>Marks a scene whose cells are being looked into.</summary>
public sealed class MyDebugCeils : Component;

/// <summary>Asks an authoring tool to name this object's children.</summary>
public sealed class AutoNameChild : Component;

/// <summary>Asks an authoring tool to strip what draws nothing from this layout.</summary>
public sealed class ClearUnusedCanvasRenderers : Component;

/// <summary>Asks an authoring tool to cover the map's slots with clouds.</summary>
public sealed class FillSlotsWithClouds : Component;

/// <summary>Marks a trial of the player's figure on the map.</summary>
public sealed class MapAvatarViewTest : Component;

/// <summary>Has an inspector edit a field through a property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CustomSerializedProperty(string propertyName) : Attribute
{
    public string PropertyName => propertyName;
}

/// <summary>Has an inspector show a setting without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyPropertyAttribute : Attribute;

/// <summary>Has an inspector show a remark beside a setting.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HelpAttribute(string text, LogLevel type = LogLevel.Info) : Attribute
{
    public string Text => text;
    public LogLevel Type => type;
}
