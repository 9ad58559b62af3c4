using System.Reflection;

namespace Veltrane.Client.Core;

/// <summary>Small questions and chores about scene objects.</summary>
public static class GameobjectExtension
{
    /// <summary>The names from the root down to the object, joined with "/".</summary>
    public static string Hierarchy(this SceneObject? sceneObject) => sceneObject?.Path ?? "(null)";

    /// <summary>Destroys the direct children that carry a <typeparamref name="T"/>.</summary>
    public static void DestroyChildren<T>(this Transform transform)
        where T : class
    {
        foreach (var child in transform.Children)
        {
            if (child.Get<T>() is not null)
                child.SceneObject.Destroy();
        }
    }
}

/// <summary>Whether a piece of the interface is on the screen.</summary>
public static class RectTransformExtension
{
    /// <param name="rect">The piece.</param>
    /// <param name="camera">What sees it; null for an overlay, whose world is the screen.</param>
    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera? camera = null)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
            return false;

        foreach (var corner in rect.WorldCorners)
        {
            if (
                !new Rect(0, 0, Display.Width, Display.Height).Contains(
                    (camera?.WorldToScreenPoint(corner) ?? corner).XY
                )
            )
                return false;
        }
        return true;
    }
}

/// <summary>Gives a component the values of another of its class, leaving alone what that class inherits.</summary>
public static class ComponentCopy
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T? AddComponentCopy<T>(this SceneObject sceneObject, T source)
        where T : Component, new() => sceneObject.Add<T>().GetCopyOf(source);

    /// <summary>Null when the two are not of exactly the same class.</summary>
    public static T? GetCopyOf<T>(this Component component, T source)
        where T : Component
    {
        var type = component.GetType();
        if (type != source.GetType())
            return null;

        foreach (
            var property in type.GetProperties(Declared)
                .Where(property => property is { CanRead: true, CanWrite: true })
        )
            property.SetValue(component, property.GetValue(source));
        foreach (var member in type.GetFields(Declared))
            member.SetValue(component, member.GetValue(source));
        return (T)component;
    }
}
