using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veltrane.Base;

namespace Veltrane.Content.Tables;

/// <summary>A hand-written JSON object.</summary>
/// <param name="Name">Its path as an author would look for it, such as "tables/items/item.json".</param>
/// <param name="Json">What it holds.</param>
internal sealed record SourceFile(string Name, JObject Json)
{
    // The game lets the later of two equal names win, which is never what an author meant.
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>Reads every file below a folder, in the order of their paths.</summary>
    public static IEnumerable<SourceFile> ReadAll(string folder, Action<string> report) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories) : [])
            .Select(path =>
                (Path: path, Name: Path.GetRelativePath(Path.Combine(folder, ".."), path).Replace('\\', '/'))
            )
            .OrderBy(file => file.Name, StringComparer.Ordinal)
            .Select(file => new SourceFile(file.Name, Read(file.Path, problem => report($"{file.Name}: {problem}"))));

    private static JObject Read(string path, Action<string> report)
    {
        try
        {
            using var reader = JsonText.CreateReader(File.ReadAllText(path));
            var json = JObject.Load(reader, Strict);

            // The reader throws on anything after the object.
            while (reader.Read()) { }
            return json;
        }
        catch (JsonReaderException exception)
        {
            report(exception.Message);
            return [];
        }
    }
}
