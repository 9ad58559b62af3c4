/*
 * Fills an analytics event's map with the state of the running game. The base class's entries go
 * in first, and game state is read only on the main thread, so an event raised elsewhere gets
 * nothing beyond the base's entries here. With no player loaded, some keys get a placeholder and
 * others are left out. The logging variant inherits this enrichment and replaces just the sending
 * step, while the group formatter supplies one of the common values.
 */
namespace Veltrane.Client.Core;

/// <summary>The statistics sink of the running game: on the main thread it adds who the player is and how they fare.</summary>
public class AppMetricaStatistics : AppMetricaBasicStatistics
{
    private const string None = "none";
    private const long NoPlayer = -1;

    protected override void EnrichCommonData(string eventType, Dictionary<string, object?> data)
    {
        base.EnrichCommonData(eventType, data);
        if (!MainThread.IsCurrent)
            return;

        var (game, user) = (Services.Game, Services.Game.CurrentUser);
        data["ticks"] = game.Ticks;
        data["profile_id"] = Services.Authenticator.CurrentAuthData.UserId ?? None;
        data["level"] = user?.ExperienceLevel.Level ?? -1;
        // Three states: -1 without a player, 1 once maxPaid is above 0, otherwise 0, so a missing
        // player is not counted as one who never paid.
        data["payer"] =
            user is null ? -1
            : user.Parameters.Get("maxPaid") > 0 ? 1
            : 0;
        data["hunger"] = user?.Parameters.Get("hunger") ?? NoPlayer;
        data["thirst"] = user?.Parameters.Get("thirst") ?? NoPlayer;
        if (user is not null)
        {
            data["movements"] = user.AnalyticData.Movements;
            data["energy_balance"] = EnergyLib.GetEnergyValue(user.Energy, game.Ticks);

            // The reports know the soft currency under this name.
            data["hard_balance"] = user.Money.Amount("SoftCurrency");
        }

        data["location_id"] = game.CurrentLocation?.Config.Key ?? None;
        var slot = user is null ? null : Globals.Configs.MapSlotTable.Find(user.MapMovement.TargetSlotId);
        // TryAdd keeps coordinates that are already in the map, whereas the assignments around it
        // overwrite. A slot at X 3, Y 7 is written as "3/7".
        data.TryAdd("location_coords", slot is null ? None : $"{slot.X}/{slot.Y}");
        if (eventType == "kill")
            data["auto_mode"] = InteractionManager.Instance.Auto;
        if (Services.ClientGeoLocator.GetClientCountryCode() is { Length: > 0 } country)
            data["country_code"] = country;
        if (AbGroupFormatter.Format() is { } groups)
            data["ab_group"] = groups;
        data["configGroupAb"] = Globals.Configs.Constants.ConfigGroupAb;

        data["statData"] = Services.StatDataProvider.CurrentStatDataString;
        // The same entries again as separate keys; with the underscore added, af_status arrives as
        // af_status_.
        foreach (var (key, value) in Services.StatDataProvider.CurrentStatData)
            data[key + "_"] = value;
        data["contentVersion"] = Globals.Configs.Credentials.ContentVersion;
    }

    /// <summary>
    /// Goes through the whole parameter table but writes only the flagged ones, under their bare
    /// ids, with -1 when there is no player.
    /// </summary>
    protected override void EnrichParametersData(Dictionary<string, object?> data)
    {
        if (!MainThread.IsCurrent)
            return;

        foreach (var (id, parameter) in Globals.Configs.ParameterTable)
        {
            if (parameter.AddToStatistic)
                data[id] = Services.Game.CurrentUser?.Parameters.Get(id) ?? NoPlayer;
        }
    }
}

/// <summary>For testers' accounts: writes each event to the log and sends nothing.</summary>
public sealed class LoggingStatistics : AppMetricaStatistics
{
    private static readonly ILog Log = LogManager.GetLogger("Analytics.LoggingStatistics");

    protected override void Send(string eventType, Dictionary<string, object?> data, bool forceSend) =>
        Log.Trace($"[QA AppMetrica] '{eventType}' [{data.Stringify()}]");
}

/// <summary>Writes the player's test groups as "id:value/id:value".</summary>
public static class AbGroupFormatter
{
    /// <summary>
    /// Null without a player, which makes EnrichCommonData omit ab_group. Ids 12 and 15 with values
    /// 3 and 0 would give "12:3/15:0".
    /// </summary>
    public static string? Format() =>
        Services.Game.CurrentUser is { } user
            ? string.Join(
                '/',
                Globals.Configs.ClientConstants.StatisticParameters.Select(id => $"{id}:{user.Parameters.Get(id)}")
            )
            : null;
}
