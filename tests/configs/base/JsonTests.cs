/*
 * Checks the JSON helpers that the record reader depends on: JsonText for parsing and the token
 * conversions to text, integer and boolean. One table of scalars runs through all three
 * conversions, and OrNull turns a refused conversion into null so that results and failures fit
 * one comparison. The other tests cover input that must be refused.
 */
using Newtonsoft.Json;

namespace Veltrane.Configs.Tests;

/// <summary>How JSON is parsed and its scalars converted.</summary>
public sealed class JsonTests
{
    // A null expectation means that the conversion fails.
    [Theory]
    [InlineData("5", "5", 5L, true)]
    [InlineData("0", "0", 0L, false)]
    [InlineData("2.5", "2.5", 2L, true)]
    [InlineData("3.5", "3.5", 4L, true)]
    [InlineData("true", "True", 1L, true)]
    [InlineData("\" -12 \"", " -12 ", -12L, null)]
    [InlineData("\"1.5\"", "1.5", null, null)]
    [InlineData("\" TRUE \"", " TRUE ", null, true)]
    [InlineData("\"2020-01-02T03:04:05Z\"", "2020-01-02T03:04:05Z", null, null)]
    [InlineData("9223372036854775808", "9223372036854775808", null, true)]
    [InlineData("null", null, null, null)]
    public void A_scalar_converts_to_text_integer_and_boolean(string json, string? text, long? number, bool? flag)
    {
        var token = JsonText.Parse(json);

        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The number
        // 9223372036854775808 is one above the largest long, so only the integer fails. ToText is
        // called directly and must return null for a JSON null.
        Assert.Equal((text, number, flag), (token.ToText(), OrNull(token.ToInt64), OrNull(token.ToBoolean)));
    }

    [Fact]
    public void Too_large_a_number_and_a_container_do_not_convert()
    {
        Assert.Throws<OverflowException>(() => JsonText.Parse("4294967296").ToInt32());
        Assert.Throws<InvalidCastException>(() => JsonText.Parse("[]").ToText());
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ \"a\": 1")]
    [InlineData("{} {}")]
    public void Anything_but_one_whole_object_is_refused(string text) =>
        Assert.Throws<JsonReaderException>(() => JsonText.ParseObject(text));

    /// <summary>
    /// Only these three exceptions count as a refused conversion; any other still fails the test.
    /// </summary>
    private static T? OrNull<T>(Func<T> convert)
        where T : struct
    {
        try
        {
            return convert();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
