/*
 * Checks that CustomBundleManifest names the first missing part of incomplete JSON, and that a
 * complete manifest keeps its text and copes with circular dependencies.
 */
namespace Veltrane.Client.Tests;

public sealed class ManifestTests
{
    [Theory]
    [InlineData("", "manifest")]
    [InlineData("null", "Entries")]
    [InlineData("[null]", "entry")]
    [InlineData("[{}]", "Name")]
    [InlineData("[{Name: 'a'}]", "Hash")]
    [InlineData("[{Name: 'a', Hash: '0'}]", "Dependencies")]
    public void A_manifest_that_lacks_a_part_is_refused_whole(string json, string missing) =>
        Assert.Equal(
            missing,
            Assert.ThrowsAny<ArgumentException>(() => CustomBundleManifest.CreateFromJson(json)).ParamName
        );

    [Fact]
    public void A_manifest_is_written_as_it_was_read_and_survives_a_cycle()
    {
        const string json =
            """[{"Hash":"1","Name":"a","Size":5,"Dependencies":["b"]},{"Hash":"2","Name":"b","Size":7,"Dependencies":["a"]}]""";
        var manifest = CustomBundleManifest.CreateFromJson(json);

        Assert.Equal(json, manifest.ToJson());
        // "a" needs "b" and "b" needs "a" again; each bundle counts once, so the total is 5 + 7 =
        // 12.
        Assert.Equal(12, manifest.GetTotalBundlesSize(manifest.WithDependencies("a")));
    }
}
