using Veltrane.Content.Sample;

namespace Veltrane.Gallery;

/// <summary>Pictures of the valley and of what it is made from.</summary>
internal static class WorldPictures
{
    [Picture]
    public static void Valley(Studio studio)
    {
        ValleySample.Load();
        studio.Host.Run(seconds: 4);
    }

    [Picture]
    public static void Nature(Studio studio)
    {
        Shape[] shapes =
        [
            Flora.Pine(0),
            Flora.Pine(1),
            Flora.DistantPine(),
            Flora.Birch(0),
            Landmarks.RelayTower(),
            Flora.Bush(0, Palette.Berry),
            Flora.Grass(0),
            Flora.Flowers(0, Palette.Heather),
            Flora.Stump(0),
            Flora.Log(0),
            Rocks.Boulder(0),
            Rocks.Boulder(1),
            Rocks.Outcrop(0),
            Rocks.Pebbles(0),
        ];
        Studio.Exhibit([.. shapes.Select(shape => shape.ToObject("Model")), Landmarks.Campfire()]);
        studio.Host.Run(seconds: 2);
    }
}
