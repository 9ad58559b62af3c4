namespace Veltrane.Model.Script.Commands;

/// <summary>Has the client blend to a weather preset over some ticks.</summary>
public sealed class ChangeWeatherCommand() : ScriptAction("weatherPreset", "changeTime")
{
    private static readonly ILog Log = LogManager.GetLogger<ChangeWeatherCommand>();

    protected override void Run(ScriptCall call)
    {
        var (preset, ticks) = (call.Text("weatherPreset"), call.Integer("changeTime"));
        var weather = call.SubjectAs<Location>("Can not set weather, subject should be Location").WeatherContainer;
        (weather.PresetId, weather.ChangeTime) = (preset, ticks);
        Log.Info($"Weather is changing to '{preset}' during {ticks} ticks");
    }
}

/// <summary>Makes the player's place the location's starting point, and saves.</summary>
public sealed class SaveCheckPointCommand : ScriptAction
{
    protected override void Run(ScriptCall call)
    {
        var location = call.SubjectAs<Location>();
        if (location.LocationObjects.FirstOrDefault(entry => entry.IsPlayer) is { } player)
            location.SwitchCurrentStartPosition(player.Position, player.Angle);
        Game.Save();
    }
}

/// <summary>Starts or prolongs an effect of a location.</summary>
public sealed class AddLocationEffectCommand() : ScriptAction("effectId:effect")
{
    protected override void Run(ScriptCall call) =>
        call.SubjectAs<Location>()
            .EffectContainer.CreateOrProlongEffect(Find(Tables.EffectTable, call.Text("effectId"), "effect"));
}

/// <summary>Ends an effect of a location.</summary>
public sealed class RemoveLocationEffectCommand() : ScriptAction("effectId:effect")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Text("effectId");
        call.SubjectAs<Location>()
            .EffectContainer.RemoveEffect(Tables.EffectTable.Find(id) ?? throw Failure($"no effect [{id}] founded"));
    }
}

/// <summary>Whether a location is under an effect.</summary>
public sealed class HasLocationEffectCommand() : ScriptCondition("effectId:effect")
{
    protected override bool Test(ScriptCall call) =>
        call.SubjectAs<Location>().EffectContainer.HasEffect(Find(Tables.EffectTable, call.Text("effectId"), "effect"));
}
