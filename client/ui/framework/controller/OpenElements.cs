namespace Veltrane.Client.UI;

/// <summary>How an element was opened; the same element could be any of them.</summary>
public enum UIElementType
{
    Window,
    Panel,
    Hud,
}

/// <summary>An open element and how it was opened.</summary>
internal readonly record struct UIElement(AbstractUserInterfaceElement Element, UIElementType Type);

/// <summary>The open windows, panels and HUD panels, in the order of their opening. One that was destroyed is not open.</summary>
internal sealed class OpenElements
{
    public List<UIElement> Entries
    {
        get
        {
            field.RemoveAll(static entry => !entry.Element.IsAlive());
            return field;
        }
    } = [];

    public void Add(AbstractUserInterfaceElement element, UIElementType type) => Entries.Add(new(element, type));

    public void Remove(AbstractUserInterfaceElement element) => Entries.RemoveAll(entry => entry.Element == element);

    /// <summary>A copy, which stays as it is while its members close.</summary>
    public List<AbstractUserInterfaceElement> Of(UIElementType type) =>
        [.. Entries.Where(entry => entry.Type == type).Select(entry => entry.Element)];

    public UIElementType? TypeOf(AbstractUserInterfaceElement element) =>
        Entries.Find(entry => entry.Element == element) is { Element: not null } entry ? entry.Type : null;

    public int Count(UIElementType type)
    {
        var count = 0;
        foreach (var entry in Entries)
            count += entry.Type == type ? 1 : 0;
        return count;
    }

    public T? FirstOfClass<T>(UIElementType type)
        where T : AbstractUserInterfaceElement
    {
        foreach (var entry in Entries)
        {
            if (entry.Type == type && entry.Element.GetType() == typeof(T))
                return (T)entry.Element;
        }
        return null;
    }

    public AbstractUserInterfaceElement? WithInterfaceId(string? interfaceId)
    {
        foreach (var (element, _) in Entries)
        {
            if (element.Setup?.GetInterfaceId() == interfaceId)
                return element;
        }
        return null;
    }

    public AbstractUserInterfaceElement? Last(ReadOnlySpan<UIElementType> types)
    {
        AbstractUserInterfaceElement? last = null;
        foreach (var entry in Entries)
            last = types.Contains(entry.Type) ? entry.Element : last;
        return last;
    }

    public bool AnyCoversTheGame()
    {
        foreach (var entry in Entries)
        {
            if (entry is { Type: not UIElementType.Hud, Element.IsCheatElement: false })
                return true;
        }
        return false;
    }
}
