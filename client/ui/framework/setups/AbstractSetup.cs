namespace Veltrane.Client.UI;

/// <summary>A request for an interface element: its class's name picks the template, and it carries what is to be shown.</summary>
public abstract class AbstractSetup
{
    public static string KeyFromType(Type type) => type.Name;

    public string GetKey() => KeyFromType(GetType());

    /// <summary>A second name, by which a quest can ask whether the element is open.</summary>
    public virtual string? GetInterfaceId() => null;

    public override string ToString() => GetKey();
}

/// <summary>The setup of a window, a panel or a HUD panel; which it will be is up to whoever opens it.</summary>
public abstract class AbstractWindowSetup : AbstractSetup
{
    public virtual bool AllowTopPanel => true;
}

/// <summary>The setup of a screen.</summary>
public abstract class AbstractScreenSetup : AbstractSetup
{
    /// <summary>Whether opening the screen while it is current builds it anew.</summary>
    public virtual bool ForceReload => false;

    public virtual bool DialogScreen => false;
}
