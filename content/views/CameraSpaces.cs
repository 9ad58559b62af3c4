namespace Veltrane.Content.Views;

/// <summary>Spaces of no substance round a thing that turn it faint while the camera hangs inside them.</summary>
internal static class CameraSpaces
{
    /// <summary>
    /// Gives every drawn part of a thing, as tall as given, a space of so many metres round its upright middle, each of
    /// which turns its part to <see cref="PropView.CameraFaint"/> while the camera is inside.
    /// </summary>
    public static void SeenThroughWithin(SceneObject root, IEnumerable<Renderer> parts, float metres, float height)
    {
        foreach (var element in parts.Select(part => part.GetOrAdd<DitherTransparency>()).ToList())
            root.AddChild(
                new SceneObject(
                    "CameraSpace",
                    new CapsuleCollider
                    {
                        IsTrigger = true,
                        Radius = metres,
                        Height = height + 2 * metres,
                        Center = new(0, height / 2, 0),
                    },
                    new DitherSwitcher
                    {
                        _disabledTransparencyValue = PropView.CameraFaint,
                        _ditherTransparency = element,
                    }
                )
                {
                    Tag = CameraArm.DitherTag,
                }
            );
    }
}
