/*
 * Gathers the roots of named templates, scenes and unnamed templates from the catalogue, and
 * reports each label below them whose text is not among the known keys.
 */
using Veltrane.Client.UI;

namespace Veltrane.Content.Tables;

/// <summary>Finds the labels of templates and scenes whose key has no text, and which would show the key itself.</summary>
internal static class LabelCheck
{
    public static void Check(Catalogue catalogue, TextFiles texts)
    {
        var known = texts.Keys.ToHashSet();
        var roots = catalogue
            .Entries.SelectMany(entry =>
                entry.Value switch
                {
                    SceneObject template => [template],
                    SceneTemplate scene => scene.Roots,
                    _ => [],
                }
            )
            .Concat(catalogue.UnnamedTemplates);
        foreach (var label in roots.SelectMany(root => root.GetAllInChildren<UILocalization>(includeInactive: true)))
        {
            // Static localizations are exempt, and so are objects without a Label or with an empty
            // text, which have no key to look up. Inactive objects are included.
            if (
                label is not UiStaticLocalization
                && label.Get<Label>()?.Text is { Length: > 0 } key
                && !known.Contains(key)
            )
                catalogue.Report($"The label {label.SceneObject.Path}: there is no text \"{key}\" under data/texts.");
        }
    }
}
