using System.Text.RegularExpressions;

namespace Veltrane.Journeys;

/// <summary>What a fall leaves where it happened, and how long it waits there.</summary>
public sealed class BelongingsJourneys
{
    [Fact]
    public void What_a_fall_leaves_waits_for_its_hour_even_in_the_wild_and_a_later_fall_takes_its_place() =>
        Journey.Play(
            game =>
            {
                game.Start().Enter(Staging.HomeSlot);
                game.SkipDialogs();
                game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");

                // A wild place is made anew on each visit, but not the one where the player's things lie.
                game.Enter("pinewood");
                game.Give("fiber", 4);
                FallAndWakeAtHome(game);
                game.LeaveToMap();
                Assert.True(game.Find("Corpse").IsWithin(game.IconOf("pinewood").Transform));
                EnterAndRead(game, "pinewood");
                Assert.Equal(["fiber x4"], Remains(game));

                // A second fall leaves its things in their turn, and those of the first are gone.
                game.LeaveToMap();
                EnterAndRead(game, "quarry");
                game.Give("ironOre", 2);
                FallAndWakeAtHome(game);
                Assert.Equal("quarry", game.User.AvatarCorpseSlotId);
                Assert.False(game.User.GlobalMap.IsSlotPermanent("pinewood"));
                game.LeaveToMap();
                EnterAndRead(game, "pinewood");
                Assert.Empty(Remains(game));
            },
            game =>
            {
                // The place is kept from one launch of the game to the next.
                game.Start();
                game.LeaveToMap();
                EnterAndRead(game, "quarry");
                Assert.Equal(["ironOre x2"], Remains(game));

                // Once all is taken back, the place goes back to being made anew.
                game.Open("avatarCorpse");
                game.Click("captionButtonTakeAll");
                game.Run(1);
                Assert.Equal(2, game.BagCount("ironOre"));
                Assert.Empty(Remains(game));
                Assert.Null(game.User.AvatarCorpseSlotId);
                Assert.False(game.User.GlobalMap.IsSlotPermanent("quarry"));
            }
        );

    [Fact]
    public void A_fall_beside_the_first_things_takes_their_place_and_the_lens_and_key_card_lost_with_them_wait_again_at_the_relay() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");

            // The key card is taken from a Keeper's desk and a lens from an opened vault, set beside the way in, and
            // the player falls with them and a pistol.
            EnterAndRead(game, "relay");
            game.Spawn("deskLocker", -2, 0);
            TakeAllFrom(game, "deskLocker");
            game.Spawn("codeLockOpen", 2, 0);
            TakeAllFrom(game, "codeLockOpen");
            Assert.Equal(1, game.BagCount("keycard"));
            Assert.Equal(1, game.BagCount("relayLens"));
            game.Give("gun1");
            FallAndWakeAtHome(game);
            game.LeaveToMap();
            EnterAndRead(game, "relay");
            Assert.Contains("relayLens x1", Remains(game));

            // Back unarmed and empty-handed, the player falls again beside the bag: the bag is gone, and so is the
            // skull, as nothing was carried this time.
            FallAndWakeAtHome(game);
            Assert.Null(game.User.AvatarCorpseSlotId);
            game.LeaveToMap();
            EnterAndRead(game, "relay");
            Assert.Empty(Remains(game));

            // The story needs both, so the desk and the vault hold them again for one who has none.
            Assert.Equal(["keycard"], Holding(game, "deskLocker", "keycard"));
            Assert.Equal(["relayLens"], Holding(game, "codeLockOpen", "relayLens"));
            TakeAllFrom(game, "deskLocker");
            TakeAllFrom(game, "codeLockOpen");
            Assert.Equal(1, game.BagCount("keycard"));
            Assert.Equal(1, game.BagCount("relayLens"));

