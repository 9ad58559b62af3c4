namespace Veltrane.Model.Script.Commands;

/// <summary>The base of the commands whose subject is an object of a location.</summary>
public abstract class LocationObjectAction(params string[] parameters) : ScriptAction(parameters)
{
    protected sealed override void Run(ScriptCall call) => Run(call, call.SubjectAs<ILocationObject>());

    protected abstract void Run(ScriptCall call, ILocationObject subject);

    /// <summary>The subject's location; one that is still being born has none yet, and takes the game's.</summary>
    protected static Location LocationOf(ILocationObject subject) => subject.CurrentLocation ?? Game.Location;

    /// <summary>The first object of a template that is still in play beside the subject.</summary>
    protected static ILocationObject? FindNeighbour(ILocationObject subject, string? templateId) =>
        LocationOf(subject)
            .LocationObjects.FirstOrDefault(entry => !entry.IsSuspended && entry.TemplateIdRef.Key == templateId);
}
