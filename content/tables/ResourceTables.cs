using Newtonsoft.Json.Linq;

namespace Veltrane.Content.Tables;

/// <summary>Writes the "resource" and "bundle" tables from the catalogue, so that a template's name is its resource id.</summary>
internal static class ResourceTables
{
    public static void Fill(TableFiles tables, Catalogue catalogue)
    {
        var templates = catalogue
            .Entries.Where(entry => entry.Kind == typeof(SceneObject) && entry.Bundle != BuiltInAssets.FileName)
            .ToList();
        foreach (var template in templates)
            tables.Add(
                "resource",
                template.Name,
                new JObject { ["bundleId"] = template.Bundle, ["bundleInternalResource"] = template.Name }
            );

        // The whole valley is small enough to stay in memory, unless a bundle's own row says otherwise.
        var shared = templates
            .Select(template => template.Bundle)
            .Distinct()
            .Where(bundle =>
                !bundle.StartsWith("scene_", StringComparison.Ordinal) && tables["bundle"][bundle] is null
            );
        foreach (var bundle in shared)
            tables.Add("bundle", bundle, new JObject { ["alwaysPreload"] = true, ["keepInMemory"] = true });
    }
}
