/*
 * Defines the channels of the mixer and the objects that play through them. AddTo registers the
 * mixer, the shared effect player and the GUI player as factories, and the settings page as a
 * layout. Sources are routed by Group, which reads the mixer from the catalogue, so AddTo must
 * have run before Players or InWorld is called. Mixer, sources and sliders find each other by the
 * group names alone.
 */
namespace Veltrane.Content.Sounds;

/// <summary>The mixer, the players that live as long as the game, and the settings page that sets their levels.</summary>
internal sealed class Mixing : IContentSource
{
    /// <summary>
    /// A group name is reused in several forms: Music gives the channel Master/Music, the parameter
    /// MusicVolume, the caption captionVolumeMusic and the child object Music.
    /// </summary>
    public const string Music = "Music";
    public const string Ambience = "Ambience";
    public const string Effects = "Effects";
    public const string Interface = "Interface";

    /// <summary>The category of what is heard when an object goes or comes, which no source of its own could finish.</summary>
    public const string Passing = "passing";

    /// <summary>Where every slider starts, in decibels, so that it can be turned up as well as down.</summary>
    private const float UsualLevel = -4;

    public static AudioGroup Group(string name) => Catalogue.Get<AudioMixer>(AudioController.MixerName)[name];

    /// <summary>A source that is heard from where its object is.</summary>
    public static AudioSource InWorld() => new() { Output = Group(Effects), IsPositional = true };

    public static SceneObject Players()
    {
        var root = new SceneObject("Sound", new KeptAcrossScenes());
        root.Add(new MusicPlayer { _crossfader = Fader(Music, seconds: 2.5f) });
        root.Add(new AmbientPlayer { _crossfader = Fader(Ambience, seconds: 2) });
        return root;

        // Both sources loop on one child object, so that the old piece can go on while the new one
        // fades in.
        Crossfader Fader(string group, float seconds)
        {
            var holder = root.AddChild(group);
            return holder.Add(
                new Crossfader
                {
                    _first = holder.Add(Looping(group)),
                    _second = holder.Add(Looping(group)),
                    _fadeDurationSeconds = seconds,
                }
            );
        }
    }

    public void AddTo(Catalogue catalogue)
    {
        catalogue
            .BuiltIn.Add(AudioController.MixerName, Mixer)
            .Add(nameof(FxPlayer), SharedSources)
            .Add(
                nameof(GuiFxPlayer),
                () => new SceneObject(nameof(GuiFxPlayer), new GuiFxPlayer { _effects = InterfaceSounds.All() })
            );
        catalogue.Layout<AudioSettingsSetup>(SettingsPage);
    }

    /// <summary>
    /// Mixer and SettingsPage both take the parameter name from here, which keeps a slider tied to
    /// its channel.
    /// </summary>
    private static string VolumeOf(string group) => $"{group}Volume";

    private static AudioSource Looping(string group) => new() { Output = Group(group), Loops = true };

    private static AudioMixer Mixer() =>
        new([
            new("Master"),
            .. new[] { Music, Ambience, Effects, Interface }.Select(group => new MixerChannel(
                $"Master/{group}",
                VolumeOf(group),
                UsualLevel
            )),
        ]);

    private static SceneObject SharedSources()
    {
        var root = new SceneObject(nameof(FxPlayer));
        root.Add(new FxPlayer { _players = [Through(GuiFxPlayer.Category, Interface), Through(Passing, Effects)] });
        return root;

        // Adds a source to the shared object for each category, so that interface and passing
        // sounds reach different groups.
        FxPlayer.PlayerCategory Through(string category, string group) =>
            new(category, root.Add(new AudioSource { Output = Group(group) }));
    }

    private static SceneObject SettingsPage() =>
        Kit.Dialog<UIWindowAudioSettings>(
            "captionSettingsSound",
            (window, body) =>
            {
                const float KeySize = 7 * Theme.Unit;
                window._buttonClose = body.CloseButton();
                var sliders = body.Panel(Theme.Unit);
                // Level adds its slider as it runs, so the order of this list is the order on the
                // page: music, effects, ambience.
                var settings = window.SceneObject.Add(
                    new AudioSettings { _volumeSettings = [Level(Music), Level(Effects, Interface), Level(Ambience)] }
                );
                var all = body.Panel(Theme.Unit).Field("captionVolumeAll");
                settings._buttonMinus = all.IconButton(Glyphs.Minus, size: KeySize);
                settings._buttonPlus = all.IconButton(Glyphs.Plus, size: KeySize);

                // The first group names the caption, and the slider drives them all:
                // Level(Effects, Interface) shows captionVolumeEffects and covers EffectsVolume
                // and InterfaceVolume. It starts at UsualLevel because the mixer's channels do
                // too.
                AudioSettings.MixerVolume Level(params string[] groups) =>
                    new()
                    {
                        Volume = sliders
                            .Field($"captionVolume{groups[0]}")
                            .Slider(AudioController.LowestVolume, 0, UsualLevel),
                        Groups = [.. groups.Select(VolumeOf)],
                    };
            }
        );
}
