using System.Globalization;

namespace Veltrane.Client.Core;

/// <summary>Texts and integers that outlast the process, by key.</summary>
public interface IPlayerSettingsStorage
{
    bool IsAvailable { get; }

    /// <summary>The user whose values these are; null for the device's own, and before anybody has signed in.</summary>
    string? OwnerId { get; }

    string? GetString(string key, string? defaultValue = null);

    int GetInt(string key, int defaultValue = 0);

    bool Has(string key);

    void Set(string key, string value);

    void Set(string key, int value);

    void DeleteKey(string key);

    void Save();
}

/// <summary>The stored forms of everything that is not a text or an integer.</summary>
public static class PlayerSettingsStorageExtensions
{
    private static readonly ILog Log = LogManager.GetLogger<IPlayerSettingsStorage>();

    extension(IPlayerSettingsStorage storage)
    {
        public bool GetBool(string key, bool defaultValue = false) => storage.GetInt(key, defaultValue ? 1 : 0) == 1;

        public void Set(string key, bool value) => storage.Set(key, value ? 1 : 0);

        /// <summary>Null when the key is absent or its text is no number.</summary>
        public long? GetLong(string key) =>
            long.TryParse(storage.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : null;

        public void SetLong(string key, long value) => storage.Set(key, value.ToString(CultureInfo.InvariantCulture));

        /// <summary>Null when the key is absent or empty. An unreadable text is reported, and then counts as absent.</summary>
        public T? GetJson<T>(string key)
            where T : class => storage.GetParsed(key, PlainJson.Read<T>);

        /// <inheritdoc cref="GetJson"/>
        public T? GetParsed<T>(string key, Func<string, T> parse)
            where T : class
        {
            if (storage.GetString(key) is not { Length: > 0 } text)
                return null;

            try
            {
                return parse(text);
            }
            catch (Exception failure)
            {
                Log.Error(failure, $"The stored setting '{key}' is unreadable and is ignored");
                return null;
            }
        }

        public void SetJson(string key, object value) => storage.Set(key, PlainJson.Write(value));
    }
}
