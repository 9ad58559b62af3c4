namespace Veltrane.Model.World;

/// <summary>A command about one object of the current location, which travels as its identity under a key of the command's choice.</summary>
public abstract class LocationObjectCommand : Command
{
    private readonly string _key;
    private readonly LocationObjectIdentity _identity;
    private readonly ILocationObject? _locationObject;

    protected LocationObjectCommand(string key, ILocationObject locationObject)
    {
        _key = key;
        _identity = ObjectIdentifier.GetLocationObjectIdentity(locationObject);
        _locationObject = locationObject;
    }

    protected LocationObjectCommand(string key, IDecoder decoder)
    {
        _key = key;
        _identity = new LocationObjectIdentity(decoder.DecodeObject(key));
    }

    public sealed override void Execute() =>
        Execute(_locationObject ?? IdentityResolver.ResolveLocationObject(_identity));

    protected override void EncodeFields(IEncoder encoder) => encoder.Encode(_key, _identity);

    protected abstract void Execute(ILocationObject locationObject);
}
