namespace Veltrane.Client.UI;

/// <summary>What every list of ingredients needs.</summary>
public static class IngredientExtensions
{
    public static Sprite? Icon(this ItemWithCountConfig? entry) =>
        ResourcesManager.GetSprite(entry?.ItemIdRef?.IconIdRef);

    /// <summary>How many of the entry's item are in reach, however many it asks for.</summary>
    public static int CountOf(this GlobalInventoriesHelper reach, ItemWithCountConfig entry)
    {
        reach.HasEnoughItems([entry], out var counts);
        return counts.GetValueOrDefault(entry.ItemId ?? "");
    }

    /// <summary>Fills a fixed set of views from a list, and hides those left over.</summary>
    public static void ShowEach<TView, TEntry>(
        this TView[] views,
        IReadOnlyList<TEntry> entries,
        Action<TView, TEntry> show
    )
        where TView : Component
    {
        foreach (var (index, view) in views.Index())
        {
            view.SceneObject.Active = index < entries.Count;
            if (index < entries.Count)
                show(view, entries[index]);
        }
    }
}
