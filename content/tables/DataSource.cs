/*
 * Hands the catalogue lambdas instead of finished text, because GameData.Current is built from the
 * catalogue's own entries and files and must wait until every source has added its things.
 */
using Veltrane.Configs;

namespace Veltrane.Content.Tables;

/// <summary>Checks and packs the configuration archive, and the record that the local server gives a new player.</summary>
internal sealed class DataSource : IContentSource
{
    private const string NewRecord = "NewRecord.json";

    public void AddTo(Catalogue catalogue)
    {
        foreach (var file in ConfigCatalogue.Files)
            catalogue.AddConfig($"common/{file.Name}.json", () => GameData.Current.Json(file.Name));
        foreach (var language in TextFiles.Languages)
            catalogue.AddConfig($"localization/{language}.json", () => GameData.Current.Texts.Json(language));
        // Read straight from the data folder, so SourceFile's strict parsing does not apply to it.
        catalogue.AddFile(NewRecord, () => File.ReadAllText(Path.Combine(catalogue.SourceFolder, "data", NewRecord)));
        catalogue.AddCheck(() => LabelCheck.Check(catalogue, GameData.Current.Texts));
        catalogue.AddCheck(() =>
        {
            // The constructor runs all the rules, so Problems is complete before the loop starts.
            foreach (var problem in new ContentCheck(GameData.Current).Problems)
                catalogue.Report(problem);
        });
    }
}
