namespace Veltrane.Gallery;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/> and arranges what a picture shows. The picture is named
/// after the method: <c>ValleyAtDusk</c> is saved as valley-at-dusk.png.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PictureAttribute : Attribute;
