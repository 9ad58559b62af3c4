/*
 * Holds a letter's texts and a take-only bag with its rewards. Letter builds it from a
 * LetterConfig when the letter is new, or from a decoder when the body was saved or sent by the
 * server. Decoding takes the texts from the record, not from the configuration, so a letter keeps
 * the wording it was made with.
 */
namespace Veltrane.Model.Progress;

/// <summary>A configured letter, in the language of the moment at which it was sent.</summary>
public sealed class ItemLetter : ILetterBody
{
    /// <summary>
    /// Letter saves this text as the body's type and picks the reader by it, so changing it would
    /// leave letters already saved without a body.
    /// </summary>
    public const string TypeName = "Model.Mail.ItemLetter";

    /// <summary>The room left for the bonus script of a letter that lists no items.</summary>
    public const int RewardBagCapacity = 100;

    public ItemLetter(LetterConfig letterConfig)
    {
        Key = letterConfig.Key;
        Title = letterConfig.Title;
        Description = letterConfig.Description;

        var rewards = letterConfig.ItemSetIdRef?.Items;
        RewardBag = new InventoryBag(
            rewards?.Count ?? RewardBagCapacity,
            InventoryInteractionType.TakeOnly,
            new Identity(),
            Key
        );
        // Each reward goes into the cell of its place in the list: three rewards fill cells 0, 1
        // and 2 of a bag made for three.
        foreach (var (cell, reward) in (rewards ?? []).Index())
            RewardBag.Put(new Item(reward.ItemId.Required(), reward.Amount, cell));
    }

    public ItemLetter(IDecoder decoder)
    {
        Key = decoder.DecodeString("Key");
        Title = decoder.DecodeString("Title");
        Description = decoder.DecodeString("Description");
        RewardBag = InventoryBag.ReadOrCreate(decoder, "RewardBag", 0, InventoryInteractionType.TakeOnly, Key);
    }

    public string? Key { get; }

    public string? Title { get; }

    public string? Description { get; }

    public InventoryBag RewardBag { get; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Key", Key);
        encoder.Encode("Title", Title);
        encoder.Encode("Description", Description);
        encoder.Encode("RewardBag", RewardBag);
    }
}
