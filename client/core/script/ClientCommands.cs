namespace Veltrane.Client.Core;

/// <summary>Runs a client bonus at once.</summary>
public sealed class ExecuteClientBonusImmediateCommand() : ScriptAction("clientBonusId:clientBonus")
{
    protected override void Run(ScriptCall call) =>
        ClientProcessor.Instance.Execute(Find(Tables.ClientBonusTable, call.Text("clientBonusId")));
}

/// <summary>The value of a client restriction, in the caller's contexts. The empty key holds.</summary>
public sealed class ExecuteClientRestrictionCommand() : ScriptCommand("key:clientRestriction")
{
    protected override string FailsAs => "ExecuteRestrictionCommand";

    protected override IVar Evaluate(ScriptCall call) =>
        call.Text("key") is { Length: > 0 } key
            ? call.RunScript(Find(Tables.ClientRestrictionTable, key, "bonus").Command)
            : BooleanVar.TRUE;
}

/// <summary>Allows or forbids leaving this location for the world map.</summary>
public sealed class EnableExitToGlobalMapCommand() : ScriptAction("enable")
{
    protected override void Run(ScriptCall call) => Services.ExitLocationService.EnableExit(call.Boolean("enable"));
}

/// <summary>Breaks off what the avatar is doing, when that can be broken off.</summary>
public sealed class CancelAvatarInteractionCommand : ScriptAction
{
    protected override void Run(ScriptCall call)
    {
        if (call.Subject is ILocationObject { Interaction.CanReject: true } avatar)
            Services.ModelService.ProcessCommand(new RejectInteractionCommand(avatar));
    }
}

/// <summary>Whether a fight is going on, or one against the player.</summary>
public sealed class IsAnyObjectAggressiveCommand() : ScriptCondition("toPlayer")
{
    protected override bool Test(ScriptCall call) =>
        Services.BehaviourService.IsAnyObjectAggressive(call.Boolean("toPlayer"));
}

/// <summary>Starts a timer on the device's clock, or prolongs it. The duration is in ticks.</summary>
public sealed class SetClientTimer() : ScriptAction("key", "duration")
{
    protected override void Run(ScriptCall call) =>
        PlayerPrefsWrapper.ClientTimers.TrySetTimer(
            call.Key("key"),
            call.Integer("duration").DivOrZero(Tables.Units.TicksPerSecond)
        );
}

/// <summary>Whether a timer on the device's clock has run out, or was never set.</summary>
public sealed class IsClientTimerExpired() : ScriptCondition("key")
{
    protected override bool Test(ScriptCall call) => PlayerPrefsWrapper.ClientTimers.IsTimerExpired(call.Key("key"));
}

/// <summary>The name by which the configuration knows this platform.</summary>
public sealed class GetEnvironmentPlatformCommand : ScriptText
{
    protected override string Read(ScriptCall call) => EnvironmentPlatformLib.GetCurrentPlatform();
}

/// <summary>The signed-in player's id.</summary>
public sealed class GetUserIdCommand : ScriptNumber
{
    protected override long Compute(ScriptCall call) => Services.Authenticator.CurrentAuthData.GetLongUserId();
}

/// <summary>Whether the player's country is one of those listed.</summary>
public sealed class IsCountryInListCommand() : ScriptCondition("countries[]")
{
    protected override bool Test(ScriptCall call)
    {
        var country = Services.ClientGeoLocator.GetClientCountryCode();
        return call.List("countries").Any(listed => call.Evaluate(listed).AsString() == country);
    }
}