            // One who carries them finds no second.
            game.LeaveToMap();
            EnterAndRead(game, "relay");
            Assert.Empty(Holding(game, "deskLocker", "keycard"));
            Assert.Empty(Holding(game, "codeLockOpen", "relayLens"));
        });

    [Fact]
    public void Once_the_hour_of_what_a_fall_left_runs_out_its_place_is_made_anew_again() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");

            EnterAndRead(game, "quarry");
            game.Spawn("stash", 2, 0);
            game.Give("ironOre", 2);
            FallAndWakeAtHome(game);
            Assert.True(game.User.GlobalMap.IsSlotPermanent("quarry"));

            // The things are gone with their hour, and the quarry no longer keeps what was done in it.
            game.Arrange("{setTimer: {context: 'user', key: 'corpseLife', duration: 1}}");
            game.Run(1);
            game.LeaveToMap();
            EnterAndRead(game, "quarry");
            Assert.Empty(Remains(game));
            Assert.Empty(game.Objects("stash"));
            Assert.False(game.User.GlobalMap.IsSlotPermanent("quarry"));
        });

    /// <summary>
    /// A fall in the Hive just after its heart is broken, when the horde has gone and its nest is soon to close: the
    /// death screen gives the things as long as the nest stays open, which is long enough to wake at home, walk back
    /// and take them; the nest outlasts the hour that the map gives them, and is still there a few minutes on, with
    /// the things in it.
    /// </summary>
    [Fact]
    public void What_a_fall_in_the_broken_hive_leaves_waits_there_as_long_as_the_death_screen_says() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");
            game.SetParameter("hordeWarned", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            EnterAndRead(game, "nest");
            game.Slay(game.Nearest("hiveHeart"));
            game.Until(() => !game.User.Horde.IsHordeActive, within: 5, "the heart to break");

            game.Give("fiber", 4);
            game.Die();
            var minutes = int.Parse(
                Regex.Match(game.Find<UIScreenRevive>()._reviveText.Text, @"(\d+)\u00a0min").Groups[1].Value
            );
            var closes = MapLib.GetSlotTimer("nest");
            Assert.InRange(minutes, 30, 60);
            Assert.True(
                closes - Services.Game.Ticks >= minutes * 60L * Globals.Configs.Units.TicksPerSecond,
                $"the nest closes {closes - Services.Game.Ticks} ticks on, the screen says {minutes} min"
            );
            game.Click("revive.free");
            game.Run(1);
            game.UntilLoaded();
            game.Click("map.understood");
            Assert.True(
                MapLib.GetSlotTimer("nest") >= game.User.Timers.Get("corpseLife"),
                "the nest closes before the hour of the things in it is out"
            );

            // The old nest closed three minutes after its heart broke.
            game.Run(200);
            game.LeaveToMap();
            Assert.True(game.User.GlobalMap.IsSlotActive("nest"), "the nest closed with the things in it");
            EnterAndRead(game, "nest");
            Assert.Equal(["fiber x4"], Remains(game));
        });

    /// <summary>
    /// A shot at the heart brings the whole Hive to the player at its entry; one who falls there and comes back over the
    /// map finds its skitters asleep at their posts again, out of sight of the entry, and has the time to see them and to
    /// take back what they carried.
    /// </summary>
    [Fact]
    public void Back_at_the_hive_after_a_fall_among_its_skitters_one_finds_them_asleep_at_their_posts() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");
            game.SetParameter("hordeWarned", 1);
            game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
            EnterAndRead(game, "nest");
            var posts = game.Objects("skitter")
                .ToDictionary(skitter => skitter.Identity.Id, skitter => skitter.Position);
            Assert.NotEmpty(posts);
            var metre = Globals.Configs.Units.UnitsPerMeter;
            bool AllAround() =>
                game.Objects("skitter")
                    .All(skitter =>
                        skitter.Position.SqDistance(Services.Game.Avatar.Position) < 3L * metre * 3 * metre
                    );

            var pistol = Globals.Configs.ToolTable["gun1Attack"];
            Services.ModelService.ProcessCommand(
                new DamageActorCommand(game.Nearest("hiveHeart"), DamageLib.Body, 20, pistol)
            );
            game.Until(AllAround, within: 30, "the Hive's skitters to come to the entry");
            game.Give("fiber", 4);
            game.Die();
            game.Click("revive.free");
            game.Run(1);
            game.UntilLoaded();
            game.Click("map.understood");
            game.Run(16);

            game.LeaveToMap();
            while (game.Shows("map.later"))
                game.Click("map.later");
            game.ClickSlot("nest");
            game.Click("map.run");
            game.Find("map.enter", within: 60);
            game.Click("map.enter");
            game.Until(
                () => game.IsLoaded && Services.Game.CurrentLocation is { IgnoreTicks: false, ExitContext: null },
                within: 60,
                "the Hive"
            );
            game.UntilLoaded();
            if (game.Shows("map.understood"))
                game.Click("map.understood");
            Assert.Equal("nest", game.Location.Config.Key);

            var sight = Globals.Configs.TriggeredBehaviourTable["skitterDormant"].AgroRadius;
            var health = game.User.Parameters.Health;
            Assert.Equal(posts.Keys.Order(), game.Objects("skitter").Select(skitter => skitter.Identity.Id).Order());
            Assert.All(
                game.Objects("skitter"),
                skitter =>
                {
                    Assert.IsType<TriggeredBehaviour>(skitter.Behaviour);
                    Assert.Equal(posts[skitter.Identity.Id], skitter.Position);
                    Assert.True(skitter.Position.SqDistance(Services.Game.Avatar.Position) > (long)sight * sight);
                }
            );
            game.Run(5);
            Assert.Equal(health, game.User.Parameters.Health);
            game.WalkTo("avatarCorpse");
            TakeAllFrom(game, "avatarCorpse");
            Assert.Equal(4, game.BagCount("fiber"));
            Assert.Equal(health, game.User.Parameters.Health);

            // The Hive wakes as a whole again at a shot on its heart.
            Services.ModelService.ProcessCommand(
                new DamageActorCommand(game.Nearest("hiveHeart"), DamageLib.Body, 20, pistol)
            );
            game.Run(3);
            Assert.All(game.Objects("skitter"), skitter => Assert.IsNotType<TriggeredBehaviour>(skitter.Behaviour));
        });

    /// <summary>
    /// Past the newcomer's level what one carried waits at one's body, and the compass leads there before the step's
    /// way. "Take all" puts the bandages and the kit back into the quick slots they were in, the buttons showing; the food
    /// goes to the bag; the emptied body goes up in flames at once and is gone, and the compass takes up the step again.
    /// </summary>
    [Fact]
    public void Ones_body_leads_the_compass_and_the_bandages_taken_back_go_back_into_their_quick_slot() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            while (game.User.ExperienceLevel.Level < 5)
                game.Cheat("level");
            game.Until(() => game.Sees("level.noviceOver"), within: 5, "the newcomer's notice");
            game.Press(InputKey.Escape);
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 2, "the notice to close");

            game.Enter("pinewood");
            game.PutInSlot("pocket", "bandage", 4);
            game.PutInSlot("pocket2", "medkit");
            game.Give("roastMeat", 2);
            FallAndWakeAtHome(game);
            Assert.False(game.Shows("Pocket1/PocketButton"));
            game.LeaveToMap();
            EnterAndRead(game, "pinewood");
            // Out of reach the compass points at it; in reach, the use button does.
            var corpse = game.Nearest("avatarCorpse");
            var body = Stage.FindAll<BaseLocationView>().Single(view => view.Model == corpse);
            game.Until(
                () =>
                    Services.HintService.ActiveHint is AbstractLocationObjectHint { ShowCompass: true } hint
                    && hint.LeadsTo(corpse)
                    && (
                        CompassArrowHUD.Instance?._targetTransform == body.Transform
                        || HintPointerController.Instance.IsPointingAt(HintMarker.Find<UseHintMarker>())
                    ),
                within: 2,
                "the way to the body"
            );
            game.WalkTo("avatarCorpse");
            var lying = body.Transform.Position;
            TakeAllFrom(game, "avatarCorpse");
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 2, "the emptied body's window to close");
            // What is left of it burns where all can see it, from the first moment, and is soon gone.
            var flames = Stage.FindAll<ParticleSystem>().Where(flame => flame.SceneObject.Name == "Flames").ToList();
            Assert.Contains(flames, flame => Vector3.Distance(flame.Transform.Position, lying) < 2);
            game.Run(5);
            Assert.DoesNotContain(Stage.FindAll<ReplaceForDissolveMaterial>(), burning => burning.IsAlive());
            Assert.NotEqual(
                "avatarCorpse",
                (Services.HintService.ActiveHint as AbstractLocationObjectHint)?.LocationObjects.FirstOrDefault()?.Key
            );

            var pockets = game.User.InventoryWithSlots;
            Assert.Equal(
                ("bandage", 4, "medkit", 0, 2),
                (
                    pockets.ItemInSlot("pocket")?.ItemId,
                    pockets.ItemInSlot("pocket")?.Quantity,
                    pockets.ItemInSlot("pocket2")?.ItemId,
                    game.BagCount("bandage"),
                    game.BagCount("roastMeat")
                )
            );
            game.SetParameter("health", 30);
            game.Click("Pocket1/PocketButton");
            game.Until(() => game.User.Parameters.Health > 30, within: 3, "a bandage from the quick slot");
            Assert.Equal("3", game.TextOf("Pocket1"));
        });

    private static void FallAndWakeAtHome(Playthrough game)
    {
        game.Die();
        Assert.True(game.Sees("what an earlier fall left is lost"));
        game.Click("revive.free");
        game.Run(1);
        game.UntilLoaded();
        Assert.Equal("home", game.Location.Config.Key);
        game.Click("map.understood");
        // The second wind after waking keeps everything for a few seconds.
        game.Run(16);
    }

    private static void EnterAndRead(Playthrough game, string slot)
    {
        game.Enter(slot);
        game.Run(1);
        if (game.Shows("map.understood"))
            game.Click("map.understood");
    }

    private static List<string> Remains(Playthrough game) =>
        [
            .. game.Objects("avatarCorpse")
                .SelectMany(corpse => corpse.InventoryBag.Items)
                .Select(item => $"{item.ItemId} x{item.Quantity}"),
        ];

    private static void TakeAllFrom(Playthrough game, string templateId)
    {
        // A vault opens its window as it comes into being, as it does for the card that opens it.
        if (
            !game.Shows<InventoryWindowUI>()
            || game.Inventory.OpenedInventoryWithOwner.Owner
                is not IHasLocationObject { LocationObject.TemplateIdRef.Key: var opened }
            || opened != templateId
        )
            game.Open(templateId);
        game.Click("captionButtonTakeAll");
        game.Run(1);
    }

    /// <summary>What the nearest object of a template holds of an item.</summary>
    private static List<string> Holding(Playthrough game, string templateId, string itemId) =>
        [
            .. game.Objects(templateId)[0]
                .InventoryBag.Items.Where(item => item.ItemId == itemId)
                .Select(item => item.ItemId),
        ];
}
