/*
 * Synthesises the sounds of a figure and hangs them on it as components. Give is the way in: it
 * picks the handler, sets how footsteps follow speed, then adds a random player for each category
 * the creature voices. For an avatar it first goes through Wielder, which adds the players for
 * held items and fills the tables that lead from an item's name to a category. Category strings
 * tie those tables to the players, so both must spell them alike.
 */
using Veltrane.Content.Actors;
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sounds;

/// <summary>Gives actors their voices and their tread, and the player the sounds of all that can be held.</summary>
internal static class ActorSounds
{
    private const float VoicePeak = 0.5f;

    /// <summary>
    /// Each row serves twice: Wielder records takes under its category, and maps its items to that
    /// same category. The take number shifts the pitch so that repeats differ: take 1 of a swing
    /// gets 350 + 60 = 410 as its lower figure.
    /// </summary>
    private static readonly (string Category, string[] Items, float Peak, Func<int, Sound> Make)[] Blows =
    [
        (
            "swing",
            ["fist", "claw", "axe", "ironAxe", "pickaxe", "ironPickaxe", "club", "machete", "spear"],
            0.35f,
            take => Whoosh((350 + 60 * take, 1500), 0.2f, take)
        ),
        ("heavySwing", ["sledge"], 0.45f, take => Whoosh((160 + 30 * take, 700), 0.32f, take)),
        (
            "saw",
            ["buzzsaw"],
            0.3f,
            take => (Saw(140 + 4 * take, 0.5f).Tremolo(38) + Noise(0.5f, take) * 0.3f).LowPass(2200).Fade(0.04f, 0.15f)
        ),
        ("pistol", ["gun1", "gun4"], 0.6f, take => Shot(140, 0.18f, take)),
        ("shotgun", ["gun2"], 0.75f, take => Shot(75, 0.4f, take)),
        ("rifle", ["gun3"], 0.75f, take => Shot(100, 0.25f, take).Echo(0.22f, 0.2f)),
        ("cannon", ["mechGun"], 0.65f, take => Shot(85, 0.22f, take)),
    ];

    /// <summary>
    /// These names repeat the firearm rows of Blows by hand; a gun added there alone gets a shot
    /// but no reload sound.
    /// </summary>
    private static readonly string[] Guns = ["gun1", "gun2", "gun3", "gun4", "mechGun"];

    /// <summary>Makes a figure heard; the player's is heard by what it holds.</summary>
    public static void Give(string id, ActorLocationView view, SceneObject figure, Creature creature)
    {
        var voice = creature.Voice;
        var handler = view is AvatarLocationView ? Wielder(figure) : new AnimationEventHandler();
        // Both curves are over metres a second. The taller a walker, the longer and the heavier its stride.
        var size = MathF.Sqrt(creature.Height / 1.8f);
        // The size is 1 at a height of 1.8 and 2 at 7.2, so at 4.5 metres a second the throttle is
        // 0.33 or 0.66. It shrinks as speed grows, which brings the steps closer together.
        handler._footstepsThrottle = Curve.Linear(
            (0.5f, 0.7f * size),
            (1.5f, 0.52f * size),
            (4.5f, 0.33f * size),
            (7, 0.27f * size)
        );
        handler._footstepsForwardVolume = Curve.Linear((0, 0.3f * size), (4.5f, 0.75f * size));
        figure.Add(handler);

        // A player's attacks sound by the item in hand, through the tables from Wielder, so the
        // creature's own attack voice is left out; its other voices are kept.
        if (handler is not PlayerAnimationEventHandler)
            Say(AnimationEventHandler.AttackCategory, voice.Attack);
        Say(AnimationEventHandler.AttackSpecialCategory, voice.AttackSpecial);
        Say(AnimationEventHandler.DamageCategory, voice.Damage);
        Say(AnimationEventHandler.DangerCategory, voice.Danger);
        if (voice.Step is { } tread)
            Say(FootstepsAudioPlayer.Footsteps, tread, peak: 0.3f);
        else
            figure.Add(new FootstepsAudioPlayer { _player = figure.Add(Mixing.InWorld()) });
        view._destroyPlayer = figure.Add(PropSounds.Passing(Recordings.Effect($"{id}Death", VoicePeak, voice.Death)));

        void Say(string category, Func<Sound> make, float peak = VoicePeak) =>
            Add(figure, category, Recordings.Effect($"{id}-{category}", peak, make));
    }

