/*
 * Holds texts and numbers in a dictionary and mirrors it to one JSON file in the persistent
 * folder. Values loads that file on first use, and again after a reset or a change of folder. A
 * change marks the dictionary as unsaved and calls Save at once, which rewrites the whole file.
 * Public calls take the same lock before they touch the dictionary or the mark.
 */
using System.Text.Json;

namespace Veltrane.Engine.Device;

/// <summary>Texts and whole numbers that the device keeps by key. Every change is on the disk before its call returns.</summary>
/// <remarks>A key holds a text or a number; asking for the other kind gives the fallback. Any thread may use these.</remarks>
public static class Preferences
{
    private const string FileName = "preferences.json";

    /// <summary>
    /// Re-entrant for the thread that holds it, which Put relies on when it calls Get and Save from
    /// inside.
    /// </summary>
    private static readonly Lock Gate = new();
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
    private static SortedDictionary<string, object> _values = [];
    private static string? _loadedFrom;
    private static bool _unsaved;

    static Preferences() => FrameLoop.OnReset(() => _loadedFrom = null);

    private static string FilePath => Path.Combine(DataFolders.Persistent, FileName);

    private static SortedDictionary<string, object> Values
    {
        get
        {
            if (!ReferenceEquals(_loadedFrom, DataFolders.Persistent))
                Load();
            return _values;
        }
    }

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    /// <summary>
    /// A stored text is not parsed: after Set("a", "5"), GetInt("a") gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    public static bool Has(string key) => Get(key) is not null;

    public static void Set(string key, string value) => Put(key, value);

    public static void Set(string key, int value) => Put(key, value);

    public static void Delete(string key) => Put(key, null);

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            _unsaved = true;
            Save();
        }
    }

    /// <summary>Tries again to write what an earlier change could not.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_unsaved)
                return;
            try
            {
                SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, Readable), isPrivate: true);
                // Reached only if the write did not throw; otherwise the mark stays, and the next
                // change or Save writes everything again.
                _unsaved = false;
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                EngineLog.Error("The preferences could not be saved.", exception);
            }
        }
    }

    private static object? Get(string key)
    {
        lock (Gate)
            return Values.GetValueOrDefault(key);
    }

    private static void Put(string key, object? value)
    {
        lock (Gate)
        {
            // Compares by content, so setting 5 twice writes once, and deleting a missing key
            // stops here as null equals null.
            if (Equals(Get(key), value))
                return;
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
            _unsaved = true;
            Save();
        }
    }

    /// <summary>
    /// Notes the folder before reading, so that a missing or damaged file is not tried again on
    /// each access.
    /// </summary>
    private static void Load()
    {
        (_values, _loadedFrom, _unsaved) = (new(StringComparer.Ordinal), DataFolders.Persistent, false);
        if (!File.Exists(FilePath))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            // A value such as 1.5, true or a number beyond int throws here, which discards the
            // entries already read too.
            foreach (var entry in document.RootElement.EnumerateObject())
                _values[entry.Name] =
                    entry.Value.ValueKind == JsonValueKind.String ? entry.Value.ToString() : entry.Value.GetInt32();
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException
                || SafeFile.IsFailure(exception)
            )
        {
            // Set aside, not deleted: it holds the identity under which the player's game is stored.
            _values.Clear();
            EngineLog.Warning(
                $"The preferences are damaged and start afresh; the old file is kept as {FileName}.damaged."
            );
            // Must come before the next save, which would replace the file; an earlier damaged
            // copy is overwritten.
            EngineLog.Guard(() => File.Move(FilePath, $"{FilePath}.damaged", overwrite: true));
        }
    }
}
