namespace Veltrane.Client.Scene;

/// <summary>Tells a press that was meant to dismiss something.</summary>
public static class UIMissclicksHelper
{
    /// <summary>Whether the pointer went down in this frame, and on none of these.</summary>
    public static bool IsNotClickedOn(IEnumerable<SceneObject> allowedObjects)
    {
        if (!Input.WasPressed(InputKey.MouseLeft))
            return false;
        List<SceneObject> hits = [];
        Pointers.HitAll(Input.PointerPosition, hits);
        return !hits.Intersect(allowedObjects).Any();
    }
}
