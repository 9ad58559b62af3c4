namespace Veltrane.Model.Kernel;

/// <summary>The rules for writing optional entries.</summary>
public static class IEncoderExtension
{
    extension(IEncoder encoder)
    {
        public void EncodeNotNull(string key, IEncodable? value)
        {
            if (value is not null)
                encoder.Encode(key, value);
        }

        public void EncodeNotEmpty(string key, string? value)
        {
            if (!string.IsNullOrEmpty(value))
                encoder.Encode(key, value);
        }

        public void EncodeIfTrue(string key, bool value)
        {
            if (value)
                encoder.Encode(key, true);
        }

        /// <summary>Writes the member's name, or the number of a value that has no name.</summary>
        public void EncodeEnum<T>(string key, T value)
            where T : struct, Enum => encoder.Encode(key, value.ToString());
    }
}
