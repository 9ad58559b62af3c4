/*
 * Follows a bundle from a file address into the cache and from there into memory, including what
 * happens when data is wrong or damaged. The constructor bakes one bundle, "notes", and takes its
 * hash from the manifest; the tests then fetch it from the packed folder as though from a server.
 * Run sends a request and steps the Host until it is done.
 */
namespace Veltrane.Content.Tests;

public sealed class BundleCacheTests : BakingTest
{
    private readonly ContentHash _hash;

    public BundleCacheTests()
    {
        Bake(catalogue => catalogue.Bundle("notes").Add("hello", () => new Note { Text = "Hello" }));
        _hash = ContentHash.Parse(Manifest()["notes"].Hash);
    }

    private static string Shipped => $"file://{Path.Combine(DataFolders.Packed, "Bundles", "notes")}";

    [Fact]
    public void A_bundle_is_fetched_into_the_cache_and_loaded_from_there()
    {
        // Before the download there is nothing to load, which shows that the later success comes
        // from the cache.
        Assert.True(Run(BundleCache.Load("notes", _hash)).IsNetworkError);

        var fetch = Run(BundleCache.Download(Shipped, "notes", _hash));
        Assert.Equal($"{Manifest()["notes"].Size}", fetch.ResponseHeader("content-length"));
        Assert.Equal([_hash], BundleCache.Versions("notes"));
        // Downloading stores the bundle without loading it.
        Assert.Empty(AssetBundle.Loaded);

        Assert.Equal("Hello", Run(BundleCache.Load("notes", _hash)).Bundle?.Load<Note>("hello")?.Text);
        Assert.True(BundleCache.Clear());
        Assert.False(BundleCache.Contains("notes", _hash));
    }

    [Theory]
    [InlineData("notes", false)]
    [InlineData("../notes", true)]
    public void A_wrong_hash_or_an_unsafe_name_never_enters_the_cache(string name, bool hashIsRight)
    {
        // Each case has a single fault: a right name with a wrong hash, or a right hash with a
        // name that climbs out of the folder.
        Assert.True(Run(BundleCache.Download(Shipped, name, hashIsRight ? _hash : new(1))).IsNetworkError);
        Assert.False(Directory.Exists(DataFolders.Persistent));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_damaged_in_the_cache_is_thrown_out(bool beforeThisRun)
    {
        Run(BundleCache.Download(Shipped, "notes", _hash));
        File.AppendAllText(
            Assert.Single(Directory.GetFiles(DataFolders.Persistent, "*", SearchOption.AllDirectories)),
            "x"
        );

        // Reset stands for a new start of the program, after which the damage must be noticed
        // without a Load; in the other case the failing Load has to discover it.
        if (beforeThisRun)
            FrameLoop.Reset(Host.Clock);
        else
            Assert.Null(Run(BundleCache.Load("notes", _hash)).Bundle);

        Assert.False(BundleCache.Contains("notes", _hash));
        Assert.Empty(BundleCache.Versions("notes"));
    }

    [Fact]
    public void Built_in_content_that_fails_its_checksum_is_not_trusted()
    {
        const int ChecksumOffset = 16;
        Bake(catalogue => catalogue.BuiltIn.Add("hello", () => new Note { Text = "Hello" }));
        var path = Path.Combine(DataFolders.Packed, "BuiltIn.bundle");
        var archive = File.ReadAllBytes(path);
        // In a ZIP archive this signature opens an entry's record in the central directory, and
        // its CRC-32 lies 16 bytes in. Flipping one bit there leaves the content intact but makes
        // the checksum disagree.
        archive[archive.AsSpan().LastIndexOf("PK\x01\x02"u8) + ChecksumOffset] ^= 1;
        File.WriteAllBytes(path, archive);
        FrameLoop.Reset(Host.Clock);

        Assert.Throws<InvalidDataException>(() => BuiltInAssets.Load<Note>("hello"));
    }

    /// <summary>
    /// Returns the request even when it failed, so callers check the outcome themselves.
    /// </summary>
    private T Run<T>(T request)
        where T : WebRequest
    {
        request.Send();
        Host.RunUntil(() => request.IsDone);
        return request;
    }
}
