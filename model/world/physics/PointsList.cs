/*
 * Wraps the points of a route so that they can be read and written under the key Points.
 */
namespace Veltrane.Model.World;

/// <summary>A named route of a location.</summary>
public sealed class PointsList(MPoint[] points) : IEncodable
{
    public PointsList(IDecoder decoder)
        : this([.. decoder.DecodeList("Points").Select(point => new MPoint(point))]) { }

    public MPoint[] Points { get; } = points;

    public void Encode(IEncoder encoder) => encoder.Encode("Points", Points);
}
