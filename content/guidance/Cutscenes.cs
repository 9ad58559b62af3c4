/*
 * Registers five short films and builds each from timed camera shots, props, captions and named
 * events. Points in a location go through On, which adds a height to that place's ground; its
 * Single call throws unless the gazetteer holds exactly one place of the type. Kindling and Answer
 * share CrownLamp and AtTheLamp, so that one ends on the view where the other begins. Homecoming
 * makes its own land instead.
 */
using Veltrane.Content.Actors;
using Veltrane.Content.Places;

namespace Veltrane.Content.Guidance;

/// <summary>The story's five cutscenes. All but the last play in a location's own scene, in its metres.</summary>
internal sealed class Cutscenes : IContentSource
{
    private const float TowerX = 32;
    private const float TowerZ = 73.5f;

    private static readonly Color Lamplight = Color.Rgb(0xFFB13D);

    /// <summary>
    /// Worked out from the tower's shape on each read, so the lamp follows a change in the tower's
    /// height.
    /// </summary>
    private static Vector3 CrownLamp => On<Crown>(TowerX, Works.CrownTower.Shape.Max.Y * 0.86f, TowerZ);

    /// <summary>
    /// Hands over the methods themselves, not finished scenes. The names repeat those given to the
    /// films, so change both together.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Bundle("props")
            .Add("arrivalFilm", Arrival)
            .Add("wardenFilm", WardenWakes)
            .Add("kindlingFilm", Kindling)
            .Add("answerFilm", Answer)
            .Add("homecomingFilm", Homecoming);

    /// <summary>From the dark tower back down the gorge, to the salvager beside the dead truck.</summary>
    private static SceneObject Arrival() =>
        new Film(
            "arrivalFilm",
            new(0, On<WindgatePass>(23, 9, 40), On<WindgatePass>(38, 11, 69)),
            new(2.5f, On<WindgatePass>(24, 9, 32), On<WindgatePass>(34, 9, 69)),
            new(6, On<WindgatePass>(25.5f, 4.5f, 4), On<WindgatePass>(23, 1, 12)),
            new(8, On<WindgatePass>(24.6f, 1.9f, 5.4f), On<WindgatePass>(24.6f, 1.4f, 14))
        )
            .Captioned("place.pass", "cutscene.arrival", 0.6f, 5)
            .Build(new CutsceneAnimationEventHandler());

    /// <summary>Half-way round the Warden, from below, as it wakes.</summary>
    private static SceneObject WardenWakes() =>
        new Film(
            "wardenFilm",
            new(0, On<Crown>(38, 0.8f, 48), On<Crown>(32, 2, 53)),
            new(2.5f, On<Crown>(33, 1, 45), On<Crown>(32, 2.4f, 53)),
            new(4.5f, On<Crown>(27, 1.8f, 44), On<Crown>(32, 2.6f, 53))
        )
            .Captioned("object.warden", "cutscene.warden", 1.2f, 4.5f)
            .With(Glare())
            .Calling(nameof(CutsceneMusicHandler.ForceAggressiveMusic), 0)
            .Build(new CutsceneAnimationEventHandler(), new CutsceneMusicHandler());

    /// <summary>A low red light in a dark haze, whatever the weather is.</summary>
    private static SceneObject Glare()
    {
        // The same light object goes to the forced weather and onto the scene object below, so the
        // weather steers the light that is really there.
        var light = new Light { Color = Color.Rgb(0xFF9A6B), Intensity = 0.95f };
        var forced = new ForceChangeWeather
        {
            _lightSource = light,
            _isUseAmbientSettings = true,
            _ambientLightColor = Color.Rgb(0x6E6484),
            _isFogEnabled = true,
            _fogColor = Color.Rgb(0x6B4A55),
            _fogStartDistance = 10,
            _fogEndDistance = 90,
        };
        return new SceneObject("Glare", light, forced).Turned(18, 35);
    }

    /// <summary>A spark climbs from the console to the lamp. It is kept, and the next takes up where it ends.</summary>
    private static SceneObject Kindling()
    {
        var console = On<Crown>(TowerX, 1.5f, 65);
        // Second 5 ties four things together: the camera reaches the lamp, the spark ends its
        // climb, the spark is hidden and the lamp appears. Track keys are offsets from where the
        // spark was placed, so it starts at zero and ends at CrownLamp - console.
        return new Film(
            "kindlingFilm",
            new(0, On<Crown>(28, 2, 58), console),
            new(1, On<Crown>(28, 2, 58), console),
            AtTheLamp(5),
            AtTheLamp(6.5f)
        )
            .Showing(Lamp("Spark", 0.35f).At(console), 0.5f, 5)
            .Move("Spark", new TrackKey(1, Vector3.Zero), new TrackKey(5, CrownLamp - console))
            .Showing(Lamp("Lamp", 1.2f).At(CrownLamp), 5)
            .Build(new CutsceneAnimationEventHandler());
    }

