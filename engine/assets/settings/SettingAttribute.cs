namespace Veltrane.Engine.Assets;

/// <summary>Marks a field or property that a template fills: it is baked, loaded, and copied on instantiation.</summary>
/// <remarks>
/// A setting whose type is not nullable is required, and the baker refuses a template that leaves it null. A setting
/// may be a number, text, enum, struct, array, list, dictionary or plain record; a reference to an object or component
/// of the same tree, to an asset or to another template; or a delegate to a method of a component of the same tree.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
