using System.Text.RegularExpressions;
using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>A location, played from its HUD.</summary>
public sealed class HudJourneys
{
    [Fact]
    public void The_quest_panel_counts_what_is_picked_up_and_speaks_the_language_chosen_since() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            // What is carried is counted without a target beside it, so that a third stone reads as no mistake.
            string? Counts() => game.Texts().Find(text => Regex.IsMatch(text, @" \d+, .+ \d+, .+ \d+\.$"));
            game.Until(() => Counts()?.Contains("WOOD 0,") == true);

            game.Give("wood");
            game.Until(() => Counts()?.Contains("WOOD 1,") == true);
            Assert.DoesNotContain("/", Counts());

            // The count is written again in every frame, not only when the model's clock moves on.
            Services.TickService.IsEnabled = false;
            var ticks = Services.Game.Ticks;
            game.Give("wood");
            game.Step(1);
            Assert.Equal(ticks, Services.Game.Ticks);
            Assert.Contains("WOOD 2,", Counts());
            Services.TickService.IsEnabled = true;

            // A language chosen while the panel stands open has it write its text again at once.
            var english = Counts();
            Localization.SwitchTo("ru");
            game.Run(0.5);
            var russian = Localization.Get("quest.gather.count").Split(':')[0].ToUpperInvariant();
            Assert.StartsWith(russian, Counts());
            Assert.NotEqual(english, Counts());
        });

    [Fact]
    public void The_quest_panel_counts_the_pines_felled_towards_the_two_asked_for() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("fellPines");
            string? Count() => game.Texts().Find(text => text.Contains("/2."));
            game.Until(() => Count()?.Contains(": 0/2.") == true);

            game.AddToCounter("pinesFelled", 1);
            game.Until(() => Count()?.Contains(": 1/2.") == true);
        });

    [Fact]
    public void Each_shot_at_a_strider_shows_one_number_for_the_health_that_it_takes() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun1");
            var strider = game.Spawn("strider", 0, 7);
            strider.Behaviour = null;
            game.Run(1.5);
            var hits = new List<int>();
            Services.ShootService.OnHit += (damage, _) => hits.Add(damage);
            for (var shot = 1; shot <= 3; shot++)
            {
                var before = strider.Health;
                game.AimAt(PartOf(strider, "Body"));
                game.Run(0.3);
                game.Hold(InputKey.E, until: () => strider.Health < before);
                game.Step(2);
                var shown = Stage.FindAll<UICrosshairDamageValue>().Where(number => number.IsActiveAndEnabled).ToList();
                Assert.Equal(shot, hits.Count);
                Assert.Equal(before - strider.Health, hits[^1]);
                // The last shot's number has fallen by now: one shows, for this shot.
                var number = Assert.Single(shown)._damageCaption;
                Assert.Equal($"{hits[^1]}", number.Text);
                // All the way up and down it stands over the strider that it was taken from, not beside it.
                var body = Drawn(strider);
                var aim = Camera.Main!.WorldToScreenPoint(PartOf(strider, "Body")).XY;
                for (var frame = 0; frame < 60 && number.IsActiveAndEnabled && number.Color.A > 0.2f; frame++)
                {
                    var middle = number.RectTransform.ScreenBounds.Center;
                    Assert.True(
                        middle.X > body.X && middle.X < body.X + body.Width && middle.Y > aim.Y,
                        $"Shot {shot}: the number at {middle} stands off the strider at {body}, hit at {aim}"
                    );
                    game.Step(1);
                }
                game.Run(2);
            }
        });

    /// <summary>The screen pixels of a box round all that is drawn of a thing.</summary>
    private static Rect Drawn(ILocationObject thing)
    {
        var corners = (
            from renderer in ViewOf(thing).GetAllInChildren<Renderer>()
            where renderer.IsActiveAndEnabled
            let bounds = renderer.Bounds
            from x in (float[])[bounds.Min.X, bounds.Max.X]
            from y in (float[])[bounds.Min.Y, bounds.Max.Y]
            from z in (float[])[bounds.Min.Z, bounds.Max.Z]
            select Camera.Main!.WorldToScreenPoint(new(x, y, z))
        ).ToList();
        var (left, right) = (corners.Min(point => point.X), corners.Max(point => point.X));
        var (top, bottom) = (corners.Min(point => point.Y), corners.Max(point => point.Y));
        return new(left, top, right - left, bottom - top);
    }

    [Fact]
    public void A_fight_shows_on_the_crosshair_the_clip_and_the_enemy() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            Assert.False(game.Find<UIAttackButton>().attackEnabled.Value);
            game.Draw("gun1");
            var clip = Avatar.WeaponOrHandItem.GetWeaponBulletsCount();

            // The distance is told only of a target that is out of reach.
            var rival = game.Dummy(0, 18);
            game.AimAt(PartOf(rival, "Body"));
            game.Run(0.3);
            Assert.Matches(@"^1[78]\.\d\d m$", game.Find<UICrosshair>()._distanceText.Text);
            Assert.False(game.Shows("CanHit"));
            game.Location.TeleportObject(rival, Avatar.Position + PositionLib.Create(0, 9));
            game.Run(1.5);
            game.AimAt(PartOf(rival, "Body"));
            game.Run(0.3);
            Assert.True(game.Shows("CanHit") && !game.Find<UICrosshair>()._distanceObject.Active);

            game.Hold(InputKey.E, until: () => rival.Health < 75);
            var health = ViewOf(rival).GetInChildren<LocationObjectParameterView>()!;
            Assert.Equal($"{75 - rival.Health}", game.Find<UICrosshairDamageValue>()._damageCaption.Text);
            game.Until(() => health._fadeGroup.Alpha == 1, within: 0.3);
            Assert.Equal($"{rival.Health}", health._healthText.Text);
            Assert.True(health._healthDecayingFilling!.FillAmount > health._healthFilling.FillAmount);
            Assert.Equal($"{clip - 1}", game.TextOf("Bullets"));
            Assert.InRange(game.Find<UIAttackButton>().fillAmount.Value, 0.9f, 0.9999f);

            game.Run(1);
            game.Press(InputKey.R);
            Assert.True(game.Shows("Reloading") && !game.Shows("CanHit"));
            game.Until(() => game.Find("Bullets").LocalScale.X > 1.1f, within: 4);
            Assert.Equal($"{clip}", game.TextOf("Bullets"));
            Assert.False(game.Shows<UICrosshairDamageValue>());

            // A window opened in mid-press leaves the gun quiet behind it.
            game.Hover("AttackButton");
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            InterfaceController.OpenWindow(new ChangeNicknameSetup());
            game.Step();
            var left = rival.Health;
            game.Run(1.5);
            InputFeed.Release(InputKey.MouseLeft);
            Assert.Equal(left, rival.Health);
            game.Click("CloseWindowButton");

            // An attacker from behind is marked at the bottom of the circle, and rules out sneaking and leaving.
            game.Slay(rival);
            game.SpawnNear("wolf", 0, -3);
            Assert.True(game.Find<UICrosshairEnemyMarker>().Transform.LocalPosition.Y < -100);
            game.Until(() => !game.Find<UIStealthButton>().IsEnabled, within: 1);
            game.Click("StealthButton");
            game.Click("LeaveButton");
            game.Run(0.5);
            Assert.True(game.Sees("world.cannotLeave"));
            Assert.False(game.User.Stealth);
            Assert.Null(game.Location.ExitContext);
        });

    [Fact]
    public void The_use_button_fells_a_tree_and_a_chest_shows_what_it_holds() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var button = game.Find<UIInteract>()._interactionButton;
            Assert.False(button.IsEnabled);

            game.Give("axe");
            var pine = game.SpawnNear("pine", 0, 1.4f);
            game.Until(() => button.IsEnabled, within: 2);
            Assert.Same(ResourcesManager.GetSprite("chopIcon"), button._icon!.Sprite);
            Assert.True(game.Find<UIInteract>()._interactionHighlighter.Alpha > 0.2f, "the ring ripples");
            game.Hold("UseButton", until: () => game.Shows("Progress"));
            Assert.True(game.Find("Progress").IsFullyOnScreen);

            // The button is disabled in mid-press, as the tree goes; the next one must not be felled unasked.
            game.Hold("UseButton", until: () => pine.IsSuspended && !button.IsEnabled);
            Assert.True(game.BagCount("wood") > 0);

            // It falls away from the camera, not over the player's view.
            var felled = Stage.FindAll<FallAwayFromCamera>().Single().SceneObject;
            game.Run(1.5);
            var crown = felled.Transform.Find("Model")!.Rotation * Vector3.UnitY;
            var away = felled.Transform.Position - Camera.Main!.Transform.Position;
            Assert.True(
                crown.X * away.X + crown.Z * away.Z > 0,
                $"the crown lies towards {crown}, the camera looks {away}"
            );
            Assert.False(button.IsDown.Value);

            var chest = game.SpawnNear("chest", 0.5f, 2.4f);
            foreach (var (index, itemId) in new[] { "wood", "stone", "wood" }.Index())
                chest.InventoryBag!.Put(new(itemId, 1, index));
            chest.InventoryBag!.CallChange();
            var display = game.View(chest).GetInChildren<ChestStatusDisplay>()!;
            game.Until(() => display._itemsRoot.Children.Length == 2, within: 0.1);
            game.Until(() => display.IsVisibleInternal, within: 2);
            chest.InventoryBag.Put(new("fiber", 1, 3));
            chest.InventoryBag.CallChange();
            game.Until(() => display._itemsRoot.Children.Length == 3, within: 0.1);

            // Switched off and on again, as a view may be, it still follows the bag.
            display.SceneObject.Active = false;
            game.Step();
            display.SceneObject.Active = true;
            chest.InventoryBag.Put(new("bandage", 1, 4));
            chest.InventoryBag.CallChange();
            game.Until(() => display._itemsRoot.Children.Length == 4, within: 0.1);

            game.Hold("UseButton", until: () => InterfaceController.WindowsCount == 1, within: 3);
            game.Press(InputKey.Escape);
            Assert.True(InterfaceController.WindowsCount == 0 && game.Shows("UseButton"));
            game.Run(0.5);
            game.Press(InputKey.Escape);
            game.Find<UIWindowDialog>(within: 1);
        });

    /// <summary>A kit in a quick slot is used by a click while E is held on a foe, with a gun and with a blade.</summary>
    [Theory]
    [InlineData("gun1")]
    [InlineData("spear")]
    public void A_kit_in_a_quick_slot_heals_while_E_is_held_on_a_foe(string weapon) =>
        Journey.Play(
            weapon,
            static (game, weapon) =>
            {
                game.StartOnMeadow();
                game.Draw(weapon);
                var rival = game.Dummy(0, weapon == "gun1" ? 9 : 2, health: 1000);
                game.SetParameter("health", 40);
                game.PutInSlot("pocket", "medkit", 2);
                game.SetKey(InputKey.E, true);
                game.Until(() => rival.Health < 1000, within: 5, "the first blow");
                game.Click("Pocket1/PocketButton");
                game.Run(0.5);
                game.SetKey(InputKey.E, false);
                Assert.Equal(1, game.User.InventoryWithSlots.ItemInSlot("pocket")?.Quantity);
                Assert.True(Avatar.Health > 40, "the kit did not heal");
            }
        );

    /// <summary>
    /// Bram's bandages for the road go onto the bandages in a quick slot, or into a free one, so the slot a fight is
    /// fought from holds them; with both slots taken by other things they go into the bag.
    /// </summary>
    [Theory]
    [InlineData("bandage", "pickaxe", 5, 0)]
    [InlineData("medkit", null, 4, 0)]
    [InlineData("medkit", "pickaxe", 0, 4)]
    public void Brams_bandages_for_the_road_fill_the_quick_slots_first(
        string first,
        string? second,
        int inPockets,
        int inBag
    ) =>
        Journey.Play(
            (first, second, inPockets, inBag),
            static (game, c) =>
            {
                game.StartOnMeadow();
                game.PutInSlot("pocket", c.first);
                if (c.second is not null)
                    game.PutInSlot("pocket2", c.second);
                game.Arrange("{executeBonus: {context: 'global', key: 'bramsFuel'}}");
                var slots = game.User.InventoryWithSlots;
                var pockets = ((string[])["pocket", "pocket2"])
                    .Select(slots.ItemInSlot)
                    .Where(item => item?.ItemId == "bandage")
                    .Sum(item => item!.Quantity);
                Assert.Equal(
                    (c.first, c.inPockets, c.inBag),
                    (slots.ItemInSlot("pocket")?.ItemId, pockets, game.BagCount("bandage"))
                );
            }
        );

    [Fact]
    public void Pockets_heal_and_swap_and_the_roll_and_the_scope_have_their_buttons() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            Assert.False(game.Shows("PocketButton") || game.Shows("SniperButton"));
            game.SetParameter("health", 40);
            game.PutInSlot("pocket", "bandage", 2);
            game.Click("Pocket1/PocketButton");
            game.Until(() => Avatar.Health > 40, within: 3);
            Assert.Equal("1", game.TextOf("Pocket1"));
            Assert.True(game.Sees($"{Avatar.Health} / 100"));

            game.Run(2);
            Assert.True(game.Travel(() => game.Click("RollButton")).Y < -0.5f, "a roll from a stand goes backwards");
            var roll = game.Find<UIRollButton>();
            game.Until(() => game.Shows("RollButton/Cooldown"), within: 1);
            Assert.InRange(roll.FillAmount.Value, 0.3f, 1);
            Assert.Matches(@"^\d\.\d$", game.TextOf("RollButton/Cooldown"));
            game.Until(() => !game.Shows("RollButton/Cooldown"), within: 3);

            game.PutInSlot("pocket2", "gun3");
            game.Click("Pocket2/PocketButton");
            Assert.Equal("gun3", Avatar.WeaponOrHandItem.ItemId);
            game.Click("SniperButton");
            Assert.True(game.Shows("Scope") && !game.Shows("RollButton"));
            game.Click("SniperButton");
            Assert.True(!game.Shows("Scope") && game.Shows("RollButton"));

            game.Click("StealthButton");
            Assert.True(game.User.Stealth && game.Shows("StealthButton/On"));

            // An effect that a script gives shows its sign at once, and goes with it.
            game.Arrange("{addEffect: {context: 'user', effectId: 'warmed'}}");
            game.Step();
            Assert.True(game.Shows("warmedSign"));
            game.Arrange("{removeEffect: {context: 'user', effectId: 'warmed'}}");
            game.Step();
            Assert.False(game.Shows("warmedSign"));
        });

    /// <summary>
    /// The use button at a pine or a rock shows chopping or mining, whichever axe or pick does it: never the stone axe's
    /// own picture while the iron one is in hand.
    /// </summary>
    [Fact]
    public void The_use_button_shows_the_work_not_one_tool_of_it() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Equip("ironAxe");
            game.Give("ironPickaxe");
            var button = game.Find<UIInteract>()._interactionButton;
            static Sprite? Icon(string id) => ResourcesManager.GetSprite(id);
            foreach (
                var (thing, work, tools, east) in new[]
                {
                    ("pine", "chop", "axe", 0),
                    ("ironVein", "mine", "pickaxe", 15),
                }
            )
            {
                game.Spawn(thing, east, north: 3);
                game.StandBy(thing);
                game.Until(
                    () => button._icon?.Sprite == Icon(work + "Icon"),
                    within: 3,
                    $"the {work} icon at a {thing}"
                );
                Assert.NotSame(Icon(tools + "Icon"), button._icon?.Sprite);
            }
        });

    [Fact]
    public void The_attack_stays_held_through_a_drag_until_its_own_finger_lifts() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var button = game.Find<UIAttackButton>();
            var middle = game.Hover("AttackButton");
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            InputFeed.MovePointer(middle + new Vector2(30, 0));
            game.Step(5);
            Assert.True(button.IsDown.Value && CameraInput.Moved);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(3);
            Assert.False(button.IsDown.Value);

            // A hold handed on ends with the finger that pressed the button, whichever others are down.
            game.Hover("Joystick");
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            var finger = new PointerEvent(id: 7);
            button.OnPointerDown(finger);
            button.DetectPreDragSwitch();
            button.OnPointerUp(finger);
            game.Step(2);
            Assert.False(button.IsDown.Value);
            InputFeed.Release(InputKey.MouseLeft);

            // Disabled in mid-press, by the autopilot, the button still hears its release.
            game.Step(2);
            game.Hover("AttackButton");
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            Assert.True(button.IsDown.Value);
            InteractionManager.Instance.StartAutoInteraction();
            game.Until(() => !button.IsEnabled, within: 1);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(2);
            Assert.False(button.IsDown.Value);
            InteractionManager.Instance.AbortAutoPilot();

            // The keys walk on while the mouse turns the camera, and the way bends with the view.
            InputFeed.Press(InputKey.W);
            var way = game.Travel(() => game.Drag(Middle, Middle + new Vector2(120, 0), holdSeconds: 0.3));
            Assert.True(way is { X: > 0.2f, Y: > 1 }, $"{way}");
        });

    [Fact]
    public void Only_the_last_weapon_drawn_gets_its_crosshair() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var crosshair = game.Find<UICrosshair>();
            var slow = new SlowResources("crosshairSniper");
            crosshair.SetCrosshairView("crosshairSniper");
            crosshair.SetCrosshairView("crosshairShotgun");
            game.Step(2);
            slow.Deliver();
            game.Step(2);
            Assert.IsType<DefaultCrosshairView>(Assert.Single(Stage.FindAll<AbstractCrosshairView>()));

            // Without a view, a reload, a hit or the scope shows the rest of the crosshair and nothing else.
            crosshair.SetCrosshairView("");
            crosshair.ShowReloadObject();
            crosshair.SetSniperMode(true);
            crosshair.HitConfirmAnimation(12, isCritical: true);
            game.Step(2);
            Assert.Empty(Stage.FindAll<AbstractCrosshairView>());
            Assert.True(crosshair._reloadObject.Active && game.Shows<UICrosshairDamageValue>());
        });

    [Fact]
    public void A_window_takes_the_controls_away_and_the_top_bar_closes_it() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            string[] hidden = ["AttackButton", "Joystick", "MailButton", "SettingsButton", "LeaveButton"];
            InterfaceController.OpenWindow(new ChangeNicknameSetup());
            Assert.DoesNotContain(hidden, game.Shows);
            Assert.Equal(76 / 255f, TopPanel.Instance!._backgrounds[0].Alpha);

            // A wound behind a window flashes the screen, once; being near death keeps it flashing.
            var flash = game.Find("DamageFlash").Require<CanvasGroup>();
            game.SetParameter("health", 90);
            game.Until(() => flash.Alpha > 0.9f, within: 1);
            game.Click("CloseWindowButton");
            Assert.All(hidden, name => Assert.True(game.Shows(name)));
            game.Run(4);
            game.SetParameter("health", 80);
            game.Run(0.3);
            Assert.Equal(0, flash.Alpha);
            game.SetParameter("health", 10);
            game.Run(2);
            game.Until(() => flash.Alpha > 0.9f, within: 3);

            // A rebuilt HUD draws the wound afresh: the bar at once, and its trail running down to it.
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
            game.Step(2);
            var trail = game.Find<UIHealthUser>()._valueBackground;
            Assert.True(trail.FillAmount > 0.5f, $"{trail.FillAmount}");
            game.Run(1.2);
            Assert.Equal(0.1f, trail.FillAmount, 0.02f);

            game.SetParameter("hunger", 15);
            game.SetParameter("thirst", 0);
            Assert.Equal("15", game.TextOf("hunger"));
            Assert.Equal(
                [UIConsts.OrangeLight, UIConsts.RedLight],
                Stage
                    .FindAll<HeadUpParametersView>()
                    .OrderBy(sign => sign.Transform.LocalPosition.X)
                    .Select(sign => sign._image!.Color)
            );
        });

    /// <summary>
    /// Near death the edges of the view stay plainly red between the flashes that keep coming back, and they clear
    /// once the player is well again.
    /// </summary>
    [Fact]
    public void Near_death_the_edges_of_the_view_stay_red_between_the_flashes() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var tint = game.Find<UIParameterHighlight>();
            game.SetParameter("health", 16);
            game.Run(2);
            var (least, until) = (Color.White, Time.Seconds + 4);
            while (Time.Seconds < until)
            {
                game.Step();
                var color = tint._root.Active ? tint._image.Color : Color.Clear;
                least = new(Math.Min(least.R, color.R), 0, 0, Math.Min(least.A, color.A));
            }
            Assert.True(least is { R: >= 0.6f, A: >= 0.5f }, $"the edges at 16 health: {least}");

            game.SetParameter("health", 80);
            game.Run(2);
            Assert.False(tint._root.Active, "a red edge at 80 health");
        });

    /// <summary>
    /// The armour of getting up counts down over the HUD until it is over, and once its time is up it shows no time at
    /// all, even in the frames before the place's first tick takes it away, as on entering a place.
    /// </summary>
    [Fact]
    public void An_effects_countdown_never_shows_a_time_below_zero() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Arrange("{addEffect: {context: 'user', effectId: 'secondWind'}}");
            game.Run(1);
            var countdown = Stage
                .FindAll<UITimerEffect>(includeInactive: true)
                .Single(timer => timer._effectId == "secondWind");
            var text = countdown.Require<UITimer>()._timerText;
            Assert.True(countdown.SceneObject.ActiveInHierarchy, "no countdown of the armour");
            Assert.Matches(@"^1[0-5] s$", text.Text);

            // The place stops ticking, as it does while it is being entered, and the armour's time runs out meanwhile.
            game.Location.IgnoreTicks = true;
            game.Run(16);
            Assert.True(game.User.EffectContainer.HasEffect("secondWind"));
            Assert.False(countdown.SceneObject.Active, $"the countdown shows {text.Text}");
            game.Location.IgnoreTicks = false;
        });

    [Fact]
    public void The_minimap_scrolls_pins_what_is_far_and_has_three_sizes() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (map, icons) = (game.Find("Mini/Clip").ScreenBounds, game.Find("Mini/Icons"));
            var goal = game.SpawnNear("supplyPod", 0, 30);
            game.Step(2);
            Assert.Equal(map.Max.Y, game.Find("Mini/supplyPod").Position.Y, 0.5f);
            // Pinned due north, the star stands whole on the frame, and beside the north mark rather than over it.
            var star = game.Find("Mini/supplyPod").SceneObject.Require<MinimapItem>()._icon.RectTransform.ScreenBounds;
            var (frame, north) = (game.Find("Mini").ScreenBounds, game.Find("Mini/North").ScreenBounds);
            Assert.True(
                frame.Intersect(star.Expanded(2)) == star.Expanded(2),
                $"The star at {star} leaves the frame {frame}"
            );
            Assert.False(star.Expanded(2).Overlaps(north), $"The star at {star} meets the north mark at {north}");

            var before = icons.AnchoredPosition;
            game.StandAt(32, 52);
            game.Run(0.5);
            Assert.True(icons.AnchoredPosition.Y < before.Y - 60);
            Assert.True(game.Find("Mini/supplyPod").Position.Y < map.Max.Y - 5);
            Assert.Equal("avatar", icons.Children[^1].SceneObject.Name);

            goal.Suspend(SuspendMode.None);
            game.Until(() => !game.Shows("Mini/supplyPod"), within: 1);

            game.Click("Expand");
            Assert.True(game.Shows("Expanded/avatar") && !game.Shows("Mini"));

            // News comes in below the larger map, and stays where it is whatever size the map takes; a window leaves
            // the map at its size.
            var reminders = Services.ReminderService2;
            while (reminders.CurrentReminder is { } earlier)
            {
                reminders.RemoveReminder(earlier);
                game.Run(1);
            }
            reminders.AddReminderEntry("", null, ReminderQuestType.Lorebook);
            game.Until(() => game.Shows("Reminder/hud.newPage"), within: 3);
            game.Run(1);
            var card = game.Find("Reminder/Card").ScreenBounds.Center;
            Assert.Contains("Reminder", Pointers.HitTest(card)?.Path);
            game.Click("InventoryButton");
            Assert.True(game.Shows("Expanded/avatar"));
            game.Click("CloseWindowButton");
            game.Click("Shrink");
            game.Step();
            Assert.Equal(card.Y, game.Find("Reminder/Card").ScreenBounds.Center.Y);
            game.Click("Collapse");
            Assert.False(game.Shows<MiniMinimap>());
            game.Click("ShowMinimap");
            Assert.True(game.Shows("Mini/avatar"));
        });

    /// <remarks>
    /// At a corner of the place, the map shows the ground beyond its border: the picture covers the whole of the
    /// visible rectangle, in either size and at every size of screen.
    /// </remarks>
    [Fact]
    public void The_minimap_picture_covers_the_map_at_the_place_s_corners() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                foreach (var size in (ReadOnlySpan<string>)["Mini", "Expanded"])
                {
                    if (size == "Expanded")
                        game.Click("Expand");
                    foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(3f, 3f), (61f, 61f), (61f, 3f)])
                    {
                        game.StandAt(x, z);
                        game.Run(0.3);
                        var (chart, clip) = (
                            game.Find($"{size}/Chart").ScreenBounds,
                            game.Find($"{size}/Clip").ScreenBounds
                        );
                        Assert.True(
                            chart.Min.X <= clip.Min.X
                                && chart.Min.Y <= clip.Min.Y
                                && chart.Max.X >= clip.Max.X
                                && chart.Max.Y >= clip.Max.Y,
                            $"{width}x{height} {size} at ({x}, {z}): the picture {chart} leaves part of {clip} bare"
                        );
                    }
                    if (size == "Expanded")
                        game.Click("Shrink");
                }
            }
        });

    [Fact]
    public void The_compass_distance_reads_in_the_language_the_player_switches_to() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            CompassArrowHUD.PointTo(game.View(game.SpawnNear("crate", 6, 6)).Transform);
            game.Step(3);
            var caption = game.Find<CompassArrowHUD>()._captionDistance;
            var english = caption.Text;
            Localization.SwitchTo("ru");
            game.Step(2);
            Assert.NotEqual(english, caption.Text);
            Assert.EndsWith(" м", caption.Text);
        });

    /// <remarks>
    /// A notice, a toast and a bubble raised together leave the compass's arrow and its distance in sight.
    /// </remarks>
    [Fact]
    public void The_compass_stays_clear_of_the_notices_at_every_size_of_screen() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            CompassArrowHUD.PointTo(game.View(game.SpawnNear("crate", 6, 6)).Transform);
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            InterfaceController.Instance.ShowPopupWindowWithLocalization(HintPanelSetup.ItemCrafted, 3);
            Services.BubbleMessagesService.AddMessage(
                Globals.Configs.ColoredTextTable["hintHere"],
                Globals.Configs.ResourceTable["woodIcon"],
                durationTicks: 600
            );
            var bubble = game.Find<UIBubbleMessagePanel>()._fadeGroup;
            game.Until(() => bubble.Alpha == 1, within: 2);
            var compass = game.Find<CompassArrowHUD>();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Step(3);
                var notices = new[]
                {
                    game.Find<UIPanelHint>().RectTransform,
                    game.Find("Toast").RectTransform,
                    game.Find("Bubble").RectTransform,
                };
                foreach (
                    var part in (RectTransform[])
                        [compass._rawImage.RectTransform, compass._captionDistance.RectTransform]
                )
                foreach (var notice in notices)
                    Assert.False(
                        part.ScreenBounds.Overlaps(notice.ScreenBounds),
                        $"{width}x{height}: {part.SceneObject.Name} at {part.ScreenBounds} under {notice.SceneObject.Name} at {notice.ScreenBounds}"
                    );
                // The bubble under the compass is read apart from the distance over it, a gap of the grid clear of it.
                var (distance, under) = (
                    compass._captionDistance.RectTransform.ScreenBounds,
                    game.Find("Bubble").RectTransform.ScreenBounds
                );
                var apart = Math.Max(under.Min.Y - distance.Max.Y, distance.Min.Y - under.Max.Y);
                var gap = 2 * 8 * Canvas.RootOf(compass._captionDistance.Transform)!.ScaleFactor;
                Assert.True(
                    apart >= gap - 0.5f,
                    $"{width}x{height}: the bubble at {under} is {apart:f1} px from the distance at {distance}, under {gap:f1}"
                );
            }
        });

    [Fact]
    public void The_compass_arrow_reads_its_tip_first_whichever_way_it_turns() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            CompassArrowHUD.PointTo(game.View(game.SpawnNear("crate", 0, 12)).Transform);
            game.Step(2);
            var arrow = Stage.FindNamed("CompassArrow(Clone)")!.Transform;
            var camera = Stage.FindNamed("CompassCamera(Clone)")!.GetInChildren<Camera>()!;
            var mesh = arrow.SceneObject.Require<MeshRenderer>().Mesh!;
            var (front, tipAt, left, right) = (0f, Vector3.Zero, Vector3.Zero, Vector3.Zero);
            foreach (var vertex in mesh.Vertices)
            {
                var at = vertex.Position;
                (front, tipAt) = at.Z > front ? (at.Z, at) : (front, tipAt);
                (left, right) = (at.X < left.X ? at : left, at.X > right.X ? at : right);
            }
            Vector2 OnPicture(Vector3 local) =>
                Vector4.Transform(new Vector4(arrow.TransformPoint(local), 1), camera.ViewProjection) is var clip
                    ? new Vector2(clip.X, clip.Y) / clip.W
                    : default;

            var compass = game.Find<CompassArrowHUD>();
            var (picture, caption) = (
                compass._rawImage.RectTransform.ScreenBounds,
                compass._captionDistance.RectTransform.ScreenBounds
            );
            var strays = new List<string>();

            // Seen from above and behind, a corner of the head or of the shaft that reaches as far from the middle as
            // the tip makes the arrow read as pointing that way. Turned towards the player, the tip comes down the
            // picture, and must stop short of the distance under it.
            for (var heading = 0; heading < 360; heading += 15)
            {
                arrow.Rotation = Quaternion.Euler(0, heading, 0);
                var middle = OnPicture(Vector3.Zero);
                var (tip, farthest) = (0f, 0f);
                var (low, high) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
                foreach (var vertex in mesh.Vertices)
                {
                    var seen = OnPicture(vertex.Position);
                    var reach = Vector2.Distance(seen, middle);
                    if (vertex.Position.Z > front - 0.01f)
                        tip = reach;
                    else
                        farthest = MathF.Max(farthest, reach);
                    (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
                }
                Assert.True(
                    tip > 1.5f * farthest,
                    $"at {heading}°: the tip reaches {tip:0.000}, a corner {farthest:0.000}"
                );
                // The head's wings are its widest corners: a head whose sides are hardly longer than its base is
                // a triangle that reads as pointing along whichever corner the eye takes for its tip.
                var (wingL, wingR, point) = (OnPicture(left), OnPicture(right), OnPicture(tipAt));
                var (sides, spread) = (
                    MathF.Min(Vector2.Distance(point, wingL), Vector2.Distance(point, wingR)),
                    Vector2.Distance(wingL, wingR)
                );
                Assert.True(
                    sides > 1.4f * spread,
                    $"at {heading}°: the head's sides are {sides:0.000} on a base of {spread:0.000}"
                );
                var drawn = Rect.FromMinMax(
                    picture.PointAt((low + Vector2.One) / 2),
                    picture.PointAt((high + Vector2.One) / 2)
                );
                if (drawn.Overlaps(caption) || !picture.Contains(drawn.Min) || !picture.Contains(drawn.Max))
                    strays.Add($"at {heading}°: {drawn}");
            }
            Assert.True(
                strays.Count == 0,
                $"The arrow meets the distance {caption} or leaves its picture {picture}: {string.Join("; ", strays)}"
            );
        });

    /// <summary>
    /// The arrow turns as a needle on a dial that lies under it and goes with the player: the needle turns about the
    /// dial's middle, the notch for the way the player faces stays at the far side of the picture however the needle
    /// turns, and the whole dial stays inside the picture.
    /// </summary>
    [Fact]
    public void The_compass_arrow_turns_on_a_dial_that_keeps_the_players_way_ahead() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var crate = game.View(game.SpawnNear("crate", 9, -9)).Transform;
            CompassArrowHUD.PointTo(crate);
            game.Step(2);
            var arrow = Stage.FindNamed("CompassArrow(Clone)")!.Transform;
            var rig = Stage.FindNamed("CompassCamera(Clone)")!;
            var (camera, dial) = (rig.GetInChildren<Camera>()!, rig.Transform.Find("CompassDial")!);
            Vector2 OnPicture(Vector3 world) =>
                Vector4.Transform(new Vector4(world, 1), camera.ViewProjection) is var clip
                    ? new Vector2(clip.X, clip.Y) / clip.W
                    : default;

            var vertices = dial.SceneObject.Require<MeshRenderer>().Mesh!.Vertices;
            var front = Vector3.Zero;
            foreach (var vertex in vertices)
                front = vertex.Position.Z > front.Z ? vertex.Position : front;
            foreach (var turn in (int[])[0, 90, 180, 270])
            {
                game.AimAt(crate.Position + Quaternion.Euler(0, turn, 0) * new Vector3(0, 0, 9));
                game.Hold(InputKey.W, seconds: 0.4);
                game.Step(3);
                Assert.True(
                    Vector2.Distance(OnPicture(arrow.Position), OnPicture(dial.Position with { Y = arrow.Position.Y }))
                        < 0.02f,
                    $"turned {turn}°: the needle turns off the dial's middle"
                );
                Assert.True(OnPicture(dial.TransformPoint(front)).Y > 0.3f, $"turned {turn}°: the notch is not ahead");
                foreach (var vertex in vertices)
                {
                    var seen = OnPicture(dial.TransformPoint(vertex.Position));
                    Assert.True(
                        MathF.Abs(seen.X) <= 1 && MathF.Abs(seen.Y) <= 1,
                        $"turned {turn}°: the dial leaves its picture at {seen}"
                    );
                }
            }
        });

    /// <summary>
    /// The arrow goes by the character's facing, which the view leaves behind when it is turned while the character is
    /// at work: the dial's wedge opens the way the view looks and takes in what the screen shows at the target's
    /// distance, wider near by, where the camera behind the character sees further round it, so that the arrow lies in
    /// it exactly for a target on the screen, whichever way the character faces.
    /// </summary>
    [Fact]
    public void The_compass_dial_shows_the_view_and_its_arrow_lies_in_it_for_a_target_on_the_screen() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var figure = Services.LocationViewService.GetAvatarView()!.Transform;
            var eye = Camera.Main!;
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768)])
            foreach (var view in (ReadOnlySpan<float>)[180, 90, 0])
            foreach (var metres in (ReadOnlySpan<float>)[7, 16])
            {
                Display.Resize(width, height);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (view, 0);
                foreach (var bearing in (ReadOnlySpan<float>)[0, 30, -30, 55, -45, 100, -100, 180])
                {
                    var way = Quaternion.Euler(0, view + bearing, 0) * new Vector3(0, 0, metres);
                    var target = game.View(game.SpawnNear("crate", way.X, way.Z)).Transform;
                    CompassArrowHUD.PointTo(target);
                    game.Step(3);
                    Assert.Equal(0, Maths.DeltaAngle(0, figure.EulerAngles.Y), 1);
                    var arrow = Stage.FindNamed("CompassArrow(Clone)")!.Transform;
                    var fan = game.Find<CompassViewFan>();
                    Assert.Equal(0, Maths.DeltaAngle(view, fan.Transform.EulerAngles.Y), 1);
                    var seen = eye.WorldToViewportPoint(target.Position);
                    var isOnScreen = seen.Z > 0 && seen.X is > 0 and < 1;
                    var off = Maths.DeltaAngle(fan.Transform.EulerAngles.Y, arrow.EulerAngles.Y);
                    Assert.True(
                        isOnScreen == (off >= fan.LeftAngle && off <= fan.RightAngle),
                        $"{width}x{height}, view {view}°, a target {metres} m off, {bearing}° from the view: on the screen {isOnScreen}, the arrow {off:f0}° from the view, the wedge {fan.LeftAngle:f0}° to {fan.RightAngle:f0}°"
                    );
                    AssertDrawnTo(fan, "Left", fan.LeftAngle);
                    AssertDrawnTo(fan, "Right", fan.RightAngle);
                    CompassArrowHUD.Hide();
                }
            }
        });

    // What is drawn of a half of the wedge: its slices follow on from the middle without a gap and end at the edge.
    private static void AssertDrawnTo(CompassViewFan fan, string side, float edge)
    {
        float BearingOf(Transform slice, Vector3 point)
        {
            var seen = fan.Transform.InverseTransformPoint(slice.TransformPoint(point));
            return MathF.Atan2(seen.X, seen.Z) * Maths.RadToDeg;
        }
        var (from, slices) = (0f, fan.Transform.Find(side)!.Children.ToArray());
        foreach (var slice in slices)
        {
            Assert.Equal(from, BearingOf(slice, new(0, 0, 1)), 0.5f);
            from = BearingOf(slice, new(1, 0, 1));
        }
        Assert.Equal(edge, from, 0.5f);
    }

    /// <summary>
    /// The arrow rides on the character, which turns in glides: in every frame of a turn, as it is drawn, it points at
    /// the target, and not where the target stood before the character's turn in that frame; also on a mech, whose view
    /// comes after the compass.
    /// </summary>
    [Fact]
    public void The_compass_arrow_points_at_its_target_in_every_frame_of_a_turn() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var crate = game.View(game.SpawnNear("crate", 6, 10)).Transform;
            CompassArrowHUD.PointTo(crate);
            game.Step(2);
            Turning(game, crate, "on foot");
            game.MountMech();
            game.Step(2);
            Turning(game, crate, "on the mech");
        });

    private static void Turning(Playthrough game, Transform target, string how)
    {
        var (arrow, avatar) = (
            Stage.FindNamed("CompassArrow(Clone)")!.Transform,
            Services.LocationViewService.GetAvatarView()!.Transform
        );
        var (turned, worst, facing) = (0f, 0f, avatar.Forward);
        bool Checked()
        {
            turned = MathF.Max(turned, Vector2.Distance(facing.XZ, avatar.Forward.XZ));
            facing = avatar.Forward;
            var way = Vector2.Normalize((target.Position - arrow.Position).XZ);
            var off = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(arrow.Forward.XZ), way), -1, 1));
            worst = MathF.Max(worst, off * Maths.RadToDeg);
            return false;
        }
        foreach (var turn in (int[])[90, 180, 270, 0])
        {
            game.AimAt(avatar.Position + Quaternion.Euler(0, turn, 0) * new Vector3(0, 0, 9));
            var end = Time.Real + TimeSpan.FromSeconds(0.5);
            game.Hold(InputKey.W, () => Checked() || Time.Real >= end, within: 2);
        }
        Assert.True(turned > 0.05f, $"{how}: the character never turned within a frame");
        Assert.True(worst < 1, $"{how}: the arrow was drawn {worst:0.0}° off its target");
    }

    [Fact]
    public void The_compass_outlives_the_avatar_and_the_mech_has_a_dashboard() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var crate = game.View(game.SpawnNear("crate", 12.4f, 0)).Transform;
            CompassArrowHUD.PointTo(crate);
            game.Step();
            Assert.Equal("12 m", game.TextOf("Compass"));

            // Its camera rides behind and above the character and looks the way the character faces, wherever the
            // player's camera stands.
            var avatar = Services.LocationViewService.GetAvatarView()!.Transform;
            avatar.Rotation = Quaternion.LookRotation(-Camera.Main!.Transform.Forward with { Y = 0 });
            game.Step();
            var rig = Stage.FindNamed("CompassCamera(Clone)")!.Transform;
            Assert.True(rig.IsWithin(avatar) && Vector3.Dot(rig.Forward, avatar.Forward) > 0.99f);

            // The mech is a new avatar, whose model may come later; until then the compass takes nothing.
            var (compass, slow) = (game.Find<CompassArrowHUD>(), new SlowResources("mechRide"));
            game.MountMech();
            Assert.Null(Services.LocationViewService.GetAvatarView());
            Assert.False(compass._rawImage.Enabled || Stage.FindNamed("CompassArrow(Clone)") is not null);
            slow.Deliver();
            game.Step(2);
            Assert.True(compass._rawImage.Enabled);
            var panel = game.Find<TransportHUDPanel>();
            Assert.False(game.Shows("RollButton"));
            var arrow = Stage.FindNamed("CompassArrow(Clone)")!.Transform;
            Assert.True(arrow.IsWithin(LocationController.Instance!.PlayerView!.Transform) && arrow.Forward.X > 0.99f);
            // Taken down, it keeps its target but builds nothing again, not even under the next avatar.
            CompassArrowHUD.Hide();
            game.Step(2);
            Assert.Same(crate, compass._targetTransform);
            Assert.False(compass._rawImage.Enabled || Stage.FindNamed("CompassArrow(Clone)") is not null);

            foreach (var energy in new[] { 0, 5 })
            {
                game.User.SaddledTransport.Transport!.Parameters.Set("mech1Energy", energy);
                game.Run(0.3);
                Assert.Equal(($"{energy}", energy == 0), (panel._energyValue.Text, game.Shows("hud.noEnergy")));
            }

            var mech = game.User.SaddledTransport.Transport!;
            Assert.False(game.Shows("EnergyPocket/PocketButton"));
            mech.InventoryWithSlots.Put(new("battery", 2, Transport.EnergySlotIndex));
            mech.InventoryWithSlots.CallChange();
            game.Click("EnergyPocket/PocketButton");
            Assert.Equal(("65", "1"), (panel._energyValue.Text, game.TextOf("EnergyPocket")));

            game.Click("hud.dismount");
            game.Until(() => !panel.IsAlive() && game.Shows("RollButton"), within: 1);
            Assert.Null(Stage.FindNamed("CompassArrow(Clone)"));
        });

    [Fact]
    public void A_quest_card_on_show_when_the_language_changes_names_its_quest_in_the_new_language() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (reminders, card) = (Services.ReminderService2, game.Find<QuestReminder2>());
            game.Run(1);
            while (reminders.CurrentReminder is { } earlier)
            {
                reminders.RemoveReminder(earlier);
                game.Run(1);
            }
            reminders.AddReminderEntry("gather", new QuestReminderTypeBottomConfig(), ReminderQuestType.QuestActivated);
            game.Until(() => card._modeQuestActivated.Active && card._captionQuestActivated.Text != "", within: 5);
            var english = card._captionQuestActivated.Text;

            Localization.SwitchTo("ru");
            game.Step();

            Assert.Equal(Globals.Configs.QuestTable["gather"].Title, card._captionQuestActivated.Text);
            Assert.NotEqual(english, card._captionQuestActivated.Text);
        });

    /// <summary>
    /// A window closed over a step that has since changed: the old step slides away and the new one comes in. The plate
    /// does not linger as a dark sliver at the edge of the screen before it turns round.
    /// </summary>
    [Fact]
    public void The_quest_at_the_side_slides_away_without_lingering_at_the_edge() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Run(5);
            game.Click("InventoryButton");
            game.JumpToQuest("gather");
            game.Run(1);
            game.Click("CloseWindowButton");

            var plate = game.Find<QuestDescriptionPanelSide>()._background.RectTransform;
            var (sliver, away) = (0.0, false);
            for (var elapsed = 0.0; elapsed < 4 && !away; elapsed += game.Host.FrameTime.TotalSeconds)
            {
                game.Step();
                var shown = plate.ScreenBounds.XMax / plate.ScreenBounds.Width;
                away = shown <= 0.001;
                if (shown is > 0.001f and < 0.1f)
                    sliver += game.Host.FrameTime.TotalSeconds;
            }

            Assert.True(away, "the old step went out of sight");
            Assert.True(sliver < 0.25, $"a sliver of the panel stood at the edge for {sliver:0.000} s");
        });

    /// <summary>
    /// The old step slides out and the new one in, and neither stands cut at the screen's edge for more than about a
    /// second: the old one reads whole until it goes, and the new one soon after it begins to come.
    /// </summary>
    [Fact]
    public void The_quest_at_the_side_stands_cut_at_the_edge_for_about_a_second_on_its_way_out_and_in() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Run(5);
            game.Click("InventoryButton");
            game.JumpToQuest("gather");
            game.Run(1);
            game.Click("CloseWindowButton");

            var panel = game.Find<QuestDescriptionPanelSide>();
            var plate = panel._background.RectTransform;
            var old = panel._description.Text;
            var (outgoing, incoming) = (0.0, 0.0);
            game.Until(
                () =>
                {
                    var bounds = plate.ScreenBounds;
                    if (bounds.XMax > 0 && bounds.X < -0.03f * bounds.Width)
                    {
                        if (panel._description.Text == old)
                            outgoing += game.Host.FrameTime.TotalSeconds;
                        else
                            incoming += game.Host.FrameTime.TotalSeconds;
                    }
                    return panel._description.Text != old && panel._slider.AnchoredPosition.X == 0;
                },
                within: 10,
                "the new step in place"
            );
            Assert.True(outgoing < 1.1, $"the old step stood cut at the edge for {outgoing:0.00} s");
            Assert.True(incoming < 1.2, $"the new step stood cut at the edge for {incoming:0.00} s");
        });

    /// <summary>A language chosen while a window hides the quest at the side: the old language is never seen again.</summary>
    [Fact]
    public void The_quest_at_the_side_comes_back_in_the_language_chosen_behind_a_window() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var panel = game.Find<QuestDescriptionPanelSide>();
            game.Until(() => panel.QuestEntry is not null && panel._slider.AnchoredPosition.X == 0, within: 20);
            var english = panel._description.Text;
            game.Click("InventoryButton");
            Localization.SwitchTo("ru");
            game.Run(0.5);
            game.Click("CloseWindowButton");

            var plate = panel._background.RectTransform;
            game.Until(
                () =>
                {
                    var seen =
                        panel._content.SceneObject.ActiveInHierarchy
                        && panel._content.Alpha > 0
                        && plate.ScreenBounds.XMax > 0;
                    Assert.False(seen && panel._description.Text == english, "the English step showed again");
                    return seen && panel._slider.AnchoredPosition.X == 0;
                },
                within: 10,
                "the step back at the side"
            );
            Assert.NotEqual(english, panel._description.Text);
            Localization.SwitchTo("en");
        });

    /// <summary>The story's steps come one after another, and each is told as the next step, not as another quest.</summary>
    [Fact]
    public void A_step_of_the_story_that_begins_is_announced_as_the_next_step() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.JumpToQuest("makeAxe");
            var card = game.Find<QuestReminder2>();
            var title = Globals.Configs.QuestTable["makeAxe"].Title;
            game.Until(() => card._modeQuestActivated.Active && card._captionQuestActivated.Text == title, within: 20);
            game.Until(() => game.Shows("Reminder/Card"), within: 2);
            Assert.True(game.Sees("captionQuestStageStart"));
            Assert.False(game.Sees("captionQuestStart"));
        });

    /// <summary>
    /// A step that is done goes from the side at once, as the card announces the next one: the done step's text does not
    /// stand beside the news that the next has begun, as if it were still to do.
    /// </summary>
    [Fact]
    public void A_step_that_is_done_leaves_the_side_soon_after_the_next_is_announced() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.JumpToQuest("gather");
            var panel = game.Find<QuestDescriptionPanelSide>();
            game.Until(
                () => panel.QuestEntry?.QuestId == "gather" && panel._slider.AnchoredPosition.X == 0,
                within: 10,
                "the gathering step at the side"
            );
            var plate = panel._background.RectTransform;
            var next = Localization.Get("quest.makeAxe.count")[..12].ToUpperInvariant();
            game.Give("wood", 2);
            game.Give("stone", 2);
            game.Give("fiber", 2);
            game.Until(() => game.User.Quests.IsQuestActive("makeAxe"), within: 5, "the axe's step");
            var card = game.Find<QuestReminder2>();
            var (beside, announced) = (0.0, false);
            game.Until(
                () =>
                {
                    announced |= card._modeQuestActivated.Active && game.Shows("Reminder/Card");
                    if (
                        plate.ScreenBounds.XMax > 0
                        && !panel._description.Text.StartsWith(next, StringComparison.Ordinal)
                    )
                        beside += game.Host.FrameTime.TotalSeconds;
                    return panel.QuestEntry?.QuestId == "makeAxe" && panel._slider.AnchoredPosition.X == 0;
                },
                within: 10,
                "the axe's step at the side"
            );
            Assert.True(announced, "the next step was not announced");
            Assert.True(beside < 1, $"the done step stood at the side for {beside:0.00} s");
        });

    /// <summary>
    /// The axe made at once when the materials are picked up, while the step at the side is still sliding in: once the
    /// window closes, the side is never left blank for longer than a blink until the pines' step stands there.
    /// </summary>
    [Fact]
    public void After_the_axe_is_made_the_side_of_the_hud_is_not_left_blank() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.JumpToQuest("gather");
            var panel = game.Find<QuestDescriptionPanelSide>();
            game.Until(() => panel.QuestEntry?.QuestId == "gather", within: 10);
            game.Run(5);
            foreach (var material in (string[])["wood", "stone", "fiber"])
                game.Give(material, 2);
            game.Until(() => game.User.Quests.IsQuestActive("makeAxe"));

            game.Click("CraftButton");
            game.Click(game.CraftRecipe("axe"));
            game.Click("craft.make");
            game.Until(() => !game.User.Quests.IsQuestActive("makeAxe"));
            game.Press(InputKey.Escape);

            var (blank, longest) = (0.0, 0.0);
            game.Until(
                () =>
                {
                    var shown = panel._content.SceneObject.ActiveInHierarchy && panel._description.Text != "";
                    blank = shown ? 0 : blank + game.Host.FrameTime.TotalSeconds;
                    longest = Math.Max(longest, blank);
                    return panel.QuestEntry?.QuestId == "fellPines" && panel._slider.AnchoredPosition.X == 0;
                },
                within: 20,
                "the pines' step at the side"
            );
            Assert.True(longest < 0.5, $"the side stood blank for {longest:0.00} s");
            Assert.StartsWith(
                Localization.Get("quest.fellPines.count")[..10].ToUpperInvariant(),
                panel._description.Text
            );
        });

    /// <summary>
    /// The flax that ends the gathering comes two to a plant, after the step at the side last counted it: the step slides
    /// out still reading the count before the pick, and the axe's step that follows counts what the player now has.
    /// </summary>
    [Fact]
    public void The_axe_s_step_counts_the_flax_that_ended_the_gathering() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.JumpToQuest("gather");
            var panel = game.Find<QuestDescriptionPanelSide>();
            game.Until(
                () => panel.QuestEntry?.QuestId == "gather" && panel._slider.AnchoredPosition.X == 0,
                within: 10
            );
            game.Give("wood", 2);
            game.Give("stone", 2);
            game.Run(1);
            Assert.Contains("FLAX 0", panel._description.Text);

            game.Give("fiber", 2);
            game.Until(
                () => panel.QuestEntry?.QuestId == "makeAxe" && panel._slider.AnchoredPosition.X == 0,
                within: 10,
                "the axe's step at the side"
            );
            Assert.Contains("WOOD 2, STONE 2, FLAX 2", panel._description.Text);
        });

    /// <summary>Starts on the meadow with no news waiting, then completes a quest, which is news.</summary>
    private static (ReminderService2 Reminders, QuestReminder2 Card) CompleteOnAQuietMeadow(
        Playthrough game,
        string questId
    )
    {
        game.StartOnMeadow();
        var (reminders, card) = (Services.ReminderService2, game.Find<QuestReminder2>());
        game.Run(1);
        while (reminders.CurrentReminder is { } earlier)
        {
            reminders.RemoveReminder(earlier);
            game.Run(1);
        }

        if (!game.User.Quests.IsQuestActive(questId))
            game.Arrange($"{{addQuest: {{context: 'user', questId: '{questId}', track: false}}}}");
        game.Arrange($"{{completeQuest: {{context: 'user', questId: '{questId}'}}}}");
        return (reminders, card);
    }

    /// <summary>
    /// A task of the pass has no icon, so its card leaves none of the room that a quest's icon takes: the title stands
    /// where the icon would. A quest of the valley that comes next shows its icon again.
    /// </summary>
    [Fact]
    public void A_card_for_a_quest_without_an_icon_closes_up_and_the_next_shows_its_icon() =>
        Journey.Play(game =>
        {
            var (reminders, card) = CompleteOnAQuietMeadow(game, "seasonRoads");
            var title = Globals.Configs.QuestTable["seasonRoads"].Title;
            game.Until(() => game.Shows("Reminder/captionQuestCompleted") && card._captionQuestCompleted.Text == title);
            game.Run(0.5);
            var icon = card._iconQuestCompleted;
            var plate = card._targetTransform.ScreenBounds;
            // An icon with its margins would take a sixth of the card's width.
            var indent = (card._captionQuestCompleted.RectTransform.ScreenBounds.X - plate.X) / plate.Width;
            Assert.False(icon.SceneObject.ActiveInHierarchy);
            Assert.True(indent < 0.1f, $"the title starts {indent:P0} of the way into the card");

            reminders.RemoveReminder(reminders.CurrentReminder!);
            reminders.AddReminderEntry("supper", new QuestReminderTypeBottomConfig(), ReminderQuestType.QuestCompleted);
            var supper = Globals.Configs.QuestTable["supper"].Title;
            game.Until(() => card._modeQuestCompleted.Active && card._captionQuestCompleted.Text == supper, within: 20);
            Assert.True(icon.SceneObject.ActiveInHierarchy && icon.Sprite is not null);
        });

    /// <summary>
    /// The end of Bram's list is the one piece of news that waits for the player: its card shows the rewards and stands,
    /// giving way to other news and coming back after it, until it is pressed, which opens the journal on the list.
    /// </summary>
    [Fact]
    public void The_card_for_the_end_of_brams_list_stays_until_it_is_pressed() =>
        Journey.Play(game =>
        {
            var (reminders, card) = CompleteOnAQuietMeadow(game, "chores");
            var title = Globals.Configs.QuestTable["chores"].Title;
            bool ShowsTheList() =>
                game.Shows("Reminder/captionQuestCompleted") && card._captionQuestCompleted.Text == title;
            game.Until(ShowsTheList);
            Assert.NotEmpty(card._rewardsQuestCompleted.GetAllInChildren<RecipeIngredient>());
            Assert.True(game.Shows("Reminder/hud.inTheMail"), "the card to say that its rewards wait in the mail");
            game.Run(20);
            Assert.True(ShowsTheList(), "the card stands well past a timed card's few seconds");

            reminders.AddReminderEntry("", null, ReminderQuestType.Lorebook);
            game.Until(() => game.Shows("Reminder/hud.newPage"), within: 5);
            game.Until(ShowsTheList, within: 15);

            // None of its three rewards covers its middle.
            void AtRest()
            {
                game.Until(() => card._targetTransform.LocalPosition.X == card._showPosition, within: 3);
                game.Step(2);
            }
            AtRest();
            var rewards = card
                ._rewardsQuestCompleted.GetAllInChildren<RecipeIngredient>()
                .Where(cell => cell.SceneObject.Active)
                .ToList();
            Assert.Equal(3, rewards.Count);
            var plate = card._targetTransform.ScreenBounds;
            Assert.False(
                rewards.Any(cell => cell.RectTransform.ScreenBounds.Contains(plate.Center)),
                $"a reward covers the card's middle: the card {plate}, the rewards "
                    + string.Join(", ", rewards.Select(cell => cell.RectTransform.ScreenBounds))
            );

            // A reward describes its item, at a click and at a long press, and the card stays.
            foreach (var held in new[] { false, true })
            {
                if (held)
                {
                    game.Hover(rewards[2]);
                    game.Hold(InputKey.MouseLeft, () => game.Shows<UIPanelInfoItem>(), within: 2);
                }
                else
                    game.Click(rewards[2]);
                game.Until(() => game.Shows<UIPanelInfoItem>(), within: 2, "the reward's details");
                InterfaceController.ClosePanel(game.Find<UIPanelInfoItem>());
                game.Run(0.5);
                Assert.True(ShowsTheList(), "the card to stay when a reward is looked at");
            }

            // A press in its middle opens the journal.
            AtRest();
            var middle = card._targetTransform.ScreenBounds.Center;
            game.Click(middle);
            game.Until(
                () => reminders.CurrentReminder is null && !game.Shows("Reminder/Card"),
                within: 3,
                "the card to go, with "
                    + string.Join(", ", reminders.Entries.Select(entry => $"{entry.QuestType} {entry.QuestId}"))
            );
            Assert.IsType<UIWindowQuests>(Assert.Single(InterfaceController.Instance.Windows));
            var line = game.Find<UIWindowQuestsPageSideQuests>()
                .GetAllInChildren<UIWindowQuestsSideQuestElement>()
                .First(element => element.QuestId == "chores");
            Assert.False(line.IsFolded);
        });

    [Fact]
    public void Reminders_take_turns_and_keep_out_of_a_fight_and_a_bubble_can_be_sent_away() =>
        Journey.Play(game =>
        {
            var (reminders, card) = CompleteOnAQuietMeadow(game, "story");
            game.Until(() => game.Shows("Reminder/captionQuestCompleted"), within: 3);
            Assert.NotEmpty(card._rewardsQuestCompleted.GetAllInChildren<RecipeIngredient>());
            var wolf = game.SpawnNear("wolf", 0, 2);
            game.Until(() => !game.Shows("Reminder/Card"), within: 3);
            // The fight ends while a window hides the HUD, and the card comes back when it closes.
            game.Run(4);
            InterfaceController.OpenWindow(new ChangeNicknameSetup());
            game.Step();
            game.Slay(wolf);
            game.Run(0.5);
            game.Click("CloseWindowButton");
            game.Until(() => game.Shows("Reminder/captionQuestCompleted"), within: 3);
            game.Until(() => reminders.CurrentReminder is null && !game.Shows("Reminder/Card"), within: 10);

            // The calm comes while the card is on its way out to fetch the next entry.
            reminders.AddReminderEntry("gather", new QuestReminderTypeBottomConfig(), ReminderQuestType.QuestActivated);
            game.Until(() => card._targetTransform.LocalPosition.X == card._showPosition, within: 3);
            var hare = game.SpawnNear("hare", 9, 9);
            reminders.AddReminderEntry("", null, ReminderQuestType.Lorebook);
            game.Until(() => card._targetTransform.LocalPosition.X > card._showPosition, within: 3);
            game.Slay(hare);
            game.Run(1);
            Assert.True(game.Shows("Reminder/hud.newPage"));

            // Entries that leave the queue by another way take the card with them, the permanent one too.
            while (reminders.CurrentReminder is { } left)
            {
                reminders.RemoveReminder(left);
                game.Run(0.5);
            }
            game.Until(() => !game.Shows("Reminder/Card"), within: 3);

            var middle = game.Find("Bubble").ScreenBounds.Center;
            Assert.Equal("CameraInput", Pointers.HitTest(middle)?.Name);
            Services.BubbleMessagesService.AddMessage(
                Globals.Configs.ColoredTextTable["hintHere"],
                Globals.Configs.ResourceTable["woodIcon"],
                durationTicks: 600
            );
            var bubble = game.Find<UIBubbleMessagePanel>()._fadeGroup;
            game.Until(() => bubble.Alpha == 1, within: 2);
            // It keeps clear of the player's own figure, from the boots to the top of the head, at every size.
            var figure = LocationController.Instance!.PlayerView!.Transform;
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080), (1280, 720)]
            )
            {
                Display.Resize(width, height);
                game.Step(2);
                var drawn = game.Find("Bubble").ScreenBounds;
                for (var rise = 0f; rise <= 2; rise += 0.25f)
                    Assert.False(
                        drawn.Contains(Camera.Main!.WorldToScreenPoint(figure.Position + Vector3.Up * rise).XY),
                        $"The bubble covers the player {rise} m up at {width}x{height}"
                    );
            }
            middle = game.Find("Bubble").ScreenBounds.Center;
            game.Click(middle);
            game.Until(() => bubble.Alpha == 0, within: 1);
        });

    [Fact]
    public void A_rivals_wall_shows_its_damage_on_the_near_face_and_other_things_their_captions() =>
        Journey.Play(game =>
        {
            game.Start();
            game.StandAt(24, 12);
            var wall = game.Spawn("wallWood", PositionLib.Create(24, 15), angle: 90);
            var status = game.View(wall).GetInChildren<RaidEnemyWallStatus>()!;
            game.Step(3);
            Assert.False(status.IsVisibleInternal);

            wall.Health /= 2;
            foreach (var z in new[] { 12, 18 })
            {
                game.StandAt(24, z);
                var face = Assert.Single([status._statusFront, status._statusBack], side => side.Active);
                Assert.Equal(z < 15, face.Transform.Position.Z < 15);
                Assert.Equal($"{wall.Health}", face.GetInChildren<Label>()!.Text);
            }

            Globals
                .Configs.LocationObjectTable["crate"]
                .Rewrite(nameof(LocationObjectConfig.InitialColoredTextId), "hintSearch");
            var caption = game.View(game.SpawnNear("crate", east: 3, north: 0))
                .GetInChildren<LocationObjectHintDisplay>()!;
            game.Step(2);
            Assert.Equal(Localization.Get("hint.search"), caption._captionHeader.Text);
            Assert.False(game.View(wall).GetInChildren<LocationObjectHintDisplay>()!.IsVisibleInternal);

            // What lies on the ground is labelled just above it, and so is a chest, whose card of contents stands higher.
            Globals
                .Configs.LocationObjectTable["branches"]
                .Rewrite(nameof(LocationObjectConfig.InitialColoredTextId), "hintTake");
            var branches = game.SpawnNear("branches", east: -3, north: 0);
            var label = game.View(branches).GetInChildren<LocationObjectHintDisplay>()!;
            game.Step(2);
            Assert.True(label.IsVisibleInternal);
            float Height(LocationObjectHintDisplay hint) =>
                hint._captionHeader.Transform.Position.Y - hint.GetInParents<BaseLocationView>()!.Transform.Position.Y;
            Assert.InRange(Height(label), 0.3f, 1.6f);
            var crate = caption.GetInParents<BaseLocationView>()!;
            var labelPoint = crate._popupPivot!.Transform.Position.Y - crate.Transform.Position.Y;
            Assert.True(
                Height(caption) >= labelPoint && Height(caption) <= labelPoint + 0.7f,
                $"{Height(caption)} over a label point at {labelPoint}"
            );

            // In a clump, each thing has its caption; the places keep such things apart.
            var clump = new[] { (-3.8f, 0.6f), (-3.4f, -0.8f) }
                .Select(spot => game.View(game.SpawnNear("branches", spot.Item1, spot.Item2)))
                .Select(view => view.GetInChildren<LocationObjectHintDisplay>()!)
                .ToArray();
            game.Step(2);
            Assert.All([label, .. clump], hint => Assert.True(hint._targetCanvas.Enabled));

            // A hint's caption is on every object of its kind, for as long as the hint lasts.
            game.JumpToQuest("fellPines");
            game.SkipDialogs();
            game.Equip("axe");
            var pine = game.View(game.SpawnNear("pine", 0, 3)).GetInChildren<LocationObjectHintDisplay>()!;
            game.Until(() => pine.IsVisibleInternal);
            Assert.Equal(
                (Globals.Configs.ColoredTextTable["hintChop"].LocalizationIdRef!.Value, "3 m"),
                (pine._captionHeader.Text, pine._captionDistance.Text)
            );

            var bench = game.SpawnNear("utilizer", 4, 0);
            var badge = game.View(bench).GetInChildren<LocationObjectNewDisplay>()!;
            game.Run(1);
            Assert.False(badge.IsVisibleInternal);
            NotificationCenter.AddNotification(Services.Game, new NotificationBuildObject((LocationObject)bench));
            game.Until(() => badge.IsVisibleInternal, within: 1);

            // A machine that sleeps for no set time is overdue at once, and its countdown runs on below zero.
            var sleeper = game.SpawnNear("skitter", 0, 12);
            var countdown = ResourcesManager
                .GetPermanentResource(nameof(Countdown))!
                .Instantiate(game.View(sleeper))
                .Require<Countdown>();
            countdown.Init(sleeper);
            foreach (var reading in (string[])["1", "0", "-1"])
                game.Until(() => countdown._countdownText.Text == reading, within: 1.5);
        });

    [Fact]
    public void At_home_one_who_turns_round_at_the_start_and_walks_on_stays_at_home() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            // Back the way in, and along the yard's fence to either side.
            foreach (var (x, z) in new[] { (32f, -4f), (25f, -4f), (45f, -4f) })
            {
                game.StandAt(32, 8);
                var beyond = PositionLib.Create(x, z);
                for (var end = Time.RealSeconds + 6; Time.RealSeconds < end && game.IsLoaded; game.Step())
                    game.SteerTowards(beyond, 0.5f);
                Assert.True(Services.Game.CurrentAvatar is not null, $"Walking for ({x}, {z}) left home.");
                game.SteerTowards(Services.Game.Avatar.Position, 1);
            }
        });

    [Fact]
    public void The_border_warns_and_then_leads_to_the_world_map() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            foreach (var (x, isWarned) in new[] { (4f, false), (3.9f, true), (1.25f, true) })
            {
                game.StandAt(x, 32);
                Assert.Equal(isWarned, game.Shows("BorderWarning"));
            }
            game.StandAt(1.15f, 32);
            game.Until(() => Stage.SceneName == LoaderTools.WorldMapScene);
        });
}
