namespace Veltrane.Client.Scene;

/// <summary>A bush or a stone that gives way to whatever is built over it. Its collider only says which cells it is in.</summary>
public sealed class LocationDecor : Component
{
    [Setting]
    internal bool _keepCollider;

    public void DisableCollider()
    {
        if (!_keepCollider)
            Get<Collider>()?.Enabled = false;
    }

    public void SetVisible(bool visible) => SceneObject.Active = visible;
}
