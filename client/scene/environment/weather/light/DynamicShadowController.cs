/*
 * Turns the projector object on and off straight from trigger callbacks, with no count of the
 * casters inside.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows a shadow while something that casts one is within its trigger.</summary>
public sealed class DynamicShadowController : Component, ITriggerListener
{
    public const string CasterTag = "ShadowObject";

    [Setting]
    internal SceneObject _shadowProjector = null!;

    public void OnTriggerEnter(Collider other) => Show(other, true);

    /// <summary>
    /// When one of two casters leaves and the shadow goes, the next call for the other brings it
    /// back.
    /// </summary>
    public void OnTriggerStay(Collider other) => Show(other, true);

    public void OnTriggerExit(Collider other) => Show(other, false);

    private void Show(Collider other, bool isShown)
    {
        if (other.SceneObject.Tag == CasterTag)
            _shadowProjector.Active = isShown;
    }
}
