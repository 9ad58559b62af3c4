namespace Veltrane.Client.UI;

/// <summary>Tells the cameras what part of the interface lies under a pointer.</summary>
public static class StandaloneInputModuleV2
{
    public static SceneObject? GetObjectUnderPointer(int pointerId) => Pointers.ObjectUnder(pointerId);
}
