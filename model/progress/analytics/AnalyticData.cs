namespace Veltrane.Model.Progress;

/// <summary>The counters that analytics keep in the player's record.</summary>
public sealed class AnalyticData() : IEncodable
{
    public AnalyticData(IDecoder decoder)
        : this() => Movements = decoder.DecodeIntOrDefault("Movements");

    /// <summary>The journeys begun on the world map.</summary>
    public int Movements { get; set; }

    public void Encode(IEncoder encoder) => encoder.Encode("Movements", Movements);
}