    /// <summary>
    /// The handler comes back unattached: Give still has to set its footstep curves and add it to
    /// the figure.
    /// </summary>
    private static PlayerAnimationEventHandler Wielder(SceneObject figure)
    {
        const string Reload = "reload";
        const string Rustle = "rustle";
        foreach (var (category, _, peak, make) in Blows)
            Add(figure, category, Recordings.Takes(category, 2, peak, make));
        Add(
            figure,
            Reload,
            Recordings.Effect(
                Reload,
                0.35f,
                () =>
                    Sound.Mix(
                        (0, Latch(900)),
                        (0.45f, Whoosh((1200, 2400), 0.15f) * 0.2f),
                        (0.7f, Latch(650)),
                        (0.95f, Latch(1250))
                    )
            )
        );
        Add(figure, Rustle, Recordings.Takes(Rustle, 2, 0.22f, PropSounds.Rustle));
        // The tools name these two in their rows.
        Add(
            figure,
            "chop",
            Recordings.Takes(
                "chop",
                3,
                0.5f,
                take => (Thump(150 + 12 * take, 0.12f) + Noise(0.1f, take).BandPass(850, 3).Decay() * 3).Reverb(0.4f)
            )
        );
        Add(
            figure,
            "mine",
            Recordings.Takes(
                "mine",
                3,
                0.45f,
                take =>
                    (
                        Clang(1150 + 90 * take, 0.2f) * 0.6f
                        + Thump(120, 0.08f)
                        + Crackle(0.2f, 200, take).BandPass(1800).Decay(2)
                    ).Reverb(0.4f)
            )
        );
        // For example, gun1 ends up with pistol for its attack, reload for its reload and rustle
        // for its use. The use list takes in every row of the item table, so the game data must be
        // loaded before an avatar is given its sounds.
        return new()
        {
            _shouldReactOnUserEvents = true,
            _itemAttackSounds = [.. Blows.SelectMany(blow => For(blow.Items, blow.Category))],
            _itemReloadSounds = [.. For(Guns, Reload)],
            _itemUseSounds = [.. For(GameData.Current.Tables["item"].Properties().Select(item => item.Name), Rustle)],
        };
    }

    private static IEnumerable<PlayerAnimationEventHandler.ItemAttackCategory> For(
        IEnumerable<string> items,
        string category
    ) => items.Select(item => new PlayerAnimationEventHandler.ItemAttackCategory(item, category));

    /// <summary>
    /// Each category gets a world player of its own, not one shared by the figure.
    /// </summary>
    private static void Add(SceneObject figure, string category, params AudioClip[] clips) =>
        figure.Add(
            new RandomAudioPlayer
            {
                Category = category,
                Clips = clips,
                _player = figure.Add(Mixing.InWorld()),
            }
        );

    /// <summary>
    /// The noise lasts 1.4 times as long as the thump: 0.18 gives 0.252. Drive comes before Reverb,
    /// so the echoing tail is laid over the driven sound and is not itself distorted.
    /// </summary>
    private static Sound Shot(float hertz, float seconds, int take) =>
        (Thump(hertz, seconds) + Noise(seconds * 1.4f, take).LowPass((5500, 400)).Decay(6)).Drive(3).Reverb(0.6f);

    private static Sound Latch(float hertz) => Clang(hertz, 0.06f) + Noise(0.03f).BandPass(hertz * 2).Decay();
}
