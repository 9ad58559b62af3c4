namespace Veltrane.Model.Script.Commands;

/// <summary>Asks the location to be left for the world map, which happens at the end of the tick.</summary>
public sealed class ExitToGlobalMapCommand : ScriptAction
{
    protected override void Run(ScriptCall call) => call.SubjectAs<Location>().LeaveLocation(false, null, null, false);
}

/// <summary>Asks the client to bring the player home.</summary>
public sealed class HomeComingCommand() : ScriptAction("isInterruptible")
{
    protected override void Run(ScriptCall call) =>
        Announce(new NotificationHomeComingStarted(call.Boolean("isInterruptible"), call.SubjectAs<ILocationObject>()));
}

/// <summary>Has a location generated anew at its next entry.</summary>
public sealed class InvalidateLocationCommand() : ScriptAction("locationId:location")
{
    protected override void Run(ScriptCall call) => call.User.InvalidatedLocations.Add(call.Key("locationId"));
}

/// <summary>Whether a location is of some type.</summary>
public sealed class IsLocationTypeCommand() : ScriptCondition("locationTypeId:locationType")
{
    protected override string FailsAs => "IsLocationType";

    protected override bool Test(ScriptCall call) =>
        Find(Tables.LocationTypeTable, call.Text("locationTypeId"), "locationType").Key
        == call.SubjectAs<Location>().Config.LocationTypeId;
}

/// <summary>The energy needed to reach the nearest location of some type, and at most 100.</summary>
public sealed class CountEnergyForMovementCommand() : ScriptNumber("locationTypeId:locationType")
{
    protected override long Compute(ScriptCall call)
    {
        var type = call.Text("locationTypeId");
        return MapLib.FindClosestLocationEnergy(call.User.MapMovement.TargetSlotId, type);
    }
}

/// <summary>Fills the player's energy; what they had above the maximum stays.</summary>
public sealed class RefillEnergyCommand : ScriptAction
{
    protected override void Run(ScriptCall call) => call.User.Energy.FullAt = 0;
}

/// <summary>Gives or takes energy.</summary>
public sealed class ChangeEnergyCommand() : ScriptAction("value")
{
    protected override void Run(ScriptCall call) =>
        EnergyLib.ChangeEnergyValue(call.User.Energy, Game.Ticks, call.Int32("value"));
}
