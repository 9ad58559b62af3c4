namespace Veltrane.Model.Script.Commands;

/// <summary>Whether a horde is on the map.</summary>
public sealed class HasHordeCommand : ScriptCondition
{
    protected override bool Test(ScriptCall call) => call.User.Horde.IsHordeActive;
}

/// <summary>The slot of the horde, if there is one.</summary>
public sealed class GetHordeSlotIdCommand : ScriptText
{
    protected override string? Read(ScriptCall call) => call.User.Horde.SlotId;
}

/// <summary>Puts the horde on a slot and schedules its first wave.</summary>
public sealed class SetHordeSlotCommand() : ScriptAction("mapSlotId:mapSlot")
{
    protected override void Run(ScriptCall call) =>
        call.User.Horde.ActivateHorde(Find(Tables.MapSlotTable, call.Text("mapSlotId"), "mapSlot").Key.Required());
}

/// <summary>Takes the horde off the map until its nest's cooldown is over.</summary>
public sealed class RemoveHordeSlotCommand : ScriptAction
{
    protected override void Run(ScriptCall call) => call.User.Horde.DeactivateHorde();
}
