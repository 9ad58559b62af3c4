namespace Veltrane.Client.Scene;

/// <summary>What the different kinds of view do alike when their object goes.</summary>
internal static class ViewExtensions
{
    /// <summary>What the object's configuration says of it; none leaves it to the template.</summary>
    public static bool? IsViewIndestructible(this ILocationObject model) =>
        model.TemplateIdRef.Components.First<ViewIndestructibleOverrideConfig>()?.IsViewIndestructible;

    public static SceneObject InstantiateInPlaceOf(this SceneObject template, Transform original)
    {
        var copy = template.Instantiate(original.Position, original.Rotation, original.Parent);
        copy.Transform.LocalScale = original.LocalScale;
        return copy;
    }
}
