namespace Veltrane.Client.DevTools;

/// <summary>Passes the terminals' messages from the bus to the game server, one at a time, in a development build.</summary>
public sealed class RawCommandForwarder : Component
{
    private readonly Queue<RawCommand> _waiting = new();

    protected override void OnStart()
    {
        if (App.IsDevelopmentBuild)
            Services.Bus.Subscribe<RawCommand>(_waiting.Enqueue);
    }

    protected override void OnDestroy() => Services.Bus.Unsubscribe<RawCommand>(_waiting.Enqueue);

    protected override void Update()
    {
        if (
            _waiting.Count > 0
            && !Services.GameServer.IsBusy
            && !Services.SaveStateService.IsSaving
            && !LoaderManager.IsLoading
        )
            _ = Services.GameServer.SendAsync(new Numbered(JsonEncoder.ToJson(_waiting.Dequeue())));
    }

    /// <summary>The typed members under the id whose acknowledgement the connection will wait for.</summary>
    [ProtocolMessageType("", Outgoing = true)]
    private sealed class Numbered(JObject members) : ProtocolMessage
    {
        public override void Encode(IEncoder encoder)
        {
            members[nameof(MessageId)] = MessageId;
            foreach (var (name, value) in members)
            {
                if (value?.Type == JTokenType.Integer)
                    encoder.Encode(name, (long)value);
                else
                    encoder.Encode(name, (string?)value);
            }
        }
    }
}
