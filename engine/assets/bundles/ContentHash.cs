using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Veltrane.Engine.Assets;

/// <summary>The first 128 bits of a file's SHA-256, written as 32 hexadecimal digits. No file has the default, all zeros.</summary>
public readonly record struct ContentHash(UInt128 Value)
{
    private const int Digits = 32;

    public static ContentHash Of(ReadOnlySpan<byte> content) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(content)));

    /// <summary>All zeros for a text that is not a hash.</summary>
    public static ContentHash Parse(string? text) =>
        text?.Length == Digits && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value)
            ? new(value)
            : default;

    public override string ToString() => Value.ToString("x32", null);
}
