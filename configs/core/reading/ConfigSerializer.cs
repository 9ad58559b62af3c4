using Newtonsoft.Json;

namespace Veltrane.Configs;

/// <summary>Reads records from JSON: members by exact name, then ignoring case, and unknown ones not at all.</summary>
public static class ConfigSerializer
{
    // Shared, for it keeps what it learnt of each record type.
    private static readonly ConfigContractResolver Resolver = new();

    private static readonly JsonSerializer Serializer = Create(null);

    [ThreadStatic]
    private static string? _source;

    /// <summary>What is being read on this thread: every record made meanwhile keeps it, to name it in later errors.</summary>
    internal static string? Source => _source;

    /// <summary>Reads a text that holds one JSON object; <paramref name="source"/> names it in errors.</summary>
    /// <param name="text">The JSON text.</param>
    /// <param name="source">What the text is, for errors.</param>
    /// <param name="manager">The manager that reads it, which each record is handed.</param>
    /// <exception cref="ConfigException">The text is malformed, or a value does not fit its member.</exception>
    public static T Read<T>(string text, string source, IConfigManager? manager = null)
        where T : class
    {
        var outer = _source;
        _source = source;
        try
        {
            using var reader = JsonText.CreateReader(text);
            var serializer = manager is null ? Serializer : Create(manager);
            var value = serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("It holds no object");

            // The reader throws on anything but comments after the value.
            while (reader.Read()) { }
            return value;
        }
        catch (JsonException exception)
        {
            throw new ConfigException(source, exception);
        }
        finally
        {
            _source = outer;
        }
    }

    /// <summary>Reads an object of id to row. A null row is no record, like an id that is not there.</summary>
    /// <inheritdoc cref="Read"/>
    public static ConfigTable<T> ReadTable<T>(string text, string source, IConfigManager? manager = null)
        where T : IConfig =>
        new(Read<OrderedDictionary<string, T>>(text, source, manager).Where(row => row.Value is not null));

    /// <summary>Reads a variant's payload, long after its file; <paramref name="source"/> is that file.</summary>
    internal static object? ReadPayload(JToken payload, Type kind, string? source)
    {
        var outer = _source;
        _source = source;
        try
        {
            return payload.ToObject(kind, Serializer);
        }
        catch (Exception exception) when (exception is JsonException or OverflowException or FormatException)
        {
            var kindName = ConfigNames.Of(kind);
            throw new ConfigException(source is null ? kindName : $"{source}, {kindName}", exception);
        }
        finally
        {
            _source = outer;
        }
    }

    private static JsonSerializer Create(IConfigManager? manager) =>
        new()
        {
            ContractResolver = Resolver,
            Converters = { new ConfigCreationConverter(manager) },
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
        };
}
