/*
 * Turns each Encode call into a single Set on the given storage, replacing what the key held; Save
 * is left to others. Structured values all pass through SaveJson, which lets a fresh JsonEncoder
 * build the text. PlayerPrefsDecoder reads these forms back, so a change of format here needs the
 * same change there.
 */
namespace Veltrane.Client.Core;

/// <summary>Writes each key as one preference: a scalar as itself, anything structured as JSON text.</summary>
public sealed class PlayerPrefsEncoder(IPlayerSettingsStorage storage) : IEncoder
{
    public void Encode(string key, int value) => storage.Set(key, value);

    public void Encode(string key, long value) => storage.SetLong(key, value);

    /// <summary>
    /// Null is stored as an empty text, so the two can't be told apart when read back.
    /// </summary>
    public void Encode(string key, string? value) => storage.Set(key, value ?? "");

    public void Encode(string key, bool value) => storage.Set(key, value);

    public void Encode(string key, IEncodable value) => SaveJson(key, json => json.Encode(key, value));

    public void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable => SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IEnumerable<int> value) => SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IEnumerable<long> value) => SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IEnumerable<string?> value) => SaveJson(key, json => json.Encode(key, value));

    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable => SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IReadOnlyDictionary<string, int> value) =>
        SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IReadOnlyDictionary<string, long> value) =>
        SaveJson(key, json => json.Encode(key, value));

    public void Encode(string key, IReadOnlyDictionary<string, string> value) =>
        SaveJson(key, json => json.Encode(key, value));

    private void SaveJson(string key, Action<JsonEncoder> encode)
    {
        var json = new JsonEncoder();
        encode(json);
        // Only the member under the key is stored, without its wrapper: for key "A" and the list
        // 1, 2 the root is {"A":[1,2]} and the stored text is the array alone. The decoder puts
        // the key back around it.
        storage.Set(key, json.Root[key]!.ToString());
    }
}
