/*
 * Photographs places and the world map as bare scenes, with no game started. Each method loads a
 * SceneTemplate, sets up a camera through Studio.Look and moves that camera between snaps.
 */
using Veltrane.Content.Places;
using Veltrane.Content.Things;

namespace Veltrane.Gallery;

/// <summary>Every place as a player arrives in it, from its middle and from the air; and the world map.</summary>
internal static class PlacePictures
{
    /// <summary>
    /// Half a unit right, two up and three back, turned with the view: at yaw 90 it becomes (-3, 2,
    /// -0.5).
    /// </summary>
    private static readonly Vector3 Shoulder = new(0.5f, 2, -3);

    [Picture]
    public static void Places(Studio studio)
    {
        foreach (var place in Gazetteer.Places)
        {
            // A site needs at least one start, or this fails.
            var (land, start) = (place.Site.Land, place.Site.Starts[0]);
            Stage.LoadNow(new SceneTemplate([.. new PlaceScene(place).Roots(), .. Objects(place.Site)]));
            var camera = Studio.Look(Vector3.Up, Vector3.Forward, fieldOfView: 55).Transform;
            studio.Host.Run(seconds: 3);

            Stand(start.Position, start.Yaw, "arrival");
            Stand(new(place.Width * 0.5f, place.Depth * 0.36f), -12, "within");
            // Height and distance scale with depth: at depth 50 the camera is 40 up and 6 outside
            // the edge, aimed at 21.
            camera.Position = new(place.Width / 2f, place.Depth * 0.8f, -place.Depth * 0.12f);
            camera.LookAt(new Vector3(place.Width / 2f, 0, place.Depth * 0.42f));
            studio.Snap($"{place.Id}-above");

            void Stand(Vector2 spot, float yaw, string view)
            {
                camera.Position = land.At(spot.X, spot.Y) + Quaternion.Euler(0, yaw, 0) * Shoulder;
                camera.Rotation = Quaternion.Euler(4, yaw, 0);
                studio.Snap($"{place.Id}-{view}");
            }
        }
    }

    [Picture]
    public static void WorldMapLand(Studio studio)
    {
        // Qualified because the bare name would mean this method.
        var landmarks = Content.Places.WorldMapLand.Landmarks.Select(landmark =>
            landmark.ToObject().At(landmark.Position)
        );
        Stage.LoadNow(new SceneTemplate([.. Content.Places.WorldMapLand.Roots(), .. landmarks]));
        var camera = Studio.Look(new(0, 175, -112), new(0, 0, -8), fieldOfView: 50).Transform;
        studio.Snap();
        camera.Position = new(-30, 60, -62);
        studio.Snap("near");
    }

    /// <summary>
    /// Markers whose names are not in Props.Ids are passed over silently.
    /// </summary>
    private static IEnumerable<SceneObject> Objects(Site site) =>
        from marker in site.Objects
        where Props.Ids.Contains(marker.Name)
        select Props
            .Of(marker.Name)
            .Whole.ToObject(marker.Name)
            .At(site.Land.At(marker.Position.X, marker.Position.Y))
            .Turned(0, marker.Yaw);
}
