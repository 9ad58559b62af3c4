namespace Veltrane.Model.Progress;

/// <summary>One counted item of a criterion, with the count found when it was last checked.</summary>
public sealed class ItemCountCriteriaEntry(string? itemId, CompareType compareType, int value) : IEncodable
{
    public ItemCountCriteriaEntry(ItemWithComparisonConfig row)
        : this(row.ItemId, CriteriaLib.StringToCompareType(row.Compare), row.Amount) { }

    public ItemCountCriteriaEntry(ItemWithCountConfig row)
        : this(row.ItemId, CompareType.GreaterEqual, row.Amount) { }

    public ItemCountCriteriaEntry(IDecoder decoder)
        : this(
            decoder.DecodeString("ItemId"),
            CriteriaLib.StringToCompareType(decoder.DecodeString("CompareType")),
            decoder.DecodeInt("Value")
        ) => Count = decoder.DecodeInt("Count");

    public string? ItemId { get; } = itemId;

    public CompareType CompareType { get; } = compareType;

    /// <summary>The amount that the count is compared with.</summary>
    public int Value { get; } = value;

    public int Count { get; private set; }

    /// <summary>Notes a fresh count and tells whether it passes.</summary>
    public bool Check(int count)
    {
        Count = count;
        return CriteriaLib.CheckCriteria(CompareType, Value, count);
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ItemId", ItemId);
        encoder.Encode("CompareType", CriteriaLib.CompareTypeToString(CompareType));
        encoder.Encode("Value", Value);
        encoder.Encode("Count", Count);
    }

    public override string ToString() => $"{{ ItemId = {ItemId}, Count = {Value} }}";
}
