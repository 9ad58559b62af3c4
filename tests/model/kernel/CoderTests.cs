/*
 * Checks that the encoders agree with each other and that the decoder converts, defaults and fails
 * as callers expect. One Sample of many value kinds is written through the JSON tree, the text,
 * the analytics and the snapshot encoders, and the results are compared with SampleJson or with
 * one another. MemoryEncoder is the snapshot: it records what an object writes and can replay it
 * into another encoder. The decoding tests go the other way, from short JSON texts to values,
 * logged errors or exceptions.
 */
using System.Text;

namespace Veltrane.Model.Tests;

public sealed class CoderTests : ModelTest
{
    /// <summary>
    /// The text is split over two lines for reading only; tests that compare exact text join them
    /// first. Key order matters there, so it follows the order of the calls in Sample.
    /// </summary>
    private const string SampleJson = """
        {"Int":5,"Long":4294967296,"Text":"a\"b","Null":null,"Flag":1,"Point":{"X":1,"Y":2},"Points":[{"X":3,"Y":4}],"Ints":[1],
        "Longs":[],"Texts":["a",null],"Named":{"b":{"X":5,"Y":6}},"Counts":{"z":1,"a":2},"Times":{"t":3},"Words":{"w":"v"}}
        """;

    /// <summary>
    /// Must write the same members in the same order as SampleJson. The delegate runs anew for each
    /// encoding, so tests can share this one instance.
    /// </summary>
    private static readonly Writes Sample = new(encoder =>
    {
        encoder.Encode("Int", 5);
        encoder.Encode("Long", 1L << 32);
        encoder.Encode("Text", "a\"b");
        encoder.Encode("Null", (string?)null);
        encoder.Encode("Flag", true);
        encoder.Encode("Point", new MPoint(1, 2));
        encoder.Encode("Points", new[] { new MPoint(3, 4) });
        encoder.Encode("Ints", new[] { 1 });
        encoder.Encode("Longs", Array.Empty<long>());
        encoder.Encode("Texts", new[] { "a", null });
        encoder.Encode("Named", new Dictionary<string, MPoint> { ["b"] = new(5, 6) });
        // An ordered dictionary, because the text comparison expects z before a.
        encoder.Encode("Counts", new OrderedDictionary<string, int> { ["z"] = 1, ["a"] = 2 });
        encoder.Encode("Times", new Dictionary<string, long> { ["t"] = 3 });
        encoder.Encode("Words", new Dictionary<string, string> { ["w"] = "v" });
        // These two calls add no key at all, unlike the plain Encode of a null above, which writes
        // Null.
        encoder.EncodeNotEmpty("Empty", "");
        encoder.EncodeNotNull("Nothing", null);
    });

    [Fact]
    public void The_tree_the_text_and_a_replayed_snapshot_hold_the_same_json()
    {
        AssertJson(SampleJson, JsonEncoder.ToJson(Sample));
        AssertJson(SampleJson, JsonEncoder.ToJson(MemoryEncoder.FromEncodable(Sample)));
        Assert.Equal(SampleJson.ReplaceLineEndings(""), JsonTextEncoder.ToText(MemoryEncoder.FromEncodable(Sample)));
    }

    [Fact]
    public void A_snapshot_keeps_what_was_there_when_it_was_taken_and_the_last_of_a_repeated_key()
    {
        List<string> tags = ["a"];
        var snapshot = new MemoryEncoder();
        snapshot.Encode("Count", 1);
        snapshot.Encode("Tags", tags);
        snapshot.Encode("Count", 2);
        // The list changes after it was encoded; the snapshot must hold a copy of its items, or b
        // would show up below.
        tags.Add("b");

        AssertJson("{Count: 2, Tags: ['a']}", JsonEncoder.ToJson(snapshot));
        // With meta, each value is wrapped together with the name of its type, and the whole is
        // placed under Repository.
        AssertJson(
            "{Repository: {Count: {Type: 'int', Value: 2}, Tags: {Type: 'List-string', Value: ['a']}}}",
            JsonEncoder.ToJson(snapshot.EncoderWithMeta())
        );
    }

    [Fact]
    public void A_failure_deep_in_a_snapshot_names_the_way_to_it()
    {
        // The null sits two levels down. Each level wraps the error with its own key, so reading
        // the messages from the outside in gives the path Bag, Item.
        var broken = new Writes(outer =>
            outer.Encode("Bag", new Writes(inner => inner.Encode("Item", (IEncodable)null!)))
        );

        var error = Assert.ThrowsAny<Exception>(() => MemoryEncoder.FromEncodable(broken));

        Assert.Equal(
            ("Error when encoding 'Bag'", "Error when encoding 'Item'"),
            (error.Message, error.InnerException?.Message)
        );
        // A good object is encoded after the failure to show that the aborted snapshot leaves
        // nothing behind that would spoil the next one.
        Assert.Equal(SampleJson.ReplaceLineEndings(""), JsonTextEncoder.ToText(MemoryEncoder.FromEncodable(Sample)));
    }

