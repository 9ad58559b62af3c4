namespace Veltrane.Model.Script.Commands;

/// <summary>The slot on which the player stands; no text during a journey.</summary>
public sealed class GetEnteredMapSlotIdCommand : ScriptText
{
    protected override string? Read(ScriptCall call) => call.User.MapMovement.StandSlot();
}

/// <summary>The title of the slot on which the player stands; empty for a slot that is not on the map.</summary>
public sealed class GetCurrentLocationTitleCommand : ScriptText
{
    protected override string? Read(ScriptCall call) =>
        call.User.GlobalMap.Slots.GetOrDefault(StoodSlot.Of(call.User)) is { } slot ? slot.Title : "";
}

/// <summary>The slot of the player's home; no text before one is set.</summary>
public sealed class GetHomeSlotIdCommand : ScriptText
{
    protected override string? Read(ScriptCall call) => call.User.GlobalMap.HomeSlotId;
}

/// <summary>Gives the player a home, unless they have one.</summary>
public sealed class SetHomeSlotCommand() : ScriptAction("mapSlotId:mapSlot")
{
    protected override void Run(ScriptCall call)
    {
        var slot = Find(Tables.MapSlotTable, call.Text("mapSlotId"), "mapSlot");
        if (string.IsNullOrEmpty(call.User.GlobalMap.HomeSlotId))
            call.User.GlobalMap.RegisterHomeSlot(slot.Key.Required());
    }
}

/// <summary>The slot where the player's corpse lies; no text when there is none.</summary>
public sealed class GetCorpseMapSlotCommand : ScriptText
{
    protected override string? Read(ScriptCall call) => Game.User.AvatarCorpseSlotId;
}

/// <summary>Yields a slot's id after checking that the slot exists.</summary>
public sealed class ReferenceMapSlotCommand() : ScriptText("mapSlotId:mapSlot")
{
    protected override string? Read(ScriptCall call)
    {
        var id = call.Text("mapSlotId");
        return Tables.MapSlotTable.Find(id) is not null
            ? id
            : throw new ScriptException($"Map slot '{id ?? "null"}' does not exist");
    }
}

/// <summary>Makes a slot keep the state of its location between visits.</summary>
public sealed class SetMapSlotPermanentCommand() : ScriptAction("slot?:mapSlot", "mapSlotId?:mapSlot")
{
    protected override void Run(ScriptCall call)
    {
        if (call.OptionalText(call.Has("slot") ? "slot" : "mapSlotId") is { } id)
            call.User.GlobalMap.SetPermanentSlot(id);
    }
}

/// <summary>Lets a slot's location be generated anew again.</summary>
public sealed class ResetMapSlotPermanentCommand() : ScriptAction("slot:mapSlot")
{
    protected override void Run(ScriptCall call)
    {
        if (call.Text("slot") is { } id)
            call.User.GlobalMap.ResetPermanentSlot(id);
    }
}
