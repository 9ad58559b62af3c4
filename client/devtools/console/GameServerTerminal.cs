/*
 * Publishes typed text on the bus as a RawCommand and keeps a transcript of what was sent,
 * received or refused. Each line goes through AppendOutput, which masks tokens before the text
 * reaches the label. The terminal listens to incoming messages from OnCreate until OnDestroy.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Veltrane.Client.DevTools;

/// <summary>Sends typed messages to the game server, and lists all that comes back.</summary>
public sealed partial class GameServerTerminal : Component
{
    private const string Hidden = "***";

    [Setting]
    internal Label _output = null!;

    [Setting]
    internal InputField _input = null!;

    [Setting]
    internal ScrollView _transcript = null!;

    public void SendToServer()
    {
        RawCommand command;
        // Text that RawCommand rejects by throwing is reported in the transcript, and nothing is
        // published.
        try
        {
            command = new(_input.Text);
        }
        catch (Exception failure)
        {
            AppendOutput("!!!", failure.Message);
            return;
        }

        Services.Bus.Publish(command);
        AppendOutput(">>>", _input.Text);
    }

    public void OnIncomingMessage(object message) =>
        AppendOutput(
            "<<<",
            message is UnknownIncomingMessage unknown ? Encoding.UTF8.GetString(unknown.Data) : PlainJson.Write(message)
        );

    public void AppendOutput(string prefix, string text)
    {
        _output.Text += $"{prefix} {WithoutTokens(text)}\n";
        // The layout has to take in the longer text first, or the scroll position would be applied
        // to the old height.
        LayoutEngine.Flush();
        _transcript.VerticalPosition = 0;
    }

    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnCreate()
    {
        _input.Submitted += _ => SendToServer();
        Services.Bus.BatchSubscribe(ProtocolMessageTypeAttribute.IncomingMessageFilter, OnIncomingMessage);
    }

    protected override void OnDestroy() =>
        Services.Bus.BatchUnsubscribe(ProtocolMessageTypeAttribute.IncomingMessageFilter, OnIncomingMessage);

    private static string WithoutTokens(string text)
    {
        // The account's current tokens are masked wherever they occur, then the pattern masks
        // values it knows only by member name: {"GameToken":"abc"} becomes {"GameToken":"***"}.
        var account = Services.Authenticator.CurrentAuthData;
        foreach (var token in new[] { account.Token, account.GameToken })
        {
            // Replace throws on an empty search string.
            if (!string.IsNullOrEmpty(token))
                text = text.Replace(token, Hidden);
        }
        return TokenValue().Replace(text, Hidden);
    }

    /// <summary>The value of any member named for a token, also in JSON that is itself quoted.</summary>
    [GeneratedRegex("""(?<=token\\*["']?\s*:\s*\\*["'])[^"']+?(?=\\*["'])""", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
