/*
 * Holds only the key of a coloured text, taken from the template or a saved record, and looks the
 * row up at each read.
 */
namespace Veltrane.Model.World;

/// <summary>The hint text that the client shows over an object.</summary>
public sealed class HintContainer : IEncodable
{
    private readonly string? _coloredTextConfigKey;

    public HintContainer(LocationObjectConfig template) => _coloredTextConfigKey = template.InitialColoredTextId;

    public HintContainer(IDecoder decoder) => _coloredTextConfigKey = decoder.DecodeString("ColoredTextConfigKey");

    /// <summary>
    /// A null or empty key means no hint.
    /// </summary>
    public ColoredTextConfig? ColoredTextConfig =>
        string.IsNullOrEmpty(_coloredTextConfigKey) ? null : Globals.Configs.ColoredTextTable[_coloredTextConfigKey];

    public void Encode(IEncoder encoder) => encoder.Encode("ColoredTextConfigKey", _coloredTextConfigKey);
}
