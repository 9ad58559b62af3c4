/*
 * Holds the body of a raid letter, read whole from a decoder and written back under the same keys.
 * The properties have no setters, but the reward bag's contents can still shrink as the player
 * collects them, and encoding writes the bag as it then is.
 */
namespace Veltrane.Model.Progress;

/// <summary>The server's report of a raid on the player's home.</summary>
public sealed class RaidLetter : ILetterBody
{
    public const string TypeName = "Model.Mail.RaidLetter";

    public RaidLetter(IDecoder decoder)
    {
        RaiderId = decoder.DecodeString("RaiderId");
        RaiderNickname = decoder.DecodeString("RaiderNickname");
        RaiderHome = new MapSlotPair(decoder.DecodeObject("RaiderHome"));
        StartAt = decoder.DecodeLong("StartAt");
        RaidItems = [.. decoder.DecodeList("RaidItems").Select(item => new Item(item))];
        // Must follow the assignment of RaiderId, which goes into the last argument: id "r7" gives
        // "raid_r7", and a null id gives just "raid_".
        RewardBag = InventoryBag.ReadOrCreate(
            decoder,
            "RewardBag",
            0,
            InventoryInteractionType.TakeOnly,
            $"raid_{RaiderId}"
        );
    }

    public string? RaiderId { get; }

    public string? RaiderNickname { get; }

    public MapSlotPair RaiderHome { get; }

    public long StartAt { get; }

    /// <summary>What the raider took.</summary>
    public IReadOnlyList<Item> RaidItems { get; }

    /// <summary>What the player gets back.</summary>
    public InventoryBag RewardBag { get; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("RaiderId", RaiderId);
        encoder.Encode("RaiderNickname", RaiderNickname);
        encoder.Encode("RaiderHome", RaiderHome);
        encoder.Encode("StartAt", StartAt);
        encoder.Encode("RaidItems", RaidItems);
        encoder.Encode("RewardBag", RewardBag);
    }
}