    [Fact]
    public void A_snapshot_of_a_played_location_and_its_player_writes_what_they_write_themselves()
    {
        game.Enter();
        var chest = game.Spawn("chest", dx: 3000, dy: -2000, angle: 90);
        game.Give("wood", 25);
        game.Give("stone", 3, chest);
        game.Spawn("corpse", dx: -4000);
        game.User.Timers.Set("corpseLife", 77);
        // Cyrillic letters and quotes make the text and UTF-8 forms differ in length and need
        // escaping.
        game.User.Nickname = "Сова \"7\"";
        game.Tick(3);

        foreach (IEncodable saved in new IEncodable[] { game.User, game.Location })
        {
            var snapshot = MemoryEncoder.FromEncodable(saved);
            // Whole strings are compared, so a snapshot that reordered the members would fail here
            // even with equal values.
            Assert.Equal(JsonTextEncoder.ToText(saved), JsonTextEncoder.ToText(snapshot));
            Assert.Equal(Encoding.UTF8.GetBytes(JsonTextEncoder.ToText(saved)), JsonTextEncoder.ToUtf8(snapshot));
            Assert.Equal(JsonEncoder.ToJson(saved).ToString(), JsonEncoder.ToJson(snapshot).ToString());
        }
    }

    /// <summary>
    /// Here a flag stays True, where the JSON encoders write 1, and a null becomes blank text. Only
    /// the beginning of the output is checked.
    /// </summary>
    [Fact]
    public void Analytics_maps_keep_booleans_and_nesting() =>
        Assert.StartsWith(
            "Int => 5, Long => 4294967296, Text => a\"b, Null => , Flag => True, Point => [X => 1, Y => 2, ], ",
            MetricaEncoder.EncodeObject(Sample).Stringify()
        );

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A number in a padded string
    /// is read as well, and -12 counts as false, so the flag is not a plain test for non-zero.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2, true)]
    [InlineData("3.5", 4, true)]
    [InlineData("' -12 '", -12, false)]
    [InlineData("true", 1, true)]
    [InlineData("0", 0, false)]
    public void Scalars_convert_to_integers_and_flags(string json, int number, bool flag)
    {
        var decoder = JsonDecoder.Parse($"{{V: {json}}}");
        Assert.Equal((number, flag), (decoder.DecodeInt("V"), decoder.DecodeBool("V")));
    }

    [Fact]
    public void Absent_keys_give_defaults_only_where_one_is_offered()
    {
        var decoder = JsonDecoder.Parse(
            "{Null: null, Big: 4294967296, State: 'dead', Padded: ' Dead', Both: 'Alive, Dead', Number: '1', List: [7]}"
        );

        Assert.Equal(7, decoder.DecodeIntOrDefault("Absent", 7));
        // A default covers only a missing key; one that is present with null gives null.
        Assert.Null(decoder.DecodeStringOrDefault("Null", "default"));
        // Enum names must match exactly: wrong case, padding and a list of names fall back to
        // Alive, while the numeric text 1 is accepted as Dead.
        Assert.Equal(
            [UserState.Alive, UserState.Alive, UserState.Alive, UserState.Dead],
            ((string[])["State", "Padded", "Both", "Number"]).Select(key =>
                decoder.DecodeEnumOrDefault(key, UserState.Alive)
            )
        );
        Assert.Empty(decoder.DecodeListOrEmpty("Absent"));
        AssertFails("DecodeSimple no key 'Nickname' found", () => decoder.DecodeString("Nickname"));
        // Despite its name, this method throws when the key holds an explicit null, and reports it
        // as a missing key.
        AssertFails("DecodeObject no key 'Null' found", () => decoder.DecodeObjectOrNull("Null"));
        Assert.Throws<OverflowException>(() => decoder.DecodeInt("Big"));
        Assert.Throws<InvalidDataException>(() => decoder.DecodeList("List").Single().Has("X"));
    }

    [Fact]
    public void A_dictionary_of_the_wrong_kind_is_only_logged_but_a_bad_member_fails()
    {
        var decoder = JsonDecoder.Parse("{List: [], Mixed: {a: 1, b: 'x'}}");
        var counts = new Dictionary<string, int>();

        decoder.DecodeDictionary("Absent", counts);
        decoder.DecodeDictionary("List", counts);

        // Exactly one error is logged, so the absent key passed silently and only the list in
        // place of an object was reported.
        Assert.StartsWith("DecodeDictionarySimple: ", Assert.Single(game.TakeErrors()));
        Assert.Throws<FormatException>(() => decoder.DecodeDictionary("Mixed", counts));
        // Entries are stored as they are read: a is already in the dictionary when b fails, so a
        // caller that catches the error holds a partly filled one.
        Assert.Equal(["a"], counts.Keys);
    }

    [Fact]
    public void A_location_document_is_read_only_from_its_folder_and_a_bad_one_names_its_file()
    {
        var platform = new TamberPlatform(
            new MemoryConfigStorage
            {
                ["/secret.json"] = "{}",
                ["/Locations/empty.json"] = "",
                ["/Locations/torn.json"] = "{a:",
            }
        );

        // The storage does hold /secret.json, so this failure comes from the folder check and not
        // from a missing document.
        AssertFails("outside the locations folder", () => platform.GetDefaultLocation("../secret"));
        AssertFails("Failed to load json at path [/Locations/empty.json]", () => platform.GetDefaultLocation("empty"));
        AssertFails(
            "Failed to parse json at path [/Locations/torn.json]. Details: ",
            () => platform.GetDefaultLocation("torn")
        );
    }

    /// <summary>
    /// Turns a lambda into an encodable, so a test can spell out the exact calls an encoder
    /// receives.
    /// </summary>
    private sealed class Writes(Action<IEncoder> write) : IEncodable
    {
        public void Encode(IEncoder encoder) => write(encoder);
    }
}
