/*
 * Runs a location object's born bonus script against a new chest for each run and gathers the
 * items that end up in its bag. PerformTest looks up the config and bonus, calls Fill count times,
 * then turns the pooled items into rows through the inherited Tally and into a block of
 * statistics. While the window is enabled, a static flag on InterfaceController holds back new
 * interface elements.
 */
using System.Globalization;

namespace Veltrane.Client.DevTools;

/// <summary>Fills many throw-away chests, to see what their script gives.</summary>
public sealed class UIWindowTestChest : AbstractUIWindowTestContainer<UISetupWindowTestChest>
{
    // A script may ask for a window, and would do so at every run.
    protected override void OnEnable() => InterfaceController.DisableNewInterfaceElements = true;

    /// <summary>
    /// The flag is static and would outlast this window if it were not cleared here.
    /// </summary>
    protected override void OnDisable() => InterfaceController.DisableNewInterfaceElements = false;

    protected override (List<AbstractContainerData> Rows, string Stats) PerformTest(string objectId, int count)
    {
        var config =
            Globals.Configs.LocationObjectTable.Find(objectId)
            ?? throw new ArgumentException($"No location object with inventory found, chestId: {objectId}");
        var bonus = config.BornBonusIdRef ?? throw new ArgumentException($"No born bonus found, chestId: {objectId}");

        var found = new List<Item>();
        // Starting from the opposite extremes lets the first run replace both values.
        var (fewest, most) = (int.MaxValue, int.MinValue);
        for (var run = 0; run < count; run++)
        {
            // Items.Count counts entries in the bag, not quantities: one stack of 50 adds 1 to the
            // total, average, minimum and maximum, though its row shows 50.
            var items = Fill(config, bonus);
            found.AddRange(items);
            (fewest, most) = (Math.Min(fewest, items.Count), Math.Max(most, items.Count));
        }

        var rows = Tally(found, count);
        // Widened to long before multiplying, so that a high worth times a large stack does not
        // overflow an int.
        var worth = found.Sum(item => (long)item.ItemIdRef.Worth * item.Quantity);
        return (
            rows,
            string.Create(
                CultureInfo.InvariantCulture,
                $"Unique:    {rows.Count}  Total:    {found.Count}  Avg:    {(float)found.Count / count:f2}\n"
                    + $"Min:    {fewest}  Max:    {most}\n"
                    + $"Worth:    {worth}  Avg worth:    {(float)worth / count:f2}"
            )
        );
    }

    private static ItemList Fill(LocationObjectConfig config, BonusConfig bonus)
    {
        // A new chest each time, so that no run's items are counted again in the next.
        var chest = new LocationObject(MPoint.Zero, 0, null, config, "test-id");
        using var contexts = Processor.Instance.GetDefaultConfig();
        // The same chest stands as both target and owner of the script, and its bag is read once
        // the script has run.
        contexts.AddContext(ScriptContext.Target, chest);
        contexts.AddContext(ScriptContext.Owner, chest);
        Processor.Instance.Execute(bonus, contexts);
        return chest.InventoryBag.Items;
    }
}
