namespace Veltrane.Model.Items;

/// <summary>A command to the workbench of an object in the current location.</summary>
public abstract class WorkbenchCommand : Command
{
    private const string ObjectKey = "LocationObjectIdentity";

    private readonly LocationObjectReference _owner;

    protected WorkbenchCommand(ILocationObject locationObjectWithWorkbench) =>
        _owner = new(locationObjectWithWorkbench);

    protected WorkbenchCommand(IDecoder decoder) => _owner = new(decoder.DecodeObject(ObjectKey));

    public sealed override void Execute()
    {
        var owner = _owner.Resolve();
        Execute(
            owner.Workbench
                ?? throw new InvalidOperationException($"{Name} failed: [{owner.TemplateIdRef.Key}] is no workbench"),
            owner
        );
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode(ObjectKey, _owner);

    protected static void Announce(INotification notification) =>
        NotificationCenter.AddNotification(Game.Instance.Location, notification);

    protected abstract void Execute(Workbench2 workbench, ILocationObject owner);
}
