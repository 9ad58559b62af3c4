namespace Veltrane.Model.Script.Commands;

/// <summary>Takes an object out of play in a chosen way.</summary>
public sealed class SuspendCommand() : LocationObjectAction("mode")
{
    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        var mode = call.Text("mode") switch
        {
            "None" => SuspendMode.None,
            "Kill" => SuspendMode.Kill,
            "Death" => SuspendMode.Death,
            var other => throw Failure($"invalid suspendMode {other}"),
        };
        subject.DamageData.Clear();
        subject.Suspend(mode);
    }
}

/// <summary>Takes all of an object's health, so that it dies at its next step.</summary>
public sealed class SuicideCommand : LocationObjectAction
{
    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        subject.Health = 0;
        subject.DamageData.Clear();
    }
}

/// <summary>Removes an object without its dying.</summary>
public sealed class AnnihilateCommand : LocationObjectAction
{
    protected override void Run(ScriptCall call, ILocationObject subject) => subject.Suspend(SuspendMode.None);
}
