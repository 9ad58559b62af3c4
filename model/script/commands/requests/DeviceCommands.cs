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
    protected sealed override void Run(ScriptCall call)
    {
        var id = call.Text("payload");
        var statistic =
            Tables.StatisticEventTable.Find(id)
            ?? throw new ArgumentException($"Statistic event with id '{id}' not found");
        // A map of its own even when empty: the sinks add their common fields to it, and may send it later.
        var data = statistic.Payload.Cast();
        AddFields(call, data);
        Platform.Track(statistic.EventName ?? "", data);
    }

    protected virtual void AddFields(ScriptCall call, Dictionary<string, object?> data) { }
}

/// <summary>Sends a configured analytics event together with the id of the location.</summary>
public sealed class TrackEventLocationCommand : TrackStatisticEventCommand
{
    protected override void AddFields(ScriptCall call, Dictionary<string, object?> data) =>
        data["event_location_id"] = call.SubjectAs<Location>().Config.Key;
}
