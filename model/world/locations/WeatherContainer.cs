namespace Veltrane.Model.World;

/// <summary>The weather that a location has, or is changing to.</summary>
public sealed class WeatherContainer : IEncodable
{
    public WeatherContainer() { }

    public WeatherContainer(IDecoder decoder)
    {
        PresetId = decoder.DecodeString("PresetId");
        ChangeTime = decoder.DecodeLong("ChangeTime");
    }

    public string? PresetId { get; set; }

    /// <summary>How many ticks the change to the preset takes.</summary>
    public long ChangeTime { get; set; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("PresetId", PresetId);
        encoder.Encode("ChangeTime", ChangeTime);
    }
}
