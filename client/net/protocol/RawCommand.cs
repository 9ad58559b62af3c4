namespace Veltrane.Client.Net;

/// <summary>A message typed by a developer. Only its integers, texts and booleans are sent, and no header.</summary>
/// <remarks>The protocol's integers are 32 bits: a larger one fails the encoding rather than reach the server cut.</remarks>
[ProtocolMessageType("", Outgoing = true)]
public sealed class RawCommand(string json) : ProtocolMessage
{
    private readonly JObject _jObject = JsonText.ParseObject(json);

    public override void Encode(IEncoder encoder)
    {
        foreach (var member in _jObject.Properties())
        {
            if (member.Value.Type == JTokenType.Integer)
                encoder.Encode(member.Name, (int)member.Value);
            else if (member.Value.Type == JTokenType.String)
                encoder.Encode(member.Name, (string?)member.Value);
            else if (member.Value.Type == JTokenType.Boolean)
                encoder.Encode(member.Name, (bool)member.Value);
        }
    }

    public override string ToString() => $"{base.ToString()}, Object: {_jObject}";
}
