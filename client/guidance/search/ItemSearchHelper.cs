namespace Veltrane.Client.Guidance;

/// <summary>One source of an item: its kind, its name, and the way there if it can be opened.</summary>
public sealed record ItemSearchResult(
    string? IconId,
    string ProviderDescription,
    string ResultDescription,
    Action? SearchAction = null
);

/// <summary>Knows the sources of one kind.</summary>
public interface IItemSearchProvider
{
    void FillSearchResults(ItemConfig itemConfig, List<ItemSearchResult> results);
}

/// <summary>Finds every way in which the configuration lets the player come by an item.</summary>
public static class ItemSearchHelper
{
    private static readonly IItemSearchProvider[] Providers =
    [
        new ItemSearchProviderShop(),
        new ItemSearchProviderCraft(),
        new ItemSearchProviderLocation(),
        new ItemSearchProviderWorkbench(),
    ];

    public static List<ItemSearchResult> FindItem(ItemConfig itemConfig)
    {
        List<ItemSearchResult> results = [];
        foreach (var provider in Providers)
            provider.FillSearchResults(itemConfig, results);
        return results;
    }

    /// <summary>Leaves whatever is open for the window of a source.</summary>
    internal static void GoTo(AbstractWindowSetup window)
    {
        InterfaceController.CloseAll();
        InterfaceController.OpenWindow(window);
    }
}
