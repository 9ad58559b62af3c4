using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Veltrane.Content.Baking;

/// <summary>Builds everything in a catalogue and turns it into the packed files that ship with the game.</summary>
public static class Baker
{
    private const string ManifestPath = "Bundles/bundles.json";
    private const string ConfigsPath = "Configs/Configs.zip";

    /// <summary>Lets every <see cref="IContentSource"/> of an assembly add to the catalogue.</summary>
    public static void Gather(Catalogue catalogue, Assembly assembly)
    {
        var sources = assembly
            .GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentSource)));
        foreach (var type in sources.OrderBy(type => type.FullName, StringComparer.Ordinal))
            catalogue.Attempt(type.Name, () => ((IContentSource)TypeLayout.Of(type).Create()).AddTo(catalogue));
    }

    /// <summary>Makes a folder hold exactly the baked files. It is left as it was when the catalogue has problems.</summary>
    /// <returns>How many files were written; one that has not changed is not touched.</returns>
    public static int Bake(Catalogue catalogue, string folder)
    {
        var files = Produce(catalogue);
        if (catalogue.Problems.Count > 0)
            return 0;

        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        foreach (
            var stale in Directory
                .CreateDirectory(folder)
                .GetFiles("*", SearchOption.AllDirectories)
                .Where(file => !wanted.ContainsKey(file.FullName))
        )
            stale.Delete();
        var changed = wanted
            .Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).SequenceEqual(file.Value))
            .ToList();
        foreach (var (path, content) in changed)
            SafeFile.Write(path, content);
        return changed.Count;
    }

    private static ConcurrentDictionary<string, byte[]> Produce(Catalogue catalogue)
    {
        InParallel(catalogue.Entries, entry => entry.Build());
        var files = Make(catalogue, catalogue.Files);
        files[ConfigsPath] = Archive.Of(Make(catalogue, catalogue.ConfigFiles));

        var store = new ItemStore(catalogue);
        InParallel(
            catalogue.Entries,
            entry =>
            {
                if (entry.Value is { } built)
                    catalogue.Attempt(entry.ToString(), () => store.Write(entry, built));
            }
        );
        foreach (var check in catalogue.Checks)
            catalogue.Attempt("A check", check);
        if (catalogue.Problems.Count > 0)
            return files;

        var plan = new BundlePlan(catalogue, store);
        InParallel([BuiltInAssets.FileName, .. plan.Names], name => files[PathOf(name)] = plan.Pack(name));
        var manifest = plan.Names.Select(name => new
        {
            Hash = ContentHash.Of(files[PathOf(name)]).ToString(),
            Name = name,
            Size = files[PathOf(name)].Length,
            Dependencies = plan.Dependencies(name),
        });
        files[ManifestPath] = JsonSerializer.SerializeToUtf8Bytes(
            manifest,
            new JsonSerializerOptions { WriteIndented = true, NewLine = "\n" }
        );
        return files;
    }

    private static string PathOf(string bundle) => bundle == BuiltInAssets.FileName ? bundle : $"Bundles/{bundle}";

    private static ConcurrentDictionary<string, byte[]> Make(
        Catalogue catalogue,
        Dictionary<string, Func<byte[]>> makers
    )
    {
        var files = new ConcurrentDictionary<string, byte[]>();
        InParallel(makers, maker => catalogue.Attempt(maker.Key, () => files[maker.Key] = maker.Value()));
        return files;
    }

    // Handed out one at a time, since one item may cost a thousand times what its neighbour does.
    private static void InParallel<T>(IEnumerable<T> items, Action<T> work) =>
        Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering), work);
}
