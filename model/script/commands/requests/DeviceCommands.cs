namespace Veltrane.Model.Script.Commands;

/// <summary>Plans a device notification for some ticks from now; an unknown id does nothing.</summary>
public sealed class SetLocalNotificationCommand() : ScriptAction("notification:localNotification", "duration")
{
    protected override void Run(ScriptCall call)
    {
        var (id, duration) = (call.Text("notification"), call.Integer("duration"));
        if (id is not null && Tables.LocalNotificationTable.Find(id) is { } config)
            Announce(new NotificationLocalSet(id, Game.Ticks + duration, config));
    }
}

/// <summary>Withdraws a planned device notification.</summary>
public sealed class RemoveLocalNotificationCommand() : ScriptAction("notificationId:localNotification")
{
    protected override void Run(ScriptCall call) => Announce(new NotificationLocalUnset(call.Key("notificationId")));
}

/// <summary>Sends a configured analytics event.</summary>
public class TrackStatisticEventCommand() : ScriptAction("payload:statisticEvent")
{
    /// <summary>The data of every event without a payload, so that tracking one allocates nothing.</summary>
    /// <remarks>Shared: a sink that keeps the data must copy it.</remarks>
    public static readonly Dictionary<string, object?> EmptyPayload = [];

    protected virtual Dictionary<string, object?> NoPayload => EmptyPayload;

    protected sealed override void Run(ScriptCall call)
    {
        var id = call.Text("payload");
        var statistic =
            Tables.StatisticEventTable.Find(id)
            ?? throw new ArgumentException($"Statistic event with id '{id}' not found");
        var data = statistic.Payload.Count > 0 ? statistic.Payload.Cast() : NoPayload;
        AddFields(call, data);
        Platform.Track(statistic.EventName ?? "", data);
    }

    protected virtual void AddFields(ScriptCall call, Dictionary<string, object?> data) { }
}

/// <summary>Sends a configured analytics event together with the id of the location.</summary>
public sealed class TrackEventLocationCommand : TrackStatisticEventCommand
{
    /// <summary>As <see cref="TrackStatisticEventCommand.EmptyPayload"/>; it keeps the last location id written.</summary>
    public static new readonly Dictionary<string, object?> EmptyPayload = [];

    protected override Dictionary<string, object?> NoPayload => EmptyPayload;

    protected override void AddFields(ScriptCall call, Dictionary<string, object?> data) =>
        data["event_location_id"] = call.SubjectAs<Location>().Config.Key;
}
