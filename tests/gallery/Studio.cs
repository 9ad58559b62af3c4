using System.IO.Compression;
using Veltrane.Base;
using Veltrane.Client.Guidance;
using Veltrane.Configs;

namespace Veltrane.Gallery;

/// <summary>Where one picture is arranged: a fresh engine on a hand-driven clock, in a real window.</summary>
public sealed class Studio(HeadlessHost host, GameWindow window, string path)
{
    private Playthrough? _game;
    private DirectoryInfo? _gameFolder;

    /// <summary>Steps the engine. Nothing is drawn until a picture is taken, so long waits are cheap.</summary>
    public HeadlessHost Host => host;

    /// <summary>The whole game on a fresh data folder, not yet launched: begin with <c>studio.Game.Start()</c>.</summary>
    public Playthrough Game =>
        _game ??= new((_gameFolder = Directory.CreateTempSubdirectory("veltrane-gallery-")).FullName, host);

    internal bool HasSnapped { get; private set; }

    /// <summary>Starts the game in a place and lays low every creature in it, so that a picture shows the place still.</summary>
    public Playthrough EnterStill(string slot)
    {
        var game = Game.Start();
        game.Enter(slot);
        foreach (
            var one in game
                .Location.LocationObjects.Where(one =>
                    one != Services.Game.Avatar && one.Health > 0 && one.Behaviour is not null
                )
                .ToList()
        )
            game.Slay(one);
        return game;
    }

    /// <summary>Adds a main camera.</summary>
    public static Camera Look(Vector3 from, Vector3 at, float fieldOfView = 45)
    {
        var camera = new Camera { FieldOfView = fieldOfView };
        Stage.Add(new SceneObject("Camera", camera) { Tag = Camera.MainTag }.At(from)).Transform.LookAt(at);
        return camera;
    }

    /// <summary>Adds level grass in daylight.</summary>
    public static void Lawn()
    {
        Stage.Add(Daylight.Rig());
        Stage
            .Add(
                Solids
                    .Box(400, 1, 400, Palette.Grass)
                    .Subdivide()
                    .Subdivide()
                    .Subdivide()
                    .Up(-1)
                    .ToObject("Lawn", Surfaces.Ground)
            )
            .Require<Renderer>()
            .CastsShadows = false;
    }

    /// <summary>Stands models side by side on a lawn in daylight, each scaled to fill its place, and looks at them.</summary>
    public static void Exhibit(params SceneObject[] models)
    {
        const float Spacing = 3;
        var columns = (int)Math.Ceiling(Math.Sqrt(models.Length * 1.6));
        var rows = (models.Length + columns - 1) / columns;
        Lawn();
        for (var i = 0; i < models.Length; i++)
        {
            var stand = SceneObject.Spawn("Stand", null, models[i]);
            var size = stand
                .GetAllInChildren<Renderer>()
                .Select(part => part.Bounds)
                .Aggregate((all, part) => all.Including(part))
                .Size;
            stand
                .Scaled(Spacing * 0.75f / Math.Max(size.X, Math.Max(size.Y, size.Z)))
                .Turned(0, 150)
                .At((i % columns - (columns - 1) / 2f) * Spacing, 0, ((rows - 1) / 2f - i / columns) * Spacing * 1.3f);
        }
        var distance = (columns + 0.8f) * Spacing * 1.25f;
        Quality.Current = Quality.High with { ShadowDistance = distance * 1.7f };
        Look(new Vector3(0, 0.62f, -0.78f) * distance, new(0, 0.5f, 0), fieldOfView: 28);
    }

    /// <summary>
    /// Reads the shipped tables without starting the game, so that the kit's labels show the game's own texts in the
    /// language of the picture.
    /// </summary>
    public static void ReadTexts()
    {
        using var archive = new ZipArchive(PackedFiles.Open("Configs/Configs.zip"));
        var tables = new MemoryConfigStorage();
        foreach (var file in archive.Entries.Where(entry => entry.Name != ""))
        {
            using var reader = new StreamReader(file.Open());
            tables[$"/Configs/{file.FullName}"] = reader.ReadToEnd();
        }
        var languages = new LocalizationManager();
        var configs = new ConfigManager(tables, languages);
        languages.ChangeLanguage(configs, DeviceInfo.Language);
        Veltrane.Model.Globals.Instance.SetConfigManager(configs);
        IConfig.ConfigManagerInstance = configs;
    }

    /// <summary>Saves a picture of this moment under a suffix. An arrangement that takes none gets one at its end.</summary>
    public void Snap(string? suffix = null)
    {
        HasSnapped = true;
        host.Step();
        var file = suffix is null ? $"{path}.png" : $"{path}-{suffix}.png";
        window.SavePicture(file);
        Console.WriteLine(file);
    }

    /// <summary>
    /// Saves a picture once the HUD's sliding panels (the quest panels, the reminder card and the offers beside a
    /// window) have come to rest, as a player sees them for all but a moment. It waits for five seconds of the game's
    /// time at most: a panel that makes way for the next quest slides out and in again in four.
    /// </summary>
    public void SnapAtRest(string suffix)
    {
        Settle();
        Snap(suffix);
    }

    /// <summary>Lets the HUD's sliding panels and a hint's arrow come to rest, for five seconds at most.</summary>
    public void Settle()
    {
        for (
            var waited = TimeSpan.Zero;
            waited < Settling && (Tweens.IsAnySettling(IsSlidingPanel) || IsArrowFlying());
            waited += host.FrameTime
        )
            host.Step();
    }

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>A hint's arrow flies half a second from its last target; caught on the way, it points at nothing.</summary>
    private static bool IsArrowFlying() =>
        Stage.FindAll<MovableArrow>().Any(arrow => arrow.IsActiveAndEnabled && arrow.IsFlying);

    private static bool IsSlidingPanel(object target) =>
        target is SceneMember part
        && (
            part.GetInParents<AbstractQuestDescriptionPanel>() is not null
            || part.GetInParents<QuestReminder2>() is not null
            || part.GetInParents<TripleOfferPanel>() is not null
        );

    /// <summary>Ends the game, if one was played, and says whether it went without errors.</summary>
    internal bool Wrap()
    {
        if (_game is null)
            return host.Errors is [];

        try
        {
            _game.Quit();
            return true;
        }
        catch (JourneyException)
        {
            Console.Error.WriteLine(_game.Describe());
            return false;
        }
        finally
        {
            _game.Dispose();
            _gameFolder?.Delete(recursive: true);
        }
    }
}
