namespace Veltrane.Client.Guidance;

/// <summary>The base of the commands that set the active hint. One that fails leaves the hint as it was.</summary>
public abstract class SetHintCommand(params string[] parameters) : ScriptAction(parameters)
{
    protected const string FaderParameter = "faderId?:fader";
    protected const string HintParameter = "hintId?:hint";

    protected static FaderConfig? Fader(ScriptCall call) => Tables.FaderTable.Find(call.OptionalText("faderId"));

    /// <summary>The row of the hint table whose settings go before the command's own.</summary>
    protected static HintConfig? Preset(ScriptCall call) => Tables.HintTable.Find(call.OptionalText("hintId"));

    protected sealed override void Run(ScriptCall call) => Services.HintService.ActiveHint = Read(call);

    protected abstract IHint? Read(ScriptCall call);
}

/// <summary>Ends the active hint.</summary>
public sealed class DeactivateHintCommand : SetHintCommand
{
    protected override IHint? Read(ScriptCall call) => null;
}

/// <summary>The base of the hints about an item that the player holds.</summary>
public abstract class SetItemHintCommand() : SetHintCommand("itemId:item", FaderParameter, HintParameter)
{
    protected sealed override IHint Read(ScriptCall call)
    {
        var (item, fader, preset) = (Find(Tables.ItemTable, call.Text("itemId"), "item"), Fader(call), Preset(call));
        return CreateHint(item, preset?.FaderIdRef ?? fader, preset?.UiTexts);
    }

    protected abstract IHint CreateHint(ItemConfig item, FaderConfig? fader, ConfigMap<string, string>? texts);
}

/// <summary>Hints at equipping an item.</summary>
public sealed class SetHintEquipCommand : SetItemHintCommand
{
    protected override IHint CreateHint(ItemConfig item, FaderConfig? fader, ConfigMap<string, string>? texts) =>
        new EquipHint(item, fader, texts);
}

/// <summary>Hints at using an item.</summary>
public sealed class SetHintUseCommand : SetItemHintCommand
{
    protected override IHint CreateHint(ItemConfig item, FaderConfig? fader, ConfigMap<string, string>? texts) =>
        new UseHint(item, fader, texts);
}

/// <summary>Hints at crafting a recipe.</summary>
public sealed class SetHintCraftCommand() : SetHintCommand("recipeId:recipe", FaderParameter)
{
    protected override IHint Read(ScriptCall call)
    {
        var id = call.Text("recipeId");
        // The odd wording is what the logs are searched for.
        return new CraftHint(Tables.RecipeTable.Find(id) ?? throw Failure($"no effect [{id}] founded"), Fader(call));
    }
}

/// <summary>Hints at building something.</summary>
public sealed class SetHintBuildCommand() : SetHintCommand("recipeId:furnitureRecipe", FaderParameter)
{
    protected override IHint Read(ScriptCall call) =>
        new BuildHint(Find(Tables.FurnitureRecipeTable, call.Text("recipeId"), "furniture recipe"), Fader(call));
}

/// <summary>Hints at travelling to a slot of the world map.</summary>
public sealed class SetHintMapMovement() : SetHintCommand("slotId:mapSlot", FaderParameter, "cancelUIClose?")
{
    protected override IHint Read(ScriptCall call) =>
        new MapMovementHint(
            Find(Tables.MapSlotTable, call.Text("slotId"), "map slot with id"),
            Fader(call),
            hintUiClose: !(call.Has("cancelUIClose") && call.Boolean("cancelUIClose"))
        );
}

/// <summary>Points out the health bar.</summary>
public sealed class SetHintHpBarCommand() : SetHintCommand(FaderParameter)
{
    protected override IHint Read(ScriptCall call) => new HpBarHint(Fader(call));
}

/// <summary>Hints at recharging a transport.</summary>
public sealed class SetHintRechargeTransportCommand()
    : SetHintCommand("transportId:transport", "type", "itemId:item", FaderParameter)
{
    protected override string FailsAs => "SetRechargeTransport";

    protected override IHint Read(ScriptCall call) =>
        new TransportRechargeHint(
            call.Text("transportId"),
            call.Text("type"),
            Find(Tables.ItemTable, call.Text("itemId"), "item"),
            Fader(call)
        );
}

/// <summary>Hints at getting out of the transport.</summary>
public sealed class SetHintExitTransport() : SetHintCommand(FaderParameter)
{
    protected override IHint Read(ScriptCall call) => new TransportExitHint(Fader(call));
}

/// <summary>Hints at finding a quest in the journal.</summary>
public sealed class SetHintOpenQuestsCommand() : SetHintCommand("questId:quest")
{
    protected override IHint Read(ScriptCall call) => new OpenQuestsHint(call.Text("questId"));
}

/// <summary>Shows registered scene objects for as long as the hint's script keeps running.</summary>
public sealed class EnableGameObjectsCommand() : ScriptAction("keys[]")
{
    protected override void Run(ScriptCall call)
    {
        foreach (var key in call.List("keys"))
            Services.HintService.ActiveSceneHints.Add(call.Evaluate(key).AsString() ?? "");
    }
}
