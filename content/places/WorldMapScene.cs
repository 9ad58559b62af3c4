namespace Veltrane.Content.Places;

/// <summary>The scene in which the player travels between places.</summary>
internal sealed class WorldMapScene : IContentSource
{
    // TODO: wire in MapSlot (one for each landmark, with the map's camera, icons and travellers beside them)
    public void AddTo(Catalogue catalogue) =>
        catalogue.AddScene(
            "WorldMap",
            () =>
                [
                    .. WorldMapLand.Roots(),
                    .. WorldMapLand.Landmarks.Select(landmark => landmark.ToObject().At(landmark.Position)),
                ]
        );
}
