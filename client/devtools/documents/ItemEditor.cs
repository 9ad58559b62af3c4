/*
 * Carries one item stack and its numeric parameters from a record and back. ItemId, Quantity and
 * InventoryIndex are always written, the parameters only when there are some.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A stack in an authored inventory.</summary>
public sealed class ItemEditor(IDecoder decoder) : IEncodable
{
    /// <summary>
    /// A missing object gives an empty container, never null, so Encode can ask IsEmpty without a
    /// check.
    /// </summary>
    private readonly ParameterContainerEditor _parameters = new(decoder.DecodeObjectOrNull("Parameters"));

    public string? ItemId { get; set; } = decoder.DecodeString("ItemId");
    public int Quantity { get; set; } = decoder.DecodeInt("Quantity");
    public int InventoryIndex { get; set; } = decoder.DecodeInt("InventoryIndex");

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ItemId", ItemId);
        encoder.Encode("Quantity", Quantity);
        encoder.Encode("InventoryIndex", InventoryIndex);
        if (!_parameters.IsEmpty())
            encoder.Encode("Parameters", _parameters);
    }
}

/// <summary>The parameters of an authored item.</summary>
public sealed class ParameterContainerEditor : IEncodable
{
    private readonly Dictionary<string, long> _parameters = [];

    public ParameterContainerEditor(IDecoder? decoder)
    {
        // The values sit one level deeper under the same name, as in {"Parameters": {"Parameters":
        // {"level": 3}}}.
        if (decoder?.Has("Parameters") == true)
            decoder.DecodeDictionary("Parameters", _parameters);
    }

    public bool IsEmpty() => _parameters.Count == 0;

    public void Encode(IEncoder encoder) => encoder.Encode("Parameters", _parameters);
}
