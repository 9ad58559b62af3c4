namespace Veltrane.Journeys;

/// <summary>The guide's arrows, the one beside a control and the compass with its distance, stand on no other part of the HUD.</summary>
public sealed class GuideClearOfHudJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1600, 900), (1024, 768), (2560, 1080)];

    /// <summary>The arrow bobs back from its tip by a fifth of its length.</summary>
    private const float SwayPerLength = 0.2f;

    private static float Sway(float length) => SwayPerLength * length;

    /// <summary>How far the arrow's tip stands off its control, for its length.</summary>
    private const float Gap = 0.2f;

    /// <summary>Each control of the HUD that a hint points at, the hint that does, and what the player must have or do first.</summary>
    private static readonly (string Control, string Hint, Action<Playthrough>? Before)[] Controls =
    [
        ("LeaveButton", "setHintMapMovement: {context: 'global', slotId: 'quarry'}", null),
        // A window is open, and the hint wants the player out of it and onto the map.
        (
            "CloseWindowButton",
            "setHintMapMovement: {context: 'global', slotId: 'quarry'}",
            game => game.Click("InventoryButton")
        ),
        ("BuildButton", "setHintBuild: {context: 'global', recipeId: 'floorWood'}", null),
        ("CraftButton", "setHintCraft: {context: 'global', recipeId: 'axe'}", null),
        ("QuestsButton", "setHintOpenQuests: {context: 'global', questId: 'chores'}", null),
        ("InventoryButton", "setHintEquip: {context: 'global', itemId: 'feet_1'}", game => game.Give("feet_1")),
        (
            "Pocket1",
            "setHintUse: {context: 'global', itemId: 'bandage'}",
            game => game.PutInSlot("pocket", "bandage", 3)
        ),
        (
            "UseButton",
            "setHintInteract: {context: 'global', locationObjectSetId: 'pine', hintId: 'lead', hintFingerId: '', coloredTextId: 'hintChop', showCompass: false}",
            game => game.StandBy("pine")
        ),
    ];

    [Fact]
    public void The_arrow_beside_each_control_of_the_hud_lies_on_no_other_part_of_it_at_every_size() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var faults = new List<string>();
            foreach (var (control, hint, before) in Controls)
            {
                before?.Invoke(game);
                game.Suggest($"{{{hint}}}");
                var pointer = Landed(game, control);
                var target = pointer.Transform.Parent!;
                foreach (var (width, height) in Sizes)
                {
                    Display.Resize(width, height);
                    game.Step(2);
                    pointer = Landed(game, control);
                    foreach (var (name, arrow) in ArrowOf(pointer))
                    foreach (var (part, bounds) in Hud(except: target).Where(part => part.Bounds.Overlaps(arrow)))
                        faults.Add($"{width}x{height}: the {name} to {control} at {arrow} lies on {part} at {bounds}");
                    // At rest it stands by its own control, its tip a gap off it, and not somewhere on the way there.
                    var (own, drawn) = (
                        target.RectTransform.ScreenBounds,
                        ArrowOf(pointer).First(p => p.Name == "arrow").Bounds
                    );
                    if (!drawn.Expanded(Gap * MathF.Max(drawn.Width, drawn.Height)).Overlaps(own))
                        faults.Add(
                            $"{width}x{height}: the arrow to {control} at rest at {drawn} stands off it at {own}"
                        );
                }
                Display.Resize(Sizes[0].Width, Sizes[0].Height);
                if (!InterfaceController.IsAnythingOpened())
                    continue;
                game.Press(InputKey.Escape);
                game.Until(() => !InterfaceController.IsAnythingOpened(), within: 3, "the window to close");
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>
    /// On the map the arrow to a place stands beside its name, and the name goes round the HUD with the arrow's room kept:
    /// a place that lies just right of the energy reading at the bottom left, as Windgate Pass does, has its arrow clear of
    /// the reading's button.
    /// </summary>
    [Fact]
    public void On_the_map_the_arrow_to_a_place_beside_the_hud_lies_on_no_part_of_it_at_every_size() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var faults = new List<string>();
            foreach (var (width, height) in Sizes)
            foreach (var language in (string[])["en", "ru"])
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                camera.SetZoom(camera.DefaultZoom);
                game.Step(2);
                // The HUD's cluster at the bottom left: the level, the health and the energy.
                var corner = MapHud
                    .Find()
                    .Where(MapHud.IsShown)
                    .Select(part => part.RectTransform.ScreenBounds)
                    .Where(bounds => bounds.XMax < Display.Width / 3f && bounds.YMax < Display.Height / 4f)
                    .Aggregate((all, one) => all.Union(one));
                var icon = game.IconOf("pass");
                var plate = icon._hintPivot!.RectTransform.ScreenBounds;
                // The place's point, a little right of the cluster and level with it.
                var wanted = new Vector2(corner.XMax + plate.Width / 2 + 4, corner.Center.Y);
                // The map's camera looks down at a slant: a few steps bring the point where it is wanted.
                var point = game.Slot("pass").MapIconPosition;
                var target = point;
                for (var step = 0; step < 4; step++)
                {
                    camera.SetCameraPositionOnTarget(target);
                    game.Run(1);
                    var (at, north, east) = (
                        Camera.Main!.WorldToScreenPoint(point).XY,
                        Camera.Main.WorldToScreenPoint(point + Vector3.Forward * 10).XY,
                        Camera.Main.WorldToScreenPoint(point + Vector3.Right * 10).XY
                    );
                    var miss = at - wanted;
                    target += new Vector3(10 * miss.X / (east - at).X, 0, 10 * miss.Y / (north - at).Y);
                }
                game.Suggest("{setHintMapMovement: {context: 'global', slotId: 'pass'}}");
                var column = icon._content.Transform;
                var pointer = Landed(game, "pass", parent => parent.IsWithin(column));
                foreach (var (name, arrow) in ArrowOf(pointer))
                foreach (var part in MapHud.Find(except: column).Where(MapHud.IsShown))
                {
                    if (part.RectTransform.ScreenBounds.Overlaps(arrow))
                        faults.Add(
                            $"{language} {width}x{height}: the {name} to the pass at {arrow} lies on {part.SceneObject.Path}"
                        );
                }
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    [Fact]
    public void The_compass_and_its_distance_lie_on_no_part_of_the_hud_with_either_map_at_every_size() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            CompassArrowHUD.PointTo(game.View(game.SpawnNear("crate", -9, -9)).Transform);
            var compass = game.Find<CompassArrowHUD>();
            var faults = new List<string>();
            foreach (var map in (string[])["Mini", "Expanded"])
            {
                if (map == "Expanded")
                    game.Click("Expand");
                foreach (var (width, height) in Sizes)
                {
                    Display.Resize(width, height);
                    game.Step(3);
                    Assert.True(compass._rawImage.IsActiveAndEnabled && compass._captionDistance.IsActiveAndEnabled);
                    foreach (var shown in (Graphic[])[compass._rawImage, compass._captionDistance])
                    {
                        var own = shown.RectTransform.ScreenBounds;
                        foreach (var (part, bounds) in Hud(except: null).Where(part => part.Bounds.Overlaps(own)))
                            faults.Add(
                                $"{width}x{height}, {map} map: the compass's {shown.SceneObject.Name} at {own} lies on {part} at {bounds}"
                            );
                    }
                }
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>The hand that shows how to look round stands under the compass; it and its arrow keep off the distance and the HUD.</summary>
    [Fact]
    public void The_hand_that_looks_round_and_its_arrow_lie_on_neither_the_compass_nor_the_hud_at_every_size() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Run(5);
            // A player who has dragged the view once and then stood about is shown the hand again.
            game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(500, 0));
            game.Run(5);
            var compass = game.Find<CompassArrowHUD>();
            var faults = new List<string>();
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                game.Step(2);
                var pointer = Landed(game, "LookingFinger");
                Assert.True(compass._captionDistance.IsActiveAndEnabled, "the compass tells the distance");
                var compassParts = ((Graphic[])[compass._rawImage, compass._captionDistance]).Select(shown =>
                    ($"compass's {shown.SceneObject.Name}", shown.RectTransform.ScreenBounds)
                );
                foreach (var (name, arrow) in ArrowOf(pointer))
                foreach (
                    var (part, bounds) in Hud(except: pointer.Transform.Parent)
                        .Concat(compassParts)
                        .Where(part => part.Item2.Overlaps(arrow))
                )
                    faults.Add($"{width}x{height}: the {name} to the hand at {arrow} lies on {part} at {bounds}");
                var card = game.Find("Gesture").ScreenBounds;
                foreach (
                    var (part, bounds) in Hud(except: pointer.Transform.Parent)
                        .Concat(compassParts)
                        .Where(part => part.Item2.Overlaps(card))
                )
                    faults.Add($"{width}x{height}: the hand's card at {card} lies on {part} at {bounds}");
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>The pointer on a control, once its arrow has come to rest beside it.</summary>
    private static UITutorialHintPointer Landed(Playthrough game, string control) =>
        Landed(game, control, parent => game.FindAll(control).Exists(parent.IsWithin));

    private static UITutorialHintPointer Landed(Playthrough game, string control, Func<Transform, bool> isOn)
    {
        UITutorialHintPointer? landed = null;
        game.Until(
            () => (landed = Stage.FindAll<UITutorialHintPointer>().Find(IsOn)) is { _tutorRect._arrow.IsFlying: false },
            within: 10,
            $"the arrow at rest beside {control}"
        );
        return landed!;

        bool IsOn(UITutorialHintPointer pointer) =>
            pointer.SceneObject.Active && pointer.Transform.Parent is { } parent && isOn(parent);
    }

    /// <summary>The arrow's picture, with room for its bob along it, and the words beside it when it has any.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> ArrowOf(UITutorialHintPointer pointer)
    {
        var isLevel =
            pointer.Transform.Parent!.SceneObject.Get<HintPointerSetup>()?.Direction
            is null
                or TutorArrowDirection.Left
                or TutorArrowDirection.Right;
        foreach (var graphic in pointer._tutorRect._arrow!.GetAllInChildren<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || graphic.Color.A == 0)
                continue;
            var bounds = graphic.RectTransform.ScreenBounds;
            if (graphic.Transform.Parent?.SceneObject.Name != "Bob")
                yield return (graphic.SceneObject.Name, bounds);
            else if (isLevel)
                yield return (
                    "arrow",
                    bounds with
                    {
                        X = bounds.X - Sway(bounds.Width),
                        Width = bounds.Width * (1 + 2 * SwayPerLength),
                    }
                );
            else
                yield return (
                    "arrow",
                    bounds with
                    {
                        Y = bounds.Y - Sway(bounds.Height),
                        Height = bounds.Height * (1 + 2 * SwayPerLength),
                    }
                );
        }
    }

    /// <summary>
    /// What the HUD draws, as far as its masks let it, but for its backdrops, which cover much of the screen or span it
    /// and hold what stands on them, the guide's own marks and the part pointed at.
    /// </summary>
    internal static List<(string Name, Rect Bounds)> Hud(Transform? except)
    {
        var mostArea = Display.Width * Display.Height / 4f;
        List<(string, Rect)> parts = [];
        foreach (var layer in Canvases.Layers)
        {
            if (layer.Root.Mode == CanvasMode.World)
                continue;
            foreach (var graphic in layer.Root.SceneObject.GetAllInChildren<Graphic>())
            {
                var path = graphic.SceneObject.Path;
                var bounds = graphic
                    .GetAllInParents<Mask>()
                    .Where(mask => mask.IsActiveAndEnabled)
                    .Aggregate(
                        graphic.RectTransform.ScreenBounds,
                        (seen, mask) => seen.Intersect(mask.RectTransform.ScreenBounds)
                    );
                if (
                    IsHud(path)
                    && graphic.IsActiveAndEnabled
                    && graphic.Color.A > 0
                    && Canvas.RootOf(graphic.Transform) == layer.Root
                    && graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
                    && !bounds.IsEmpty
                    && bounds.Width * bounds.Height < mostArea
                    && bounds.Width < Display.Width
                    && graphic.GetInParents<HintPointer>() is null
                    && graphic.GetInParents<CompassArrowHUD>() is null
                    && (except is null || !graphic.Transform.IsWithin(except))
                )
                    parts.Add((string.Join('/', path.Split('/')[^2..]), bounds));
            }
        }
        return parts;

        // The HUD's panels and the task beside them; not the crosshair in the middle, nor the fingers that show how to
        // walk and look round, which are the guide's too.
        static bool IsHud(string path) =>
            (
                path.StartsWith("InterfaceController/Hud/", StringComparison.Ordinal)
                || path.StartsWith("InterfaceController/Popups/QuestDescriptionPanelTop", StringComparison.Ordinal)
            )
            && !path.Contains("/Crosshair", StringComparison.Ordinal)
            && !path.Contains("Finger", StringComparison.Ordinal);
    }
}
