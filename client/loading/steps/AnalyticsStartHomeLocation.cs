/*
 * Sends one analytics event about the objects in the current location, provided the player stands
 * on the home slot and the stored cooldown has run out. Run checks this, starts the next cooldown,
 * then counts buildings by template key and stored items by category. Tally sums both, while
 * CategoryOf gives the lookup and the configuration loop the same category names.
 */
namespace Veltrane.Client.Loading;

/// <summary>Reports what the player has built and stored at home, about once a day.</summary>
public sealed class AnalyticsStartHomeLocation : InstantLoader
{
    private const string Uncategorized = "home_none_items";

    private static readonly TimeSpan Cooldown = TimeSpan.FromHours(20);

    protected override void Run()
    {
        var (user, timer) = (Services.Game.User, PlayerPrefsWrapper.AnalyticsStartHomeLocationCD);
        if (
            Services.Game.CurrentLocation is not { } home
            || user.MapMovement.StandSlot() != user.GlobalMap.HomeSlotId
            || !timer.IsTimeExpired(Time.UtcNow)
        )
            return;

        // Saved only past the guard, so a load away from home leaves the cooldown as it was.
        timer.Save(Time.UtcNow + Cooldown);
        var buildings = Tally(
            home.LocationObjects.Where(thing => !string.IsNullOrEmpty(thing.TemplateIdRef.ConstructionType))
                .Select(thing => (thing.TemplateIdRef.Key.Required(), 1))
        );
        Dictionary<string, object?> report = new()
        {
            ["home_buildings"] = string.Join('/', buildings.Keys),
            ["home_buildings_count"] = string.Join('/', buildings.Values),
        };

        var byCategory = home.LocationObjects.ToLookup(thing => CategoryOf(thing.TemplateIdRef));
        // Categories come from the configuration, so one without stored items is still reported,
        // with two empty lists.
        foreach (var category in Globals.Configs.LocationObjectTable.Values.Select(CategoryOf).Distinct())
        {
            var items = Tally(byCategory[category].SelectMany(ItemsOf));
            report[category] = items.Keys.ToList();
            report[$"{category}_count"] = items.Values.ToList();
        }

        Platform.Track("start_home_location", report);
    }

    private static string CategoryOf(LocationObjectConfig config) =>
        string.IsNullOrEmpty(config.StatisticsObjectType) ? Uncategorized : config.StatisticsObjectType;

    private static IEnumerable<(string Id, int Quantity)> ItemsOf(ILocationObject thing) =>
        Enum.GetValues<InventoryType>()
            .SelectMany(type => thing.GetInventoryByType(type)?.Items.ToArray() ?? [])
            .Select(item => (item.ItemId, item.Quantity));

    /// <summary>
    /// Sorted keys keep names and counts aligned when listed separately: (b,2), (a,1), (b,3) become
    /// a=1, b=5, joined as "a/b" and "1/5".
    /// </summary>
    private static SortedDictionary<string, int> Tally(IEnumerable<(string Id, int Quantity)> entries)
    {
        SortedDictionary<string, int> totals = new(StringComparer.Ordinal);
        foreach (var (id, quantity) in entries)
            totals[id] = totals.GetValueOrDefault(id) + quantity;

        return totals;
    }
}
