namespace Veltrane.Content.Baking;

/// <summary>Packs the hand-written JSON under data/: tables and texts into the configuration archive, locations beside it.</summary>
internal sealed class DataFiles : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        AddFolder("common", "common", catalogue.AddConfig);
        AddFolder("localization", "localization", catalogue.AddConfig);
        AddFolder("locations", "Locations", catalogue.AddFile);

        void AddFolder(string source, string packed, Action<string, Func<string>> add)
        {
            var folder = new DirectoryInfo(Path.Combine(catalogue.SourceFolder, "data", source));
            foreach (var file in folder.Exists ? folder.GetFiles("*.json") : [])
                add($"{packed}/{file.Name}", () => File.ReadAllText(file.FullName));
        }
    }
}