    /// <summary>One after another, the valley's other towers light up behind the Crown.</summary>
    private static SceneObject Answer()
    {
        // Opens on the last view of Kindling with the lamp already lit, so the change of film does
        // not show.
        var film = new Film(
            "answerFilm",
            AtTheLamp(0),
            new(6, CrownLamp + new Vector3(-10, 6, -38), CrownLamp + new Vector3(0, -3, 0))
        )
            .With(Lamp("Lamp", 1.2f).At(CrownLamp))
            .Captioned("quest.beacon", "cutscene.answer", 2, 6);
        foreach (var (i, (x, z)) in (((float, float)[])[(22, 135), (88, 118), (-2, 112), (70, 145)]).Index())
        {
            var foot = On<Crown>(x, 0, z);
            // The towers stand from the start and their lamps alone are timed, at 2, 2.7, 3.4 and
            // 4.1 seconds, before the last shot at 6. The index keeps the lamps' names apart.
            film.With(Works.RelayTower.ToObject().At(foot))
                .Showing(
                    Lamp($"Tower {i}", 1).At(foot + Vector3.Up * Works.RelayTower.Shape.Max.Y * 0.88f),
                    2 + 0.7f * i
                );
        }
        return film.Build(new CutsceneAnimationEventHandler());
    }

    /// <summary>The ride home, on a road of its own far above any location. It waits half-way for Highfold to load.</summary>
    private static SceneObject Homecoming()
    {
        const float Seconds = 6;
        var land = new Landscape(seed: 11)
        {
            Extent = new(9, 34),
            Swell = 0,
            Trails = [new(4, (0, -70), (0, 70))],
        };
        // Both points lie on the trail at X 0, so the rider covers 44 metres along Z in 6 seconds,
        // a little over 7 metres a second.
        var (start, end) = (land.At(0, -22), land.At(0, 22));
        var rider = Riders.Dressed("Rider", Riders.Vehicles["chopper"]()).At(start);
        // PauseCutscene is called by name at second 3, so its handler must be among the components
        // given to Build. Shots and tracks use the land's own coordinates, and the finished film
        // is lifted by 1000 as a whole.
        return new Film(
            "homecomingFilm",
            new(0, start + new Vector3(5, 1.2f, 6), start + Vector3.Up),
            new(Seconds, end + new Vector3(7, 2, 3), end + Vector3.Up)
        )
            .With(Wilderness.Ground(land))
            .With(Wilderness.Forest(land))
            .With(rider)
            .Move(rider.Name, new TrackKey(0, Vector3.Zero), new TrackKey(Seconds, end - start))
            .Captioned("cutscene.home", "cutscene.home.end", 0.5f, Seconds)
            .Calling(nameof(CutsceneClientAnimationEventHandler.PauseCutscene), Seconds / 2)
            .Build(new CutsceneClientAnimationEventHandler(), new CutsceneWithPauseFlag(), new KeptAcrossScenes())
            .At(0, 1000, 0);
    }

    /// <summary>
    /// Looks up at the lamp from 7 to the side, 2 below and 20 back. Moving it changes both films
    /// that meet here.
    /// </summary>
    private static Shot AtTheLamp(float time) => new(time, CrownLamp + new Vector3(-7, -2, -20), CrownLamp);

    /// <summary>
    /// Built round its own origin for callers to place. A radius of 1.2 gives a halo of 2.04.
    /// </summary>
    private static SceneObject Lamp(string name, float radius) =>
        new(
            name,
            Solids.Ball(radius, Lamplight, detail: 2).Glow().ToObject("Core"),
            Solids.Ball(radius * 1.7f, Lamplight.Shaded(0.4f), detail: 2).ToObject("Halo", Surfaces.Radiant)
        );

    /// <summary>A point at a height above a place's ground.</summary>
    private static Vector3 On<TPlace>(float x, float height, float z)
        where TPlace : Place => Gazetteer.Places.OfType<TPlace>().Single().Site.Land.At(x, z) + Vector3.Up * height;
}
