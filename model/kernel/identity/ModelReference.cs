namespace Veltrane.Model.Kernel;

/// <summary>How a command holds a model object: live when the client made it, by identity when it was read.</summary>
/// <remarks>Both forms encode alike, because a journal writes its commands again before any of them has run.</remarks>
public abstract class ModelReference<TLive, TIdentity> : IEncodable
    where TLive : class
    where TIdentity : class, IEncodable
{
    private readonly object _held;

    protected ModelReference(TLive live) => _held = live;

    protected ModelReference(TIdentity identity) => _held = identity;

    public TIdentity Identity => _held as TIdentity ?? Identify((TLive)_held);

    /// <summary>The live object; fails when the identity names nothing.</summary>
    public TLive Resolve() => _held as TLive ?? Find((TIdentity)_held);

    public void Encode(IEncoder encoder) => Identity.Encode(encoder);

    protected abstract TIdentity Identify(TLive live);

    protected abstract TLive Find(TIdentity identity);
}

/// <summary>A command's hold on an object of the current location.</summary>
public sealed class LocationObjectReference : ModelReference<ILocationObject, LocationObjectIdentity>
{
    public LocationObjectReference(ILocationObject live)
        : base(live) { }

    public LocationObjectReference(IDecoder decoder)
        : base(new LocationObjectIdentity(decoder)) { }

    protected override LocationObjectIdentity Identify(ILocationObject live) =>
        ObjectIdentifier.GetLocationObjectIdentity(live);

    protected override ILocationObject Find(LocationObjectIdentity identity) =>
        IdentityResolver.ResolveLocationObject(identity);
}

/// <summary>A command's hold on an inventory and its owner.</summary>
public sealed class InventoryReference : ModelReference<InventoryWithOwner, InventoryIdentity>
{
    public InventoryReference(InventoryWithOwner live)
        : base(live) { }

    public InventoryReference(IDecoder decoder)
        : base(new InventoryIdentity(decoder)) { }

    protected override InventoryIdentity Identify(InventoryWithOwner live) =>
        ObjectIdentifier.GetInventoryIdentity(live);

    protected override InventoryWithOwner Find(InventoryIdentity identity) =>
        IdentityResolver.ResolveInventory(identity);
}
