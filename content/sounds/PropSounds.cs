/*
 * Gives props the sounds of their going and of their replacement, and floors their footsteps.
 * Sounded looks the id up in Going and Coming, adds a player to the prop's root for each clip
 * found and hands it to the view. Fire stands apart: it makes a looping source for the caller to
 * attach. The ids in one arm of a lookup share one recording, as the six that use "crumbled" do.
 */
using Veltrane.Content.Synthesis;
using Veltrane.Content.Views;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sounds;

/// <summary>What is heard of the things that stand about: as they go, as they are built anew, and while they burn.</summary>
internal static class PropSounds
{
    public static RandomAudioPlayer Passing(params AudioClip[] clips) =>
        new() { Category = Mixing.Passing, Clips = clips };

    public static Sound Rustle(int take) =>
        Noise(0.3f, take).BandPass(2400, 0.8f).Tremolo(11 + take, 0.7f).Fade(0.04f, 0.2f);

    public static AudioSource Fire()
    {
        var source = Mixing.InWorld();
        // Both layers last 7 seconds, so they end together before Seamless joins the end to the
        // start.
        source.Clip = Recordings.Loop(
            "fire",
            0.25f,
            () => (Noise(7).LowPass(220).Gusts(2, 0.5f) + Crackle(7, 14).BandPass(2200)).Seamless()
        );
        (source.Loops, source.PlaysOnEnable, source.MinDistance, source.MaxDistance) = (true, true, 4, 18);
        return source;
    }

    /// <summary>Adds whatever sounds the object of that id has.</summary>
    public static PropView Sounded(this PropView prop, string id)
    {
        // An id without a sound yields null, and the view's field is left alone; wallStone has a
        // sound for both events.
        if (Going(id) is { } going)
            prop.View._destroyPlayer = prop.Root.Add(Passing(going));
        if (Coming(id) is { } coming)
            prop.View._replacePlayer = prop.Root.Add(Passing(coming));
        // Area returns an object of its own, so the footsteps go on a child and not on the root
        // like the players.
        if (id is "floorWood" or "floorStone")
            prop.Root.AddChild((id is "floorWood" ? Footing.Wood : Footing.Stone).Area(PropView.BoxRound(prop.Whole)));
        return prop;
    }

    /// <summary>
    /// The layers of the pine follow one another: the creak lasts 1.2 s, the rush of air starts at
    /// 0.7 s, and the crash comes at 1.3 s, once the creak is over.
    /// </summary>
    private static AudioClip? Going(string id) =>
        id switch
        {
            "branches" or "pebbles" or "flax" or "herb" or "berryBush" => Recordings.Effect(
                "picked",
                0.3f,
                () => Rustle(0) + Sine((420, 760), 0.08f).Decay().After(0.1f) * 0.5f
            ),
            // The trunk creaks for as long as it is seen to fall.
            "pine" => Recordings.Effect(
                "felled",
                0.55f,
                () =>
                    Crackle(1.2f, 70).BandPass((300, 700), 8).Fade(0.3f, 0.2f) * 4
                    + Whoosh((500, 1800), 0.7f).After(0.7f) * 0.3f
                    + Crash(55, 900).After(1.3f)
            ),
            "boulder" or "ironVein" or "copperVein" or "wallWood" or "wallStone" or "doorWood" => Recordings.Effect(
                "crumbled",
                0.5f,
                () => Crash(70, 1300)
            ),
            "scrapHeap" or "snare" or "hiveHeart" => Recordings.Effect(
                "wrecked",
                0.5f,
                () => Crash(80, 2000) + Clang(430, 0.4f) * 0.5f + Clang(690, 0.3f).After(0.12f) * 0.4f
            ),
            _ => null,
        };

    /// <summary>
    /// The blows of "built" fall 0.17 s apart, at 0, 0.17 and 0.34 s.
    /// </summary>
    private static AudioClip? Coming(string id) =>
        id switch
        {
            "safeOpen" or "codeLockOpen" or "stationDoorOpen" => Recordings.Effect(
                "unlocked",
                0.4f,
                () => Clang(520, 0.12f) + Whoosh((1800, 500), 0.5f).After(0.1f) * 0.3f + Thump(85, 0.2f).After(0.55f)
            ),
            "beacon" => Recordings.Effect(
                "relit",
                0.5f,
                () => Pad(Score.Hertz("D3"), 3) + InterfaceSounds.Chime("D4 A4 D5 F#5 A5", tempo: 200)
            ),
            "floorStone"
            or "wallStone"
            or "chestIron"
            or "chopperParked"
            or "carParked"
            or "carBigParked"
            or "helicopterParked" => Recordings.Effect(
                "built",
                0.4f,
                () => (Thump(170, 0.1f) + Clang(760, 0.08f) * 0.4f).Repeat(3, every: 0.17f)
            ),
            _ => null,
        };

    /// <summary>
    /// The second number tunes two layers at once: Crash(70, 1300) sweeps the low-pass from 1300
    /// down to 200 Hz while the fragments crackle round 1300 Hz.
    /// </summary>
    private static Sound Crash(float hertz, float debris) =>
        Thump(hertz, 0.4f)
        + Noise(0.5f).LowPass((debris, 200)).Decay()
        + Crackle(0.7f, 160).BandPass(debris).Decay(2) * 2;
}
