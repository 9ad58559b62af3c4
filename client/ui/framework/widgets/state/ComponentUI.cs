namespace Veltrane.Client.UI;

/// <summary>Shows in one way or another that there is enough of something, that there is not, or that it does not apply.</summary>
public abstract class ComponentUI : Component
{
    public abstract void SetActive(bool isEnough, params string[] args);

    public abstract void SetDisable(params string[] args);
}

/// <summary>Switches all the parts of a widget at once.</summary>
public static class ComponentUIExtensions
{
    public static void SetAllActive(this IEnumerable<ComponentUI?> components, bool isEnough, params string[] args)
    {
        foreach (var component in components)
            component.OrNull()?.SetActive(isEnough, args);
    }

    public static void SetAllDisable(this IEnumerable<ComponentUI?> components, params string[] args)
    {
        foreach (var component in components)
            component.OrNull()?.SetDisable(args);
    }
}
