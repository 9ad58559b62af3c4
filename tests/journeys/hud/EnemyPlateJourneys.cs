using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>The names and health shown over enemies in a fight, as one who fights a pack sees them.</summary>
public sealed class EnemyPlateJourneys
{
    /// <summary>
    /// The horde's skitters walk in together and close round the player, whose sights go from one of the pack to the one
    /// beside it: in no frame do two skitters' names and health cover each other, but for the moment in which the plate
    /// that the sights leave fades, and in none is one drawn under the HUD.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    public void The_hordes_skitters_at_home_never_show_two_plates_over_each_other_or_one_under_the_HUD(
        int width,
        int height,
        string language
    ) =>
        Journey.Play(
            (width, height, language),
            static (game, screen) => WatchTheHorde(game, screen.width, screen.height, screen.language)
        );

    private static void WatchTheHorde(Playthrough game, int width, int height, string language)
    {
        game.StartAtHome();
        Display.Resize(width, height);
        Localization.SwitchTo(language);
        game.Equip("gun1");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
        game.Until(() => game.Horde() is [_, _, _], within: 10, "the wave");
        var plates = SceneObject.Spawn("PlateWatch").Add<Plates>();
        // The sights go from one of the pack to the next every half second as it closes in, and once it is round the
        // player one of it falls every few seconds; what they bite is given back.
        var (second, frames) = (Globals.Configs.Units.TicksPerSecond, 0);
        var deadline = Services.Game.Ticks + 40L * second;
        // The sights keep to one order of the pack, as it came: by nearness, two that walk side by side would swap
        // places from frame to frame and the sights would flick between them.
        var order = game.Horde();
        while (game.Horde() is [var nearest, ..] && Services.Game.Ticks < deadline)
        {
            var living = game.Horde();
            var pack = order.FindAll(living.Contains);
            var aimed = pack[frames++ / 15 % pack.Count];
            game.AimAt(game.View(aimed).Transform.Position + Vector3.Up * 0.4f);
            Avatar.Health = Avatar.GetMaxHealth();
            if (pack.TrueForAll(skitter => Distance(game, skitter) < 4) && frames % (4 * 15) == 0)
                game.Slay(nearest);
        }
        plates.Verify();
    }

    /// <summary>
    /// The Rookery's Magpies come at the player up the road and round Kessler, who is fought with the pistol: in no frame
    /// do two of them show their names and health over each other, nor one under the HUD.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "ru")]
    [InlineData(1024, 768, "en")]
    public void The_Rookerys_Magpies_as_they_come_never_show_two_plates_over_each_other_or_one_under_the_HUD(
        int width,
        int height,
        string language
    ) =>
        Journey.Play(
            (width, height, language),
            static (game, screen) => WatchTheRookery(game, screen.width, screen.height, screen.language)
        );

    private static void WatchTheRookery(Playthrough game, int width, int height, string language)
    {
        game.Start();
        while (game.User.ExperienceLevel.Level < 5)
            game.Cheat("level");
        game.Give("bandage", 6);
        game.JumpToQuest("coil");
        game.Enter("camp");
        Display.Resize(width, height);
        Localization.SwitchTo(language);
        game.Equip("gun1");
        game.Run(ShootService.WeaponSwitchCD + 0.1);
        var plates = SceneObject.Spawn("PlateWatch").Add<Plates>();
        using var rings = new RedRings().Watch();
        var player = new Salvager(game, delegate { })
        {
            Rings = rings,
            ShootsFrom = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]),
            HealsBelow = 40,
        };
        player.Attend();
        player.Kill("kessler");
        plates.Verify();
    }

    private static float Distance(Playthrough game, ILocationObject thing) =>
        Vector3.Distance(game.View(thing).Transform.Position, game.View(Services.Game.Avatar).Transform.Position);

    /// <summary>
    /// The plates shown at each look, where any of them went under the HUD, and where any two of them met: no plate is
    /// drawn under the HUD, two plates shown whole never meet, and one that goes
    /// as the next comes in its place fades within <see cref="LongestCrossing"/>, so that the two are not read as a
    /// doubled name. It looks at every frame once it is drawn.
    /// </summary>
    private sealed class Plates : Component
    {
        /// <summary>
        /// The longest that the plate of what is no longer aimed at may still be seen over the next one's: where two of the
        /// pack walk in one line from the camera, the sights' ray may pass from the one to the other and back three or four
        /// times in a quarter of a second, and each plate then fades out as the other fades in.
        /// </summary>
        private const double LongestCrossing = 0.25;

        private readonly List<string> _faults = [];
        private readonly Dictionary<(EnemyStatusDisplay, EnemyStatusDisplay), double> _crossingFor = [];
        private int _looks;
        private int _shown;
        private int _together;

        protected override void OnStart() => StartCoroutine(EveryFrameDrawn());

        // Read once the frame is drawn: by then the layout has settled what of each plate is left out, against where the
        // HUD's sliding parts and the camera stand in this frame. Read earlier, in the updates, the one is a frame behind
        // the other, and a slow frame that moves them far would show a plate that is never drawn where it meets the HUD.
        private IEnumerable<Wait> EveryFrameDrawn()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Look();
            }
        }

        private void Look()
        {
            _looks++;
            var shown = Stage
                .FindAll<EnemyStatusDisplay>()
                .Select(display => (Display: display, Bounds: Bounds(display)))
                .Where(plate => plate.Bounds is not null)
                .ToList();
            if (shown.Count > 0)
                _shown++;
            // What is drawn of a plate lies clear of the HUD, which would otherwise be laid over it.
            var panels = InterfaceController.IsAnythingOpened() ? [] : CaptionLayoutJourneys.Panels();
            foreach (var (display, bounds) in shown)
            foreach (var panel in panels.Where(panel => panel.Bounds.Overlaps(bounds!.Value)))
                _faults.Add($"{Name(display)} at {bounds} goes under {panel.Name}");
            if (shown.Count > 1)
                _together++;
            var meeting = new HashSet<(EnemyStatusDisplay, EnemyStatusDisplay)>();
            for (var i = 0; i < shown.Count; i++)
            for (var j = 0; j < i; j++)
            {
                var ((a, first), (b, second)) = (shown[i], shown[j]);
                if (!first!.Value.Overlaps(second!.Value))
                    continue;
                var pair = (a, b);
                meeting.Add(pair);
                // Measured on the clock the fade itself runs on, the frame's time, so that a slow frame
                // that runs several ticks at once does not count as a longer fade.
                var seconds = _crossingFor[pair] = _crossingFor.GetValueOrDefault(pair) + Time.Delta;
                var at = $"{Name(a)} at {first} covers {Name(b)} at {second}";
                if (Alpha(a) >= 1 && Alpha(b) >= 1)
                    _faults.Add($"{at}, both shown whole");
                else if (seconds > LongestCrossing)
                    _faults.Add($"{at}, one fading for {seconds:0.00} s");
            }
            foreach (var pair in _crossingFor.Keys.Where(pair => !meeting.Contains(pair)).ToList())
                _crossingFor.Remove(pair);
        }

        public void Verify()
        {
            Assert.True(_shown > 0, $"No plate was shown in {_looks} frames of the fight.");
            Assert.True(
                _faults is [],
                $"{_faults.Count} of {_looks} looks ({_together} with two plates or more):\n"
                    + string.Join("\n", _faults.Distinct().Take(8))
            );
        }

        private static float Alpha(EnemyStatusDisplay display) => display._locationObjectParameterView._fadeGroup.Alpha;

        private static string Name(EnemyStatusDisplay display) =>
            $"\"{display._locationObjectParameterView._name?.Text}\" ({display.Model?.TemplateIdRef.Key})";

        /// <summary>The letters of the name and the bar under it, where they are drawn and not faded out.</summary>
        private static Rect? Bounds(EnemyStatusDisplay display)
        {
            var parts = display
                .GetAllInChildren<Graphic>()
                .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
                .Where(graphic =>
                    Canvas.RootOf(graphic.Transform)
                        is { Mode: CanvasMode.World, IsActiveAndEnabled: true, IsCut: false }
                )
                .Where(graphic => graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0))
                .Select(graphic => graphic is Label label ? label.Letters : graphic.RectTransform.ScreenBounds)
                .Where(bounds => !bounds.IsEmpty)
                .ToList();
            return parts is [var first, .. var rest] ? rest.Aggregate(first, (all, part) => all.Union(part)) : null;
        }
    }
}
