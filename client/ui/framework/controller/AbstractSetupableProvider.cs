namespace Veltrane.Client.UI;

/// <summary>Makes elements by the key of their setup, and disposes of them.</summary>
public abstract class AbstractSetupableProvider : Component
{
    /// <summary>Null, with an error in the log, when there is no such element.</summary>
    public abstract AbstractUserInterfaceElement? GetOrPanic(string key, SceneMember parent);

    public abstract void Destroy(AbstractUserInterfaceElement element);
}
