/*
 * Loads location documents by name from the storage it was given and hands them out as decoders,
 * while statistics and the log pass through to process-wide objects that all instances share.
 * GetDefaultLocation checks the name, then reads through ReadJson, which turns an empty text or
 * broken JSON into an InvalidDataException that names the path.
 */
using Newtonsoft.Json;

namespace Veltrane.Model.Kernel;

/// <summary>The platform of the game: the process-wide sink and log, and the documents of a data folder.</summary>
public sealed class TamberPlatform(IConfigStorage storage) : IPlatform
{
    public const string LocationsFolder = "/Locations/";

    public IStatistics Statistics
    {
        get => StatisticsSink.Current;
        set => StatisticsSink.Current = value;
    }

    public ILogChannel CommonLog => LogManager.LogChannel;

    public static JToken ReadJson(IConfigStorage storage, string path)
    {
        var text = storage.ReadTextFile(path);
        if (text.Length == 0)
            throw new InvalidDataException($"Failed to load json at path [{path}]");
        try
        {
            return JsonText.Parse(text);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Failed to parse json at path [{path}]. Details: {error.Message}", error);
        }
    }

    public IDecoder GetDefaultLocation(string fileName)
    {
        // The name comes from downloaded configuration.
        var file = $"{fileName}.json";
        // Checked before the storage is touched, so a refused name causes no read.
        if (!SafePath.StaysInside(file))
            throw new ArgumentException($"Location document [{fileName}] lies outside the locations folder");
        return new JsonDecoder(ReadJson(storage, LocationsFolder + file) as JObject);
    }
}
