/*
 * Moves, turns and renames objects in a location for scripts. LocationObjectAction hands each
 * command its subject; the two that aim at a template ask FindNeighbour for the first unsuspended
 * object of it, and quietly do nothing when there is none. A bad route or index throws instead.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Puts an object where the first object of a template stands, facing the same way.</summary>
public sealed class TeleportLocationObjectCommand() : LocationObjectAction("targetLocationObjectId:locationObject")
{
    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        var template = Find(Tables.LocationObjectTable, call.Text("targetLocationObjectId"));
        // The search does not leave out the subject, so one that is of this template and comes
        // first is its own marker.
        if (FindNeighbour(subject, template.Key) is not { } marker)
            return;
        LocationOf(subject).TeleportObject(subject, marker.Position);
        subject.Angle = marker.Angle;
    }
}

/// <summary>Puts an object at the "first" or "last" point of a route.</summary>
public sealed class TeleportToRoutePointCommand() : LocationObjectAction("route", "index")
{
    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        var (name, index, location) = (call.Text("route"), call.Text("index"), LocationOf(subject));
        var route =
            location.Routes.GetOrDefault(name)
            ?? throw new ScriptException($"Location {location.Config.Key} has no route {name}");
        // The empty case comes first, so a route without points fails whatever the index says.
        // With a single point, "first" and "last" both give it.
        var point = (route.Points, index) switch
        {
            ([], _) => throw new ScriptException($"Route {name} has no points"),
            ([var first, ..], "first") => first,
            ([.., var last], "last") => last,
            _ => throw new ScriptException($"Invalid index {index}"),
        };
        location.TeleportObject(subject, point);
    }
}

/// <summary>Turns an object towards the first object of a template.</summary>
public sealed class SetLocationObjectLookAtCommand() : LocationObjectAction("targetLocationObjectId:locationObject")
{
    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        // The id goes into the search without a table lookup, so an unknown one matches nothing
        // and the subject keeps its angle.
        if (FindNeighbour(subject, call.Text("targetLocationObjectId")) is not { } target)
            return;
        subject.Angle = MathHelper.GetLookAtAngle(subject.Position, target.Position).Angle;
        NotificationCenter.AddNotification(LocationOf(subject), new NotificationLocationObjectTeleported(subject));
    }
}

/// <summary>Renames an object.</summary>
public sealed class SetLocationObjectTitleCommand() : LocationObjectAction("title")
{
    protected override void Run(ScriptCall call, ILocationObject subject) => subject.Title = call.Text("title");
}
