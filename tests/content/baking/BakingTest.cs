/*
 * Gives baking tests a private place to bake into and the helpers to do it. The constructor points
 * the static DataFolders.Packed into the test's Folder, and Dispose puts the former value back.
 * TryBake fills a new Catalogue and runs the Baker, Bake also insists that no problem was
 * reported, and Manifest reads back the list of bundles. Holder and Note are the sample component
 * and asset that the tests bake.
 */
using System.Text.Json;

namespace Veltrane.Content.Tests;

/// <summary>Bakes a small catalogue into a folder of the test's own, from which the engine then loads.</summary>
public abstract class BakingTest : EngineTest
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so this holds the value from before
    /// the redirection.
    /// </summary>
    private readonly string _shipped = DataFolders.Packed;

    protected BakingTest() => DataFolders.Packed = Path.Combine(Folder, "Packed");

    protected string Sources => Path.Combine(Folder, "Sources");

    public override void Dispose()
    {
        DataFolders.Packed = _shipped;
        base.Dispose();
    }

    /// <returns>How many files were written.</returns>
    protected int Bake(Action<Catalogue> fill)
    {
        var (catalogue, written) = TryBake(fill);
        Assert.True(catalogue.Problems.Count == 0, string.Join('\n', catalogue.Problems));
        return written;
    }

    protected (Catalogue Catalogue, int Written) TryBake(Action<Catalogue> fill)
    {
        // The catalogue is new on each call but the folders are not, so a second bake in a test
        // meets the results of the first.
        var catalogue = new Catalogue(Sources, Path.Combine(Folder, "Cache"));
        fill(catalogue);
        return (catalogue, Baker.Bake(catalogue, DataFolders.Packed));
    }

    /// <summary>
    /// Throws if two entries share a name, so tests may rely on names being unique.
    /// </summary>
    protected static Dictionary<string, ManifestEntry> Manifest() =>
        (JsonSerializer.Deserialize<ManifestEntry[]>(PackedFiles.ReadText("Bundles/bundles.json")) ?? []).ToDictionary(
            entry => entry.Name
        );

    protected sealed record ManifestEntry(string Hash, string Name, long Size, string[] Dependencies);
}

/// <summary>A component that refers to things.</summary>
internal sealed class Holder : Component
{
    [Setting]
    public Asset? Asset;

    [Setting]
    public Component? Other;

    [Setting]
    public AssetRef<Holder>? Lazy;

    [Setting]
    public Action? Clicked;

    public int Clicks { get; private set; }

    public static SceneObject Of(Asset asset) => new("holder", new Holder { Asset = asset });

    internal void Click() => Clicks++;
}

/// <summary>An asset with a file format of its own.</summary>
internal sealed class Note : Asset, IMediaAsset
{
    public string Text { get; set; } = "";

    public string MediaExtension => ".txt";

    public void WriteMedia(Stream stream) => stream.Write(System.Text.Encoding.UTF8.GetBytes(Text));

    /// <summary>
    /// Reads to the end of the stream, so the whole media content becomes the text.
    /// </summary>
    public void ReadMedia(Stream stream) => Text = new StreamReader(stream).ReadToEnd();
}
