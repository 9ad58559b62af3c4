/*
 * Passes each call on to the static Preferences, holding no state of its own, so all instances
 * share the same values.
 */
namespace Veltrane.Client.Core;

/// <summary>The device's preferences, whoever is signed in.</summary>
public sealed class PlayerPrefsSettingsStorage : IPlayerSettingsStorage
{
    public bool IsAvailable => true;

    public string? OwnerId => null;

    /// <summary>
    /// The check lets an absent key give the caller's default, null unless named, which callers
    /// such as PlayerSettingsManager test for with ??.
    /// </summary>
    public string? GetString(string key, string? defaultValue = null) =>
        Has(key) ? Preferences.GetString(key) : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public bool Has(string key) => Preferences.Has(key);

    public void Set(string key, string value) => Preferences.Set(key, value);

    public void Set(string key, int value) => Preferences.Set(key, value);

    public void DeleteKey(string key) => Preferences.Delete(key);

    public void Save() => Preferences.Save();
}
