/*
 * Pins down the JSON that the protocol serializer writes and what it makes of received frames.
 * Outgoing messages are compared as exact text, so member order, numbering and unescaped letters
 * all count. Incoming ones go through Read, which turns JSON into UTF-8 bytes as a socket would
 * deliver them.
 */
using System.Text;

namespace Veltrane.Client.Tests;

public sealed class ProtocolTests : ClientTest
{
    private readonly JsonSerializer _serializer = JsonSerializer.ForProtocol();

    [Fact]
    public void Messages_go_out_compact_numbered_and_unescaped()
    {
        // The counter is shared by all messages, so without the reset the ids 1 and 2 would depend
        // on earlier tests.
        ProtocolMessage.ResetMessageCounter();
        List<string> journals = ["j1"];

        ProtocolMessage[] messages =
        [
            new ChangeNicknameCommand("Путник"),
            new SaveStateCommand(new MemoryEncoder(), null, journals, 7),
            new RawCommand("""{"CommandName":"Ping","MessageId":5,"a":1.5,"b":[1],"c":true,"d":-2147483648}"""),
            SaveStateCommand.HackFromJson(new JObject { ["User"] = 1 }, 0),
        ];

        // A raw command keeps its own id 5, loses the fraction "a" and the array "b", and has true
        // written as 1. The message from HackFromJson gets neither name nor id.
        Assert.Equal(
            [
                """{"CommandName":"ChangeNickname","MessageId":1,"Nickname":"Путник"}""",
                """{"CommandName":"SaveState","MessageId":2,"User":{},"ExecutedJournals":["j1"],"LastSaveTime":7}""",
                """{"CommandName":"Ping","MessageId":5,"c":1,"d":-2147483648}""",
                """{"User":1}""",
            ],
            messages.Select(message => Encoding.UTF8.GetString(_serializer.Serialize(message)))
        );
        // The command takes the entries out of the caller's list, so they are not sent twice.
        Assert.Empty(journals);
        // One above the largest int, 2147483647; the smallest, -2147483648, passed above.
        Assert.Throws<OverflowException>(() => _serializer.Serialize(new RawCommand("""{"d":2147483648}""")));
    }

    [Fact]
    public void Received_messages_take_their_defaults_and_need_their_required_members()
    {
        Assert.True(Read("""{"CommandName":"RestartGame"}""") is RestartGameMessage { Hard: true, MessageId: null });
        Assert.True(
            Read("""{"CommandName":"ExecuteJournal","Commands":[]}""")
                is ExecuteJournalMessage { Id: null, ThrowExceptions: true }
        );
        Assert.True(
            Read("""{"CommandName":"LocationInfo","SlotId":null,"LocationId":"a","State":null}""")
                is LocationInfoMessage { SlotId: null, LocationDecoder: null }
        );
        // "Ping" is known as a command to send but not as one to receive.
        Assert.IsType<UnknownIncomingMessage>(Read("""{"CommandName":"Ping"}"""));
        Assert.ThrowsAny<Exception>(() => Read("""{"CommandName":"Error","Message":"no code"}"""));
    }

    [Theory]
    [InlineData("Dance", "Dance")]
    [InlineData(null, "no CommandName")]
    public void An_unknown_frame_is_logged_by_its_name_and_size_and_not_whole(string? name, string logged)
    {
        var named = name is null ? "" : $"\"CommandName\":\"{name}\",";
        var bytes = Encoding.UTF8.GetBytes($$"""{{{named}}"Filler":"{{new string('x', 100_000)}}"}""");

        // The message keeps every byte, while the log gets only the name and the size.
        Assert.Equal(bytes, Assert.IsType<UnknownIncomingMessage>(_serializer.Deserialize(bytes)).Data);

        var warning = Assert.Single(Logged, entry => entry.Message.StartsWith("Received unknown message"));
        Assert.Equal($"Received unknown message [{logged}, {bytes.Length} bytes]", warning.Message);
    }

    private ProtocolMessage Read(string json) => _serializer.Deserialize(Encoding.UTF8.GetBytes(json));
}
