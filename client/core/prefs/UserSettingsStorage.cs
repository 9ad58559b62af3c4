/*
 * Puts the signed-in user's id in front of each key before handing the call to the inner store.
 * The id is read from the authenticator at every call, so after a change of user the same key
 * leads to that user's own values. While there is no id, IsAvailable is false and keyed calls
 * throw InvalidOperationException.
 */
namespace Veltrane.Client.Core;

/// <summary>The preferences of whoever is signed in: each key is stored behind the user id and an underscore.</summary>
public sealed class UserSettingsStorage(IPlayerSettingsStorage settingsStorage, IAuthenticator authenticator)
    : IPlayerSettingsStorage
{
    private readonly IPlayerSettingsStorage _settingsStorage =
        settingsStorage ?? throw new ArgumentNullException(nameof(settingsStorage));

    public bool IsAvailable => !string.IsNullOrEmpty(OwnerId);

    public string? OwnerId => authenticator.CurrentAuthData.UserId;

    public string? GetString(string key, string? defaultValue = null) =>
        _settingsStorage.GetString(GetPrefsKey(key), defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _settingsStorage.GetInt(GetPrefsKey(key), defaultValue);

    public bool Has(string key) => _settingsStorage.Has(GetPrefsKey(key));

    public void Set(string key, string value) => _settingsStorage.Set(GetPrefsKey(key), value);

    public void Set(string key, int value) => _settingsStorage.Set(GetPrefsKey(key), value);

    public void DeleteKey(string key) => _settingsStorage.DeleteKey(GetPrefsKey(key));

    /// <summary>
    /// Takes no key, so it works without a user id too.
    /// </summary>
    public void Save() => _settingsStorage.Save();

    /// <summary>
    /// With user id "42", the key "Volume" becomes "42_Volume".
    /// </summary>
    private string GetPrefsKey(string key) =>
        IsAvailable
            ? $"{OwnerId}_{key}"
            : throw new InvalidOperationException("Settings are not available before user id is set");
}
