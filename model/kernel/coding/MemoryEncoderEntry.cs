/*
 * Holds one recorded value of a MemoryEncoder and plays it back. Int, long and bool values sit in
 * _number, and everything else sits in _value as an object. EncodeValue uses the tag together with
 * the runtime type of _value to pick the IEncoder overload that first recorded it, while Encode
 * writes the tag as well.
 */
namespace Veltrane.Model.Kernel;

/// <summary>One value of a snapshot, with the tag that says how to write it again.</summary>
public readonly struct MemoryEncoderEntry : IEncodable
{
    /// <summary>
    /// These tags also go into the output under "Type", so changing one changes what Encode writes.
    /// </summary>
    internal const string Int = "int";
    internal const string Long = "long";
    internal const string String = "string";
    internal const string Bool = "bool";
    internal const string Encodable = "IEncodable";
    internal const string EncodableList = "List-IEncodable";
    internal const string IntList = "List-int";
    internal const string LongList = "List-long";
    internal const string StringList = "List-string";
    internal const string EncodableDictionary = "Dictionary-IEncodable";
    internal const string IntDictionary = "Dictionary-int";
    internal const string LongDictionary = "Dictionary-long";
    internal const string StringDictionary = "Dictionary-string";

    // Most of a save is numbers, which are kept apart so that none is boxed.
    private readonly long _number;
    /// <summary>
    /// Null for the number tags, and also for a recorded null string.
    /// </summary>
    private readonly object? _value;

    /// <summary>
    /// An int argument binds here too, as long is a better match than object.
    /// </summary>
    internal MemoryEncoderEntry(string type, long number) => (Type, _number) = (type, number);

    internal MemoryEncoderEntry(string type, object? value) => (Type, _value) = (type, value);

    public string Type { get; }

    public static void EncodeValue(in MemoryEncoderEntry entry, string key, IEncoder encoder)
    {
        switch (entry.Type, entry._value)
        {
            case (Int, _):
                // The cast loses nothing, since this tag is stored only with a value that came in
                // as an int.
                encoder.Encode(key, (int)entry._number);
                break;
            case (Long, _):
                encoder.Encode(key, entry._number);
                break;
            case (Bool, _):
                // Turns the stored 1 or 0 back into a bool, so that the target picks its own form:
                // JsonEncoder writes 1, MetricaEncoder keeps true.
                encoder.Encode(key, entry._number != 0);
                break;
            // A var pattern matches null as well; a string pattern would send a null string to the
            // default case.
            case (String, var text):
                encoder.Encode(key, (string?)text);
                break;
            case (Encodable, MemoryEncoder child):
                encoder.Encode(key, child);
                break;
            case (EncodableList, MemoryEncoder[] list):
                encoder.Encode(key, list);
                break;
            case (IntList, int[] list):
                encoder.Encode(key, list);
                break;
            case (LongList, long[] list):
                encoder.Encode(key, list);
                break;
            case (StringList, string[] list):
                encoder.Encode(key, list);
                break;
            case (EncodableDictionary, SnapshotMap<MemoryEncoder> map):
                encoder.Encode(key, map);
                break;
            case (IntDictionary, SnapshotMap<int> map):
                encoder.Encode(key, map);
                break;
            case (LongDictionary, SnapshotMap<long> map):
                encoder.Encode(key, map);
                break;
            case (StringDictionary, SnapshotMap<string> map):
                encoder.Encode(key, map);
                break;
            // Also reached when the tag is known but _value is null or of another type.
            default:
                throw new InvalidOperationException($"MemoryEncoderEntry.EncodeValue: Unknown type {entry.Type}");
        }
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Type", Type);
        // An int 5 becomes "Type": "int", "Value": 5. A nested snapshot replays its own entries
        // plainly, so only this level carries a tag.
        EncodeValue(this, "Value", encoder);
    }
}
