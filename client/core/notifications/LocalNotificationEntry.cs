namespace Veltrane.Client.Core;

/// <summary>The plan to tell the player of something at a tick, should the game be closed by then.</summary>
/// <param name="Tag">A label by which several plans can be dropped at once.</param>
public sealed record LocalNotificationEntry(
    string Id,
    LocalNotificationConfig Config,
    long FireTickAt,
    string? Tag = null
) : IEncodable
{
    /// <summary>Null when the plan's row has left the configuration since it was saved.</summary>
    public static LocalNotificationEntry? Decode(IDecoder decoder) =>
        Globals.Configs.LocalNotificationTable.Find(decoder.DecodeString("LocalNotificationConfigId")) is { } config
            ? new(
                decoder.DecodeRequiredString("Id"),
                config,
                decoder.DecodeLong("FireTickAt"),
                decoder.DecodeStringOrNull("Tag")
            )
            : null;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Id", Id);
        encoder.Encode("FireTickAt", FireTickAt);
        encoder.Encode("LocalNotificationConfigId", Config.Key);
        encoder.EncodeNotEmpty("Tag", Tag);
    }
}
