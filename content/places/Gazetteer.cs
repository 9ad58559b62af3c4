namespace Veltrane.Content.Places;

/// <summary>Every place of the valley, each baked into a location document and a scene.</summary>
public sealed class Gazetteer : IContentSource
{
    public static IReadOnlyList<Place> Places { get; } =
    [
        new WindgatePass(),
        new Highfold(),
        new WhisperPines(),
        new RedstepQuarry(),
        new HeatherMoor(),
        new RelayNine(),
        new Rookery(),
        new Crown(),
        new FallenCourier(),
        new Hive(),
        new Hideout(),
    ];

    /// <summary>The developers' trial places, which only a development build ships.</summary>
    public static IReadOnlyList<Place> Trials { get; } =
#if DEBUG
    [new WallAgroTrial(), new ThinWallsTrial()];
#else
    [];
#endif

    public void AddTo(Catalogue catalogue)
    {
        foreach (var place in Places.Concat(Trials))
        {
            catalogue.AddFile($"Locations/{place.Id}.json", () => new LocationDocument(place).ToString());
            catalogue.AddScene(place.Scene, () => SceneFittings.Fit(new(place)).Roots());
        }
    }
}
