using System.Globalization;

namespace Veltrane.Model.Kernel;

/// <summary>The rules for reading optional entries: an absent key gives the default, a present one must read.</summary>
public static class IDecoderExtension
{
    extension(IDecoder decoder)
    {
        /// <summary>Reads a text that may be neither absent nor null.</summary>
        public string DecodeRequiredString(string key) =>
            decoder.DecodeString(key) ?? throw new InvalidDataException($"The text under '{key}' is null");

        public string? DecodeStringOrNull(string key) => decoder.Has(key) ? decoder.DecodeString(key) : null;

        /// <summary>A stored null is a present value, so it reads as null and not as the default.</summary>
        public string? DecodeStringOrDefault(string key, string? defaultValue) =>
            decoder.Has(key) ? decoder.DecodeString(key) : defaultValue;

        public bool DecodeBoolOrDefault(string key, bool defaultValue = false) =>
            decoder.Has(key) ? decoder.DecodeBool(key) : defaultValue;

        public long DecodeLongOrDefault(string key, long defaultValue = 0) =>
            decoder.Has(key) ? decoder.DecodeLong(key) : defaultValue;

        public int DecodeIntOrDefault(string key, int defaultValue = 0) =>
            decoder.Has(key) ? decoder.DecodeInt(key) : defaultValue;

        /// <summary>Reads a member by its exact name or its number; any other text gives the default.</summary>
        /// <remarks>Stricter than <see cref="Enum.TryParse{TEnum}(string, out TEnum)"/>, which also takes blanks and lists.</remarks>
        public T DecodeEnumOrDefault<T>(string key, T defaultValue)
            where T : struct, Enum =>
            decoder.DecodeStringOrNull(key) is { } text
            && (Array.IndexOf(Enum.GetNames<T>(), text) >= 0 || IsDecimal(text))
            && Enum.TryParse(text, out T value)
                ? value
                : defaultValue;

        public IDecoder? DecodeObjectOrNull(string key) => decoder.Has(key) ? decoder.DecodeObject(key) : null;

        /// <summary>Builds the object stored under the key, if there is one.</summary>
        public T? DecodeOrNull<T>(string key, Func<IDecoder, T> read)
            where T : class? => decoder.Has(key) ? read(decoder.DecodeObject(key)) : null;

        public MPoint DecodePoint(string key) => new(decoder.DecodeObject(key));

        public IEnumerable<IDecoder> DecodeListOrEmpty(string key)
        {
            if (!decoder.Has(key))
                yield break;
            foreach (var element in decoder.DecodeList(key))
                yield return element;
        }

        public IEnumerable<KeyValuePair<string, IDecoder>> DecodeDictionaryOrEmpty(string key)
        {
            if (!decoder.Has(key))
                yield break;
            foreach (var member in decoder.DecodeDictionary(key))
                yield return member;
        }
    }

    private static bool IsDecimal(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
}
