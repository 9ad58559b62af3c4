namespace Veltrane.Model.Script.Commands;

/// <summary>Starts or prolongs an effect on the player or an object.</summary>
public sealed class AddEffectCommand() : ScriptAction("effectId:effect")
{
    protected override void Run(ScriptCall call)
    {
        call.SubjectAs<IHasEffect>()
            .EffectContainer.CreateOrProlongEffect(Find(Tables.EffectTable, call.Text("effectId"), "effect"));
        NotificationCenter.Changed(call.Subject);
    }
}

/// <summary>Ends an effect on the player or an object.</summary>
public sealed class RemoveEffectCommand() : ScriptAction("effectId:effect")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Text("effectId");
        call.SubjectAs<IHasEffect>()
            .EffectContainer.RemoveEffect(Tables.EffectTable.Find(id) ?? throw Failure($"no effect [{id}] founded"));
        NotificationCenter.Changed(call.Subject);
    }
}

/// <summary>Whether the player or an object is under an effect.</summary>
public sealed class HasEffectCommand() : ScriptCondition("effectId:effect")
{
    protected override bool Test(ScriptCall call) =>
        call.SubjectAs<IHasEffect>()
            .EffectContainer.HasEffect(Find(Tables.EffectTable, call.Text("effectId"), "effect"));
}
