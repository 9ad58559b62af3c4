using Newtonsoft.Json.Linq;

namespace Veltrane.Content.Tables;

/// <summary>The texts under data/texts: a file for each feature, in which a key stands beside all its translations.</summary>
public sealed class TextFiles
{
    private readonly OrderedDictionary<string, (string Origin, string[] Translations)> _texts = [];

    internal TextFiles(string folder, Action<string> report, bool isDevelopment = DevelopmentBake.IsOn)
    {
        foreach (var (name, json) in SourceFile.ReadAll(folder, report))
        {
            if (!DevelopmentBake.Ships(name, isDevelopment))
                continue;
            foreach (var (key, value) in json)
            {
                string[] translations = value is JArray list ? [.. list.Select(text => text.ToString())] : [];
                if (translations.Length != Languages.Count || translations.Contains(""))
                    report($"{name}, {key}: it needs a text in each of {string.Join(", ", Languages)}.");
                else if (!_texts.TryAdd(key, (name, translations)))
                    report($"{name}, {key}: {_texts[key].Origin} has it already.");
            }
        }
    }

    /// <summary>In the order in which a key's translations are written.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en", "ru"];

    public IEnumerable<string> Keys => _texts.Keys;

    /// <summary>A key's texts in the order of <see cref="Languages"/>; none for a key that is not there.</summary>
    public IReadOnlyList<string> Translations(string? key) =>
        key is not null && _texts.TryGetValue(key, out var text) ? text.Translations : [];

    /// <summary>The file of one language as it ships.</summary>
    public string Json(string language)
    {
        var index = Languages.ToList().IndexOf(language);
        // A record that leaves a text out asks for the empty key, which every language gives as no text.
        return new JObject(
            _texts
                .Select(text => new JProperty(text.Key, text.Value.Translations[index]))
                .Prepend(new JProperty("", ""))
        )
            .ToString()
            .ReplaceLineEndings("\n");
    }
}
