namespace Veltrane.Model.World;

/// <summary>Gives an object a title of the player's choosing.</summary>
public sealed class SetLocationObjectTitleCommand : LocationObjectCommand
{
    private const string ObjectKey = "Object";

    private readonly string? _title;

    public SetLocationObjectTitleCommand(ILocationObject locationObject, string? title)
        : base(ObjectKey, locationObject) => _title = title;

    public SetLocationObjectTitleCommand(IDecoder decoder)
        : base(ObjectKey, decoder) => _title = decoder.DecodeNullableString("Title");

    public override string Name => nameof(SetLocationObjectTitleCommand);

    protected override void EncodeFields(IEncoder encoder)
    {
        base.EncodeFields(encoder);
        encoder.Encode("Title", _title);
    }

    protected override void Execute(ILocationObject locationObject) => locationObject.Title = _title;
}
