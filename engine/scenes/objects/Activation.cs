namespace Veltrane.Engine.Scenes;

/// <summary>Carries a change of activity down a tree, and then runs the callbacks that it causes.</summary>
internal static class Activation
{
    /// <summary>Every flag is set before the first callback, so that each callback sees the finished state.</summary>
    public static void Refresh(params ReadOnlySpan<SceneObject> trees)
    {
        using var affected = Scratch<Component>.Rent();
        foreach (var tree in trees)
            Mark(tree, tree.OwnTransform.Parent?.SceneObject.ActiveInHierarchy ?? tree.Staged, affected.Items);
        SortByCreation(affected.Items);
        foreach (var component in affected.Items)
            component.Refresh();
    }

    /// <summary>A stable insertion sort: nearly every component has the default order and stays where it is.</summary>
    public static void SortByCreation(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        for (var j = i; j > 0 && components[j].Kind.CreateOrder < components[j - 1].Kind.CreateOrder; j--)
            (components[j], components[j - 1]) = (components[j - 1], components[j]);
    }

    public static void MarkStaged(SceneObject tree)
    {
        if (tree.Staged)
            return;
        tree.Staged = true;
        foreach (var child in tree.OwnTransform.Children)
            MarkStaged(child.SceneObject);
    }

    private static void Mark(SceneObject node, bool parentIsActive, List<Component> affected)
    {
        var active = node.ShouldBeActive(parentIsActive);
        if (active == node.ActiveInHierarchy)
            return;
        node.ActiveInHierarchy = active;
        affected.AddRange(node.Components);
        foreach (var child in node.OwnTransform.Children)
            Mark(child.SceneObject, active, affected);
    }
}
