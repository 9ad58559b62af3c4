namespace Veltrane.Journeys;

/// <summary>What the world map shows, at the sizes of screen that players have.</summary>
public sealed class MapLayoutJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>The places from which the story sends the player back to the map, which opens on them.</summary>
    private static readonly string[] Opened =
    [
        Staging.HomeSlot,
        "pass",
        "pinewood",
        "moor",
        "quarry",
        "relay",
        "camp",
        "crown",
    ];

    [Fact]
    public void No_name_or_button_of_a_place_lies_under_the_HUD_as_the_map_opens_or_drawn_back_over_the_valley() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();

            // With the places that come and go open too, as the valley is at its fullest.
            game.Cheat("events");
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            List<string> clashes = [];
            foreach (
                var (language, width, height) in Sizes.SelectMany(
                    size => (string[])["en", "ru"],
                    (size, language) => (language, size.Width, size.Height)
                )
            )
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (var slot in Opened)
                {
                    game.Arrange(
                        $"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{slot}', withTransport: false}}}}"
                    );
                    camera.SetZoom(camera.DefaultZoom);
                    camera.SetCameraPositionOnTarget(game.Slot(slot).Transform.Position);
                    game.Run(1);
                    clashes.AddRange(Clashes($"{language} {width}x{height}, opened at {slot}"));
                }

                // Drawn back as far as it goes, with the valley's places in the middle of the screen.
                camera.SetZoom(camera.MaxZoom);
                camera.SetCameraPositionOnTarget(Vector3.Zero);
                game.Step(2);
                var places = Stage
                    .FindAll<MapSlotUi>()
                    .Where(icon => icon._content.Active)
                    .Select(icon => icon._hintPivot!.RectTransform.ScreenBounds)
                    .Aggregate((all, one) => all.Union(one));
                var (eye, north, east) = (
                    Camera.Main!.WorldToScreenPoint(Vector3.Zero).XY,
                    Camera.Main.WorldToScreenPoint(Vector3.Forward * 10).XY,
                    Camera.Main.WorldToScreenPoint(Vector3.Right * 10).XY
                );
                var shift = places.Center - Display.Size / 2;
                camera.SetCameraPositionOnTarget(new(10 * shift.X / (east - eye).X, 0, 10 * shift.Y / (north - eye).Y));
                game.Run(1);
                clashes.AddRange(Clashes($"{language} {width}x{height}, over the valley"));
                Assert.Equal(Localization.Get("place.moor"), game.IconOf("moor")._text.Text);
            }
            Assert.True(clashes is [], string.Join("\n", clashes.Distinct()));
        });

    /// <summary>Each part of a place's icon, whole on the screen, that a part of the HUD covers, even in part.</summary>
    private static IEnumerable<string> Clashes(string view)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        List<(string Name, Rect Bounds)> hud =
        [
            .. new SceneMember?[]
            {
                Stage.Find<TopPanel>(),
                Stage.Find<ShortcutButtons>(),
                Stage.Find<UIScreenWorldMap>(),
            }
                .OfType<SceneMember>()
                .SelectMany(root => Drawn(root, except: "Pointers")),
        ];
        foreach (var icon in Stage.FindAll<MapSlotUi>())
        {
            // One whose name the edge of the screen cuts is half out of sight anyway, and a drag away from being whole.
            var plate = icon._hintPivot!.RectTransform.ScreenBounds;
            if (!icon._content.Active || plate.Intersect(screen) != plate)
                continue;
            foreach (var (name, label) in Drawn(icon, except: null))
            {
                foreach (var (part, bounds) in hud.Where(part => part.Bounds.Overlaps(label)))
                    yield return $"{view}: {icon.MapSlot?.Key} {name} under {part}";
            }
        }
    }

    private static string Short(string path) => string.Join('/', path.Split('/')[^2..]);

    /// <summary>What is drawn of a part, but for its backdrops, which cover much of the screen and nothing in it.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Drawn(SceneMember root, string? except)
    {
        var mostArea = Display.Width * Display.Height / 4f;
        foreach (var graphic in root.GetAllInChildren<Graphic>())
        {
            var bounds = graphic.RectTransform.ScreenBounds;
            if (
                graphic.IsActiveAndEnabled
                && graphic.Color.A > 0
                && !bounds.IsEmpty
                && bounds.Width * bounds.Height < mostArea
                && (except is null || !graphic.SceneObject.Path.Contains(except))
            )
                yield return (Short(graphic.SceneObject.Path), bounds);
        }
    }
}
