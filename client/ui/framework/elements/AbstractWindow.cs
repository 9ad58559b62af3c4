namespace Veltrane.Client.UI;

/// <summary>An element that can close itself.</summary>
public interface IWindowClosable
{
    /// <summary>Raised by <see cref="Close"/> alone, not when the controller closes the element.</summary>
    event Action? OnClose;

    void Close();
}

/// <summary>The base of every window and of most panels.</summary>
public abstract class AbstractWindow<T> : AbstractSetupable<T>, IWindowClosable
    where T : AbstractSetup
{
    public event Action? OnClose;

    public virtual void Close()
    {
        InterfaceController.Close(this);
        OnClose?.Invoke();
    }
}
