/*
 * Tests what the Baker writes and what it refuses to write. Each test fills a Catalogue through
 * the helpers of BakingTest, bakes it into the test's own folder, and looks at the reported
 * problems, the manifest, the number of files written or the loaded assets. Repeated bakes within
 * one test share their output and cache folders, which is how reuse is observed. Saying wraps a
 * new Note with a given text, while Using refers to a Note by its name in the catalogue.
 */
namespace Veltrane.Content.Tests;

public sealed class BakerTests : BakingTest
{
    /// <summary>
    /// Maps a part of the expected message to the action that provokes it. The key is searched for
    /// in the catalogue's problems, so rewording a message means changing its key here.
    /// </summary>
    private static readonly Dictionary<string, Action<Catalogue>> Mistakes = new()
    {
        ["template \"a\", Strict on a/b, Target: a required setting is empty"] = catalogue =>
            catalogue.BuiltIn.Add("a", () => new SceneObject("a", new SceneObject("b", new Strict()))),
        ["Transform on stray is in no baked tree"] = catalogue =>
            catalogue.BuiltIn.Add(
                "a",
                () => new SceneObject("a", new Holder { Other = new SceneObject("stray").Transform })
            ),
        ["a handler must be a method of a component of the same tree"] = catalogue =>
            catalogue.BuiltIn.Add("a", () => new SceneObject("a", new Holder { Clicked = () => { } })),
        ["There is no Note called \"typo\""] = catalogue => catalogue.BuiltIn.Add("a", () => Using("typo")),
        ["is added twice"] = catalogue => catalogue.BuiltIn.Add("a", () => new Note()).Add("a", () => new Note()),
        ["which needs it in turn"] = catalogue =>
            catalogue
                .BuiltIn.Add("a", () => Catalogue.Get<SceneObject>("b").Copy())
                .Add("b", () => Catalogue.Get<SceneObject>("a").Copy()),
        ["use a Copy() there"] = catalogue =>
            catalogue
                .BuiltIn.Add("a", () => new SceneObject("a"))
                .Add("b", () => new SceneObject("b", Catalogue.Get<SceneObject>("a"))),
        ["Built-in content refers to Note/far"] = catalogue =>
        {
            // The two additions are fine apart; the mistake is that built-in content points into a
            // bundle.
            catalogue.Bundle("x").Add("far", () => new Note());
            catalogue.BuiltIn.Add("a", () => Using("far"));
        },
        ["in a circle: x -> y -> x"] = catalogue =>
        {
            // No single asset refers back to itself here: the circle arises between bundles, as
            // "a" in x needs y and "b" in y needs x.
            catalogue.Bundle("x").Add("x", () => new Note()).Add("a", () => Using("y"));
            catalogue.Bundle("y").Add("y", () => new Note()).Add("b", () => Using("x"));
        },
        ["cannot be the name of a bundle"] = catalogue => catalogue.Bundle("../x"),
        ["no item is called so"] = catalogue => catalogue.AddCheck(() => catalogue.Report("no item is called so")),
    };

    public static TheoryData<string> Complaints => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_mistake_is_named_and_nothing_is_written(string complaint)
    {
        // TryBake is used because Bake would fail the test on the very problem that is expected.
        var (catalogue, _) = TryBake(Mistakes[complaint]);
        Assert.Contains(catalogue.Problems, problem => problem.Contains(complaint));
        Assert.False(Directory.Exists(DataFolders.Packed));
    }

    [Fact]
    public void Equal_assets_are_stored_once_and_dependencies_follow_from_references()
    {
        Bake(catalogue =>
        {
            // The text "font" occurs in the built-in content, forest and cave, and "bark" in
            // forest and camp. Equal notes are merged, so "bark" moves to the shared bundle, while
            // "font" is served by the built-in content and adds no dependency.
            catalogue.BuiltIn.Add("menu", () => Saying("font"));
            catalogue
                .Bundle("forest")
                .Add("pine", () => Saying("bark"))
                .Add("sign", () => Saying("font"))
                .Add("legend", () => new Note());
            catalogue.Bundle("camp").Add("log", () => Saying("bark")).Add("book", () => Using("legend"));
            catalogue.Bundle("cave").Add("rock", () => Saying("stone")).Add("rune", () => Saying("font"));
        });

        // Camp needs forest for the named "legend" and the shared bundle for "bark".
        Assert.Equal(["forest", Catalogue.SharedBundle], Manifest()["camp"].Dependencies);
        Assert.Empty(Manifest()["cave"].Dependencies);
        Assert.Equal("bark", Assert.IsType<Note>(Held("camp", "log")).Text);
        // Being the same object, not just equal, shows that the merged note is also loaded once.
        Assert.Same(Held("camp", "log"), Held("forest", "pine"));
        Assert.Same(Held("cave", "rune"), BuiltInAssets.Require<Holder>("menu").Asset);

        static Asset? Held(string bundle, string name) => AssetBundle.LoadPacked(bundle).Load<Holder>(name)?.Asset;
    }

    [Fact]
    public void A_second_bake_writes_only_what_changed_and_removes_what_has_gone()
    {
        Bake(Bundles("one", "two", "three"));
        Assert.Equal(0, Bake(Bundles("one", "two", "three")));
        // The two files written are b1, whose text changed, and the manifest. b0 is unchanged, and
        // the removal of b2 is not counted.
        Assert.Equal(2, Bake(Bundles("one", "changed")));
        Assert.Equal(["Bundles/b0", "Bundles/b1", "Bundles/bundles.json"], PackedFiles.List("Bundles"));

        static Action<Catalogue> Bundles(params string[] texts) =>
            catalogue =>
            {
                foreach (var (i, text) in texts.Index())
                    catalogue.Bundle($"b{i}").Add($"t{i}", () => Saying(text));
            };
    }

    [Fact]
    public void A_costly_result_is_made_again_only_when_its_source_changes()
    {
        // Counts how often the costly function runs. The drawings 1, 1, 2 make it 1, then reuse 1,
        // then make it 2; without the cache the last text would be "3", and with a stale one "1".
        var made = 0;
        foreach (var drawing in (byte[])[1, 1, 2])
        {
            SafeFile.Write(Path.Combine(Sources, "icons", "axe.svg"), [drawing]);
            Bake(catalogue =>
                catalogue.AddFile("atlas", () => $"{Catalogue.Cached("atlas", () => [(byte)++made], "icons")[0]}")
            );
        }
        Assert.Equal("2", PackedFiles.ReadText("atlas"));
    }

    private static SceneObject Saying(string text) => Holder.Of(new Note { Text = text });

    private static SceneObject Using(string note) => Holder.Of(Catalogue.Get<Note>(note));

    /// <summary>
    /// Its Target is not nullable and is left empty, which is the mistake the first entry of
    /// Mistakes relies on; the settings of Holder are nullable and may stay empty.
    /// </summary>
    private sealed class Strict : Component
    {
        [Setting]
        public Transform Target = null!;
    }
}
