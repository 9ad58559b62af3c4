/*
 * Gives every item a bundle and packs each bundle into an archive. The constructor places the
 * named entries where the catalogue put them, follows references to place the unnamed items, and
 * then groups everything by bundle for Imports, Dependencies and Pack to read. The store must
 * already hold the entries' items by then. Built-in content that refers to a bundle, and bundles
 * that depend on each other in a circle, are reported to the catalogue.
 */
using System.Text.Json;

namespace Veltrane.Content.Baking;

/// <summary>Decides which bundle holds each item, and derives from the references which bundles depend on which.</summary>
internal sealed class BundlePlan
{
    private const string BuiltIn = BuiltInAssets.FileName;

    private readonly ItemStore _store;
    private readonly SortedDictionary<string, string> _homes = new(StringComparer.Ordinal);
    private readonly ILookup<string, BakedItem> _contents;

    public BundlePlan(Catalogue catalogue, ItemStore store)
    {
        _store = store;
        foreach (var entry in catalogue.Entries)
            _homes[entry.Key] = entry.Bundle;
        foreach (var entry in catalogue.Entries)
            HouseWhatIsUsedBy(entry.Key);
        _contents = _homes.ToLookup(home => home.Value, home => store[home.Key]);
        Names = [.. catalogue.BundleNames.Union(_homes.Values).Except([BuiltIn]).Order(StringComparer.Ordinal)];

        foreach (var (key, bundle) in Imports(BuiltIn))
            catalogue.Report(
                $"Built-in content refers to {key}, which is in the bundle {bundle}; make that built-in too."
            );
        HashSet<string> cleared = [];
        if (Names.Select(name => FindCircle([name], cleared)).FirstOrDefault(circle => circle is not null) is { } found)
            catalogue.Report($"Bundles depend on each other in a circle: {string.Join(" -> ", found)}.");
    }

    public string[] Names { get; }

    /// <summary>
    /// Built-in content is left out here, although the index that Pack writes still lists those
    /// imports.
    /// </summary>
    public string[] Dependencies(string bundle) =>
        [.. Imports(bundle).Values.Except([BuiltIn]).Order(StringComparer.Ordinal)];

    public byte[] Pack(string bundle)
    {
        var index = new BundleIndex(bundle, [.. _contents[bundle].Select(item => item.Listing)], Imports(bundle));
        var files = new Dictionary<string, byte[]>
        {
            [BundleIndex.FileName] = JsonSerializer.SerializeToUtf8Bytes(index),
        };
        foreach (var item in _contents[bundle])
        {
            files.Add($"{item.Key}.json", item.Document);
            if (item is { Listing.Media: { } name, Media: { } media })
                files.Add(name, media);
        }
        return Archive.Of(files);
    }

    // An unnamed item only ever moves outwards: from its one user's bundle to the shared one, and on to the built-in.
    private void HouseWhatIsUsedBy(string user)
    {
        var bundle = _homes[user];
        foreach (var key in _store[user].References.Where(key => _store[key].Listing.Name is null))
        {
            var home = _homes.GetValueOrDefault(key);
            // The item is already far enough out for this user. Stopping here also ends the
            // recursion when unnamed items refer to each other.
            if (home == bundle || home == BuiltIn || (home == Catalogue.SharedBundle && bundle != BuiltIn))
                continue;
            // Used first from bundle a, an item goes to a; used from b as well, it moves to the
            // shared bundle; used by built-in content, it becomes built-in. What it refers to is
            // then visited again, because that may have to move too.
            _homes[key] = home is null || bundle == BuiltIn ? bundle : Catalogue.SharedBundle;
            HouseWhatIsUsedBy(key);
        }
    }

    private SortedDictionary<string, string> Imports(string bundle) =>
        new(
            _contents[bundle]
                .SelectMany(item => item.References)
                .Distinct()
                .Where(key => _homes[key] != bundle)
                .ToDictionary(key => key, key => _homes[key]),
            StringComparer.Ordinal
        );

    private string[]? FindCircle(string[] trail, HashSet<string> cleared)
    {
        var last = trail[^1];
        // The trail a, b, c, b gives the circle b, c, b. This test must come before the one on
        // cleared, which already contains every bundle of the trail.
        if (trail.IndexOf(last) is var first && first < trail.Length - 1)
            return trail[first..];
        return cleared.Add(last)
            ? Dependencies(last)
                .Select(next => FindCircle([.. trail, next], cleared))
                .FirstOrDefault(circle => circle is not null)
            : null;
    }
}
