namespace Veltrane.Client.Guidance;

/// <summary>The base of the commands that set the active hint. One that fails leaves the hint as it was.</summary>
/// <remarks>
/// A quest's hint script runs in every frame. A record is made only when what it is made of has changed since the last
/// one; until then the last one serves again, since a record does not change.
/// </remarks>
public abstract class SetHintCommand(params string[] parameters) : ScriptAction(parameters)
{
    protected const string FaderParameter = "faderId?:fader";
    protected const string HintParameter = "hintId?:hint";

    private object? _lastMadeOf;
    private IHint? _last;

    protected static FaderConfig? Fader(ScriptCall call) => Tables.FaderTable.Find(call.OptionalText("faderId"));

    /// <summary>The row of the hint table whose settings go before the command's own.</summary>
    protected static HintConfig? Preset(ScriptCall call) => Tables.HintTable.Find(call.OptionalText("hintId"));

    protected sealed override void Run(ScriptCall call) => Services.HintService.ActiveHint = Read(call);

    protected abstract IHint? Read(ScriptCall call);

    /// <summary>The record made from these parts, made now if the last one was made from others.</summary>
    protected IHint Made<T>(T parts, Func<T, IHint> make)
    {
        var isSame =
            _last is not null
            && (
                _lastMadeOf is T last
                    ? EqualityComparer<T>.Default.Equals(last, parts)
                    : _lastMadeOf is null && parts is null
            );
        if (!isSame)
            (_lastMadeOf, _last) = (parts, make(parts));
        return _last!;
    }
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
        return Made(
            (item, preset?.FaderIdRef ?? fader, preset?.UiTexts, this),
            static parts => parts.Item4.CreateHint(parts.Item1, parts.Item2, parts.Item3)
        );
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
        var recipe = Tables.RecipeTable.Find(id) ?? throw Failure($"no effect [{id}] founded");
        return Made((recipe, Fader(call)), static parts => new CraftHint(parts.Item1, parts.Item2));
    }
}

/// <summary>Hints at building something.</summary>
public sealed class SetHintBuildCommand() : SetHintCommand("recipeId:furnitureRecipe", FaderParameter)
{
    protected override IHint Read(ScriptCall call) =>
        Made(
            (Find(Tables.FurnitureRecipeTable, call.Text("recipeId"), "furniture recipe"), Fader(call)),
            static parts => new BuildHint(parts.Item1, parts.Item2)
        );
}

/// <summary>Hints at travelling to a slot of the world map.</summary>
public sealed class SetHintMapMovement() : SetHintCommand("slotId:mapSlot", FaderParameter, "cancelUIClose?")
{
    protected override IHint Read(ScriptCall call) =>
        Made(
            (
                Find(Tables.MapSlotTable, call.Text("slotId"), "map slot with id"),
                Fader(call),
                !(call.Has("cancelUIClose") && call.Boolean("cancelUIClose"))
            ),
            static parts => new MapMovementHint(parts.Item1, parts.Item2, hintUiClose: parts.Item3)
        );
}

/// <summary>Points out the health bar.</summary>
public sealed class SetHintHpBarCommand() : SetHintCommand(FaderParameter)
{
    protected override IHint Read(ScriptCall call) => Made(Fader(call), static fader => new HpBarHint(fader));
}

/// <summary>Hints at recharging a transport.</summary>
public sealed class SetHintRechargeTransportCommand()
    : SetHintCommand("transportId:transport", "type", "itemId:item", FaderParameter)
{
    protected override string FailsAs => "SetRechargeTransport";

    protected override IHint Read(ScriptCall call) =>
        Made(
            (
                call.Text("transportId"),
                call.Text("type"),
                Find(Tables.ItemTable, call.Text("itemId"), "item"),
                Fader(call)
            ),
            static parts => new TransportRechargeHint(parts.Item1, parts.Item2, parts.Item3, parts.Item4)
        );
}

/// <summary>Hints at getting out of the transport.</summary>
public sealed class SetHintExitTransport() : SetHintCommand(FaderParameter)
{
    protected override IHint Read(ScriptCall call) => Made(Fader(call), static fader => new TransportExitHint(fader));
}

/// <summary>Hints at finding a quest in the journal.</summary>
public sealed class SetHintOpenQuestsCommand() : SetHintCommand("questId:quest")
{
    protected override IHint Read(ScriptCall call) =>
        Made(call.Text("questId"), static questId => new OpenQuestsHint(questId));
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
