/*
 * Tests how source files of tables and texts become one GameData, with small files written into a
 * temporary source folder. Write puts a file there and Read bakes the folder through a new
 * Catalogue, handing back the data and the problems found. Successive reads in one test share the
 * source and cache folders, which the test of the version needs. Tests of faulty input look at the
 * problems alone, because the data may then be null.
 */
using Veltrane.Content.Layouts;

namespace Veltrane.Content.Tests;

public sealed class GameDataTests : BakingTest
{
    [Fact]
    public void Files_of_one_name_make_one_table_whose_rows_know_their_ids()
    {
        Write("tables/food/item.json", "{berry: {}}");
        Write("tables/tools/item.json", "{axe: {}}");
        Write("tables/beasts/fleeBehaviour.json", "{bolt: {}}");
        Write("texts/food.json", "{yum: ['Yum', 'Ням']}");

        var data = Read(out var problems);

        Assert.Empty(problems);
        // The file's name chooses the table and its folder does not, so both item files end in one
        // table. The rows were written empty: their key is filled in from the property name.
        Assert.Equal(["berry", "axe"], data.Tables["item"].PropertyValues().Select(row => (string?)row["key"]));
        // The member that receives the id depends on the table: key for an item, id for a
        // behaviour, and value for a text's row in localization.
        Assert.Equal("bolt", data.Tables["fleeBehaviour"]["bolt"]!["id"]);
        Assert.Equal("yum", data.Tables["localization"]["yum"]!["value"]);
        // The texts of a key are listed in the order en, ru, so the second one belongs to "ru".
        Assert.Equal("Ням", JsonText.Parse(data.Texts.Json("ru"))["yum"]);
    }

    /// <summary>A player's build carries no trial place: neither its rows nor the texts that name it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trial_places_rows_and_texts_go_only_into_a_development_bake(bool isDevelopment)
    {
        Write("texts/food.json", "{yum: ['Yum', 'Ням']}");
        Write("texts/trials/places.json", "{pen: ['Trial: the pen', 'Полигон: загон']}");
        List<string> problems = [];

        var texts = new TextFiles(Path.Combine(Sources, "data", "texts"), problems.Add, isDevelopment);

        Assert.Empty(problems);
        // The key pen comes from the trials folder, so it may appear in the development bake only.
        Assert.Equal(isDevelopment ? ["yum", "pen"] : ["yum"], texts.Keys);
        Assert.Equal(isDevelopment, DevelopmentBake.Ships("tables/trials/location.json", isDevelopment));
        Assert.True(DevelopmentBake.Ships("tables/world/location.json", isDevelopment));
    }

    /// <summary>
    /// The expected problem is the start of the message. In the cases with broken JSON the rest
    /// comes from the parser and is left open.
    /// </summary>
    [Theory]
    [InlineData("texts/b.json", "{bye: ['Bye']}", "texts/b.json, bye: it needs a text in each of en, ru.")]
    [InlineData("texts/b.json", "{hello: ['Hi', 'Эй']}", "texts/b.json, hello: texts/a.json has it already.")]
    [InlineData("tables/b/item.json", "{axe: {}}", "tables/b/item.json, axe: tables/a/item.json has it already.")]
    [InlineData(
        "tables/b/item.json",
        "{saw: {}, saw: {}}",
        "tables/b/item.json: Property with the name 'saw' already exists"
    )]
    [InlineData("tables/b/item.json", "{saw: {}}}", "tables/b/item.json: ")]
    [InlineData("tables/b/items.json", "{}", "tables/b/items.json: there is no table \"items\".")]
    public void A_file_that_cannot_be_merged_is_named(string file, string text, string problem)
    {
        // Two sound files come first, so that the third can clash with a text or a row that
        // already exists.
        Write("texts/a.json", "{hello: ['Hello', 'Привет']}");
        Write("tables/a/item.json", "{axe: {}}");
        Write(file, text);

        Read(out var problems);

        // Single demands exactly one problem: the sound files must not be blamed along with the
        // faulty one.
        Assert.StartsWith(problem, Assert.Single(problems));
    }

    [Fact]
    public void The_version_rises_with_every_change_even_one_that_is_taken_back()
    {
        var first = VersionWith("{axe: {worth: 1}}");
        // The same content read again must keep its version, or each bake would count as a change.
        Assert.Equal(first, VersionWith("{axe: {worth: 1}}"));
        int[] versions =
        [
            first,
            VersionWith("{axe: {worth: 2}}"),
            VersionWith("{axe: {worth: 1}}"),
            VersionWith("{axe: {worth: 1}}", document: "{Scene: 'moor'}"),
        ];

        // Equality with the sorted distinct list holds only for strictly rising numbers: 1, 2, 1,
        // 3 would be compared with 1, 2, 3 and fail. The third entry has the first one's content
        // again and still needs a higher number; the fourth changes only a location document.
        Assert.Equal(versions.Distinct().Order(), versions);
    }

    [Fact]
    public void A_label_whose_key_has_no_text_stops_the_bake()
    {
        Write("texts/a.json", "{hello: ['Hello', 'Привет']}");

        var (baked, _) = TryBake(catalogue =>
        {
            catalogue
                .Bundle("signs")
                .Add(
                    "sign",
                    () =>
                    {
                        var sign = new SceneObject("Sign", new RectTransform());
                        // One key has a text, one is misspelt, and one starts with an equals sign,
                        // which marks wording that is shown as it stands and needs no entry.
                        foreach (var key in (string[])["hello", "helo", "=Verbatim"])
                            sign.Paragraph(key);
                        return sign;
                    }
                );
            catalogue.AddCheck(() => LabelCheck.Check(catalogue, GameData.Current.Texts));
        });

        // A single problem also proves that "hello" and "=Verbatim" were accepted.
        Assert.Contains("there is no text \"helo\"", Assert.Single(baked.Problems));
    }

    /// <summary>
    /// Overwrites the item table, bakes and reads the version from the credentials table. Each call
    /// builds on what the earlier calls in the test left in the folders, so the order of calls
    /// matters.
    /// </summary>
    private int VersionWith(string items, string document = "{}")
    {
        Write("tables/item.json", items);
        return (int)JsonText.Parse(Read(out _, document).Json("credentials"))["contentVersion"]!;
    }

    private void Write(string file, string text) =>
        SafeFile.Write(Path.Combine(Sources, "data", file), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The result is null when the attempt failed, despite its type, so a caller uses it only where
    /// it expects no problems.
    /// </summary>
    private GameData Read(out IReadOnlyList<string> problems, string document = "{}")
    {
        // The catalogue is new each time but the cache folder stays the same within a test, so
        // what one read stores there is found by the next.
        var catalogue = new Catalogue(Sources, Path.Combine(Folder, "Cache"));
        catalogue.AddFile("Locations/field.json", () => document);
        GameData? data = null;
        catalogue.Attempt("The data", () => data = GameData.Current);
        problems = catalogue.Problems;
        return data!;
    }
}
