namespace Veltrane.Model.Script.Commands;

/// <summary>The base of the commands that act on one kind of transport of the player.</summary>
public abstract class TransportAction() : ScriptAction("transportId:transport")
{
    protected sealed override void Run(ScriptCall call) =>
        Run(call, Find(Tables.TransportTable, call.Text("transportId"), "transport"), call.User);

    protected abstract void Run(ScriptCall call, TransportConfig transport, User user);
}

/// <summary>Gives the player a transport, without fuel, where they stand.</summary>
public sealed class AddTransportCommand : TransportAction
{
    protected override void Run(ScriptCall call, TransportConfig transport, User user)
    {
        if (user.Transports.Has(transport.Key))
            return;
        user.Transports.Add(new Transport(user, transport, 0, user.MapMovement.StandSlot()));
        // The rest of this very script may want to equip the new robot.
        if (!call.Config.ContextHash.ContainsKey(ScriptContext.Robot))
            call.Config.AddContextIfAny(ScriptContext.Robot, user.Transports.GetRobot());
    }
}

/// <summary>Takes a transport from the player.</summary>
public sealed class RemoveTransportCommand : TransportAction
{
    protected override void Run(ScriptCall call, TransportConfig transport, User user)
    {
        if (!user.Transports.Has(transport.Key))
            return;
        user.Transports.Remove(transport.Key.Required());
        if (transport.IsRobot)
            call.Config.RemoveContext(ScriptContext.Robot);
    }
}

/// <summary>Mounts the player on a transport, if they own it.</summary>
public sealed class RideTransportCommand : TransportAction
{
    protected override void Run(ScriptCall call, TransportConfig transport, User user)
    {
        if (user.Transports.Has(transport.Key))
            TransportLib.SaddleTransportOnSpawnPoint(transport.Key);
    }
}

/// <summary>Whether the player owns a transport.</summary>
public sealed class HasTransportCommand() : ScriptCondition("transportId:transport")
{
    protected override bool Test(ScriptCall call) =>
        call.User.Transports.Has(Find(Tables.TransportTable, call.Text("transportId"), "transport").Key);
}

/// <summary>Whether a transport of the player stands where the player is, or is going.</summary>
public sealed class HasTransportInCurrentSlotCommand() : ScriptCondition("transportId:transport")
{
    protected override bool Test(ScriptCall call)
    {
        var (id, user) = (call.Key("transportId"), call.SubjectAs<User>("Subject is not valid"));
        // A transport without a slot stands at home.
        return user.Transports.Get(id) is { } transport
            && (transport.MapSlotId ?? user.GlobalMap.HomeSlotId) == user.MapMovement.TargetSlotId;
    }
}

/// <summary>The transport that the player rides; empty when on foot.</summary>
public sealed class GetSaddledTransportIdCommand : ScriptText
{
    protected override string? Read(ScriptCall call) =>
        call.SubjectAs<User>("Subject is not valid").SaddledTransport.TransportId ?? "";
}

/// <summary>Yields a transport's id after checking that the transport exists.</summary>
public sealed class ReferenceTransportCommand() : ScriptText("transportId:transport")
{
    protected override string? Read(ScriptCall call)
    {
        var id = call.Text("transportId");
        return Tables.TransportTable.Find(id) is not null
            ? id
            : throw new ScriptException($"Transport '{id ?? "null"}' does not exist");
    }
}
