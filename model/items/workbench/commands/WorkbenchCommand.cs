/*
 * Holds what workbench commands share: finding the workbench, encoding the target and posting
 * notifications. The public Execute resolves the stored object reference and passes the workbench
 * and its owner to the protected Execute that a concrete command supplies. Commands aimed at one
 * result cell derive from WorkbenchCellCommand, which adds the cell's index to the encoded fields.
 */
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
        // Resolved only when the command runs, so a delayed command acts on what the reference
        // finds then. An object without a workbench fails here, before anything is changed.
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

/// <summary>A command to one result cell of a workbench.</summary>
public abstract class WorkbenchCellCommand : WorkbenchCommand
{
    private const string IndexKey = "TargetIndex";

    protected WorkbenchCellCommand(ILocationObject locationObjectWithWorkbench, int targetIndex)
        : base(locationObjectWithWorkbench) => TargetIndex = targetIndex;

    protected WorkbenchCellCommand(IDecoder decoder)
        : base(decoder) => TargetIndex = decoder.DecodeInt(IndexKey);

    protected int TargetIndex { get; }

    /// <summary>
    /// Sealed, so a cell command cannot encode fields of its own; the decoding constructors restore
    /// just the owner and the index.
    /// </summary>
    public sealed override void EncodeFields(IEncoder encoder)
    {
        base.EncodeFields(encoder);
        encoder.Encode(IndexKey, TargetIndex);
    }
}
