/*
 * Checks that the state panel turns an encodable record into "name: value" lines, with null giving
 * empty text and a nested record throwing.
 */
namespace Veltrane.Client.Tests;

public sealed class ConsoleTests : ClientTest
{
    [Fact]
    public void The_state_panel_writes_a_line_for_each_plain_value_and_refuses_a_nested_record()
    {
        var flat = new Record(encoder =>
        {
            encoder.Encode("tick", 7);
            encoder.Encode("isNew", true);
            // The entries of a dictionary become lines of their own, and its name "timers" is not
            // written.
            encoder.Encode("timers", new Dictionary<string, long> { ["heal"] = 30, ["raid"] = -2 });
        });
        var nested = new Record(encoder => encoder.Encode("inner", flat));

        Assert.Equal("tick: 7\nisNew: True\nheal: 30\nraid: -2\n", GameStateUi.LogEncodable(flat));
        Assert.Equal("", GameStateUi.LogEncodable(null));
        Assert.Throws<NotImplementedException>(() => GameStateUi.LogEncodable(nested));
    }

    /// <summary>
    /// Lets a test supply the encoding as a lambda.
    /// </summary>
    private sealed class Record(Action<IEncoder> encode) : IEncodable
    {
        public void Encode(IEncoder encoder) => encode(encoder);
    }
}
