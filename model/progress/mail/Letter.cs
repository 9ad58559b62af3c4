namespace Veltrane.Model.Progress;

/// <summary>The contents of a letter, with the rewards that can be taken from it.</summary>
public interface ILetterBody : IEncodable
{
    InventoryBag RewardBag { get; }
}

/// <summary>One letter of the inbox.</summary>
public sealed class Letter : IIdentifiable, IEncodable
{
    public Letter(LetterConfig letterConfig)
    {
        Identity = new Identity();
        LetterType = ItemLetter.TypeName;
        Body = new ItemLetter(letterConfig);
    }

    /// <summary>A new letter around a body that the server sent, such as one of <see cref="RaidLetter.TypeName"/>.</summary>
    public Letter(string bodyType, IDecoder bodyDecoder)
    {
        Identity = new Identity();
        LetterType = bodyType;
        Body = ReaderOf(bodyType)?.Invoke(bodyDecoder);
    }

    public Letter(IDecoder decoder)
    {
        Identity = new Identity(decoder.DecodeObjectOrNull("Identity"));
        IsRead = decoder.DecodeBool("IsRead");
        LetterType = decoder.DecodeString("Type");
        Body = ReaderOf(LetterType)?.Invoke(decoder.DecodeObject("Body"));
    }

    public Identity Identity { get; }

    public bool IsRead { get; set; }

    /// <summary>The name under which the kind of the body is saved.</summary>
    public string? LetterType { get; }

    /// <summary>Null for a kind of letter that this version does not know.</summary>
    public ILetterBody? Body { get; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Identity", Identity);
        encoder.Encode("Type", LetterType);
        encoder.Encode("IsRead", IsRead);
        encoder.EncodeNotNull("Body", Body);
    }

    private static Func<IDecoder, ILetterBody>? ReaderOf(string? type) =>
        type switch
        {
            ItemLetter.TypeName => body => new ItemLetter(body),
            RaidLetter.TypeName => body => new RaidLetter(body),
            _ => null,
        };
}
