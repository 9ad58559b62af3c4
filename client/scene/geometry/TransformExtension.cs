namespace Veltrane.Client.Scene;

/// <summary>Searches a tree to a limited depth.</summary>
public static class TransformExtension
{
    /// <summary>Depth first: a match deep under an earlier child comes before a later child.</summary>
    public static Transform? FindChildRecursively(this Transform? root, string name, int maxDepth)
    {
        if (root is null || maxDepth < 1)
            return null;

        foreach (var child in root.Children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindChildRecursively(name, maxDepth - 1)) is { } found)
                return found;
        }
        return null;
    }
}
