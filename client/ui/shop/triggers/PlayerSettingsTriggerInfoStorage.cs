/*
 * Stores each trigger's cooldown end as a plain tick count under its own prefixed settings key,
 * leaving reading, writing and caching to the base class. Changing the prefix or number format
 * would orphan cooldowns already saved.
 */
using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>Keeps the triggers' cooldowns among the player's settings, so that they outlast a restart.</summary>
public sealed class PlayerSettingsTriggerInfoStorage(IPlayerSettingsStorage storage)
    : CachedPlayerPrefsStorage<string, TriggerInfo?>(storage),
        ITriggerInfoStorage
{
    public TriggerInfo? GetTriggerInfo(string triggerId) => Get(triggerId);

    public void SetTriggerInfo(string triggerId, TriggerInfo info) => Set(triggerId, info);

    protected override string GetStorageKey(string key) => $"TriggerInfo_{key}";

    /// <summary>
    /// Text that does not parse as a whole number gives null, which ShopTriggerService treats as no
    /// cooldown.
    /// </summary>
    protected override TriggerInfo? Deserialize(string? rawValue) =>
        long.TryParse(rawValue, CultureInfo.InvariantCulture, out var ticks)
            ? new() { CooldownFinishAtTicks = ticks }
            : null;

    protected override string Serialize(TriggerInfo? value) =>
        value?.CooldownFinishAtTicks.ToString(CultureInfo.InvariantCulture) ?? "";
}
