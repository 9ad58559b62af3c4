namespace Veltrane.Journeys;

/// <summary>Which place a tap on the world map opens, on its landmark, on its name and on the open ground round it.</summary>
public sealed class MapTapJourneys
{
    private static readonly string[] Places =
    [
        Staging.HomeSlot,
        "pass",
        "pinewood",
        "moor",
        "quarry",
        "relay",
        "camp",
        "crown",
        "nest",
        "raid",
        "event",
    ];

    /// <summary>How far from the middle of a landmark the ground round it is tapped.</summary>
    private const float Round = 12;

    /// <summary>How far beyond what a landmark draws a tap may still count as one on it.</summary>
    private const float Margin = 2;

    private static readonly Vector2[] Ways =
    [
        .. Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4))),
    ];

    [Fact]
    public void A_tap_opens_the_place_whose_landmark_or_name_it_is_on_and_none_on_the_open_ground_round_a_landmark() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            // With the places that come and go open too, as the valley is at its fullest.
            game.Cheat("events");
            game.Arrange("{activateMapSlot: {context: 'user', locationId: 'nest', replace: false, slots: ['nest']}}");
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            // The news of each place that opened is put off.
            for (var news = 0; news < Places.Length && game.Shows("map.later"); news++)
            {
                game.Click("map.later");
                game.Run(0.5);
            }
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            List<string> faults = [];
            var (onLandmarks, onNames, onGround) = (0, 0, 0);
            // The place where the player stands opens nothing, so home is tapped from the pass.
            foreach (var stand in new[] { Staging.HomeSlot, "pass" })
            {
                game.Arrange($"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{stand}', withTransport: false}}}}");
                game.Run(0.5);
                foreach (var (zoom, name) in new[] { (camera.DefaultZoom, "start"), (camera.MaxZoom, "drawn back") })
                {
                    camera.SetZoom(zoom);
                    foreach (var key in Places.Where(key => key != stand))
                    {
                        var view = $"at {stand}, {name}, over {key}";
                        var landmark = Drawn(game.Slot(key));
                        camera.SetCameraPositionOnTarget(landmark.Center with { Y = 0 });
                        game.Step(2);

                        // Its middle, and halfway from there to each of its sides, at its foot.
                        var middle = landmark.Center with
                        {
                            Y = 0,
                        };
                        foreach (
                            var point in (Vector3[])
                                [landmark.Center, .. Ways.Select(way => middle + Half(landmark, way))]
                        )
                        {
                            if (!TryTap(game, point, out var tapped))
                                continue;
                            onLandmarks++;
                            if (tapped != key)
                                faults.Add(
                                    $"{view}: a tap on its landmark at {Ground(point)} opened {tapped ?? "nothing"}"
                                );
                        }

                        var plate = game.IconOf(key).GetSlotHintObject().RectTransform;
                        if (IsReachable(plate))
                        {
                            onNames++;
                            if (Tapped(game, plate.ScreenBounds.Center) is var named && named != key)
                                faults.Add($"{view}: a tap on its name opened {named ?? "nothing"}");
                        }

                        foreach (var way in Ways)
                        {
                            var point = middle + new Vector3(way.X, 0, way.Y) * Round;
                            // Ground that a landmark stands on or is drawn over, as the camera sees it, is not open.
                            if (Places.Any(other => Covers(Drawn(game.Slot(other)), point)))
                                continue;
                            if (!TryTap(game, point, out var tapped))
                                continue;
                            onGround++;
                            if (tapped is not null)
                                faults.Add($"{view}: a tap on open ground at {Ground(point)} opened {tapped}");
                        }
                    }
                }
            }
            Assert.True(faults is [], string.Join("\n", faults));
            // Each place is tapped, from most sides, at both zooms.
            Assert.True(onLandmarks > 2 * Places.Length * 6, $"{onLandmarks} taps on landmarks");
            Assert.True(onNames > 2 * Places.Length, $"{onNames} taps on names");
            Assert.True(onGround > 2 * Places.Length * 4, $"{onGround} taps on open ground");
        });

    /// <summary>Taps a point of the scene, unless it is off the screen or under the interface.</summary>
    private static bool TryTap(Playthrough game, Vector3 point, out string? opened)
    {
        var screen = Camera.Main.Required().WorldToScreenPoint(point).XY;
        opened = null;
        if (!OnScreen(screen) || Pointers.HitTest(screen) is not null)
            return false;
        opened = Tapped(game, screen);
        return true;
    }

    /// <summary>What a tap opened, after the previous tap is long enough ago not to make it a double tap.</summary>
    private static string? Tapped(Playthrough game, Vector2 point)
    {
        game.Run(0.5);
        game.Click(point);
        game.Step(2);
        if (Stage.Find<UIPanelMapSlotInfo>() is not { } panel)
            return null;
        var key = panel.MapSlot.Key;
        game.Click("UIPanelMapSlotInfo/Close");
        game.Until(() => !game.Shows<UIPanelMapSlotInfo>(), within: 5);
        return key;
    }

    private static bool IsReachable(RectTransform part) =>
        part.SceneObject.ActiveInHierarchy
        && OnScreen(part.ScreenBounds.Center)
        && Pointers.HitTest(part.ScreenBounds.Center)?.Transform.IsWithin(part) == true;

    /// <summary>What a place's landmark draws.</summary>
    private static Bounds Drawn(MapSlot slot) =>
        slot
            ._slotGraphics.Required()
            .GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));

    private static Vector3 Half(Bounds bounds, Vector2 way) =>
        new(way.X * bounds.Extents.X / 2, 0, way.Y * bounds.Extents.Z / 2);

    /// <summary>Whether a point of the ground is seen within what a landmark draws, or near it.</summary>
    private static bool Covers(Bounds landmark, Vector3 point)
    {
        var (min, max) = (landmark.Expanded(Margin).Min, landmark.Expanded(Margin).Max);
        var camera = Camera.Main.Required();
        var corners = Enumerable
            .Range(0, 8)
            .Select(i =>
                camera
                    .WorldToScreenPoint(
                        new(i % 2 == 0 ? min.X : max.X, i / 2 % 2 == 0 ? min.Y : max.Y, i / 4 == 0 ? min.Z : max.Z)
                    )
                    .XY
            )
            .ToList();
        var seen = Rect.FromMinMax(
            new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y))
        );
        return seen.Contains(camera.WorldToScreenPoint(point).XY);
    }

    private static bool OnScreen(Vector2 point) => new Rect(0, 0, Display.Width, Display.Height).Contains(point);

    private static string Ground(Vector3 point) => $"({point.X:0}, {point.Z:0})";
}
