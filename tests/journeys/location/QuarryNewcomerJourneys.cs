namespace Veltrane.Journeys;

/// <summary>Redstep Quarry as a newcomer meets it, sent there for iron with what the story has given them by then.</summary>
public sealed class QuarryNewcomerJourneys
{
    /// <summary>Seconds for which a foe must have been on the screen before it first goes for the player.</summary>
    private const double SeenComing = 2;

    /// <summary>
    /// One new to fights, in the gear of the pass and the moor with the pickaxe in hand, who turns on a foe only a second
    /// after it has hurt them, walks from the way in to the iron that the quest names and mines it, then the stone and the
    /// scrap that the next steps ask for. Nothing goes for them that was not on the screen for a while before, at
    /// 1280x720, and they come away alive with all of it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newcomer_sent_for_iron_is_not_set_upon_by_anything_off_the_screen(int seed) =>
        Journey.Play(seed == 1 ? game => MineIron(game, 1) : game => MineIron(game, 2));

    private static void MineIron(Playthrough game, int seed)
    {
        var path = Path.Combine(game.OwnShippedFiles(), "NewRecord.json");
        var record = JObject.Parse(File.ReadAllText(path));
        record["Random"] = new JObject { ["RandomSeed"] = seed };
        File.WriteAllText(path, record.ToString());
        game.Start().SkipDialogs();
        Display.Resize(1280, 720);
        game.JumpToQuest("iron");
        foreach (var worn in new[] { "feet_1", "legs_1", "body_1", "backpack1", "axe" })
            game.Equip(worn);
        game.Give("pickaxe");
        game.Give("roastMeat");
        game.Enter("quarry");
        game.PutInSlot("pocket", "bandage");

        var unseen = new List<string>();
        var lastSeen = new Dictionary<ILocationObject, double>();
        var attacking = new HashSet<ILocationObject>();
        var watch = () =>
        {
            var camera = Camera.Main.Required();
            foreach (var thing in game.Location.LocationObjects)
            {
                if (thing.IsSuspended || thing.IsPlayer)
                    continue;
                var point = camera.WorldToScreenPoint(LocationController.ModelToViewPos(thing.Position) + Vector3.Up);
                var isInView =
                    point.Z > 0
                    && point.X >= 0
                    && point.X <= Display.Width
                    && point.Y >= 0
                    && point.Y <= Display.Height;
                if (isInView)
                    lastSeen.TryAdd(thing, Time.Seconds);
                else
                    lastSeen.Remove(thing);

                if (thing.Interaction is not DamageInteraction { Target.IsPlayer: true })
                    attacking.Remove(thing);
                else if (
                    attacking.Add(thing)
                    && (!lastSeen.TryGetValue(thing, out var since) || Time.Seconds - since < SeenComing)
                )
                    unseen.Add(
                        $"{thing.TemplateIdRef.Key} at {thing.Position} went for the player at {Services.Game.Avatar.Position}, "
                            + (isInView ? $"in view for only {Time.Seconds - since:0.0} s" : "out of view")
                    );
            }
        };
        FrameLoop.Add(FramePhase.Tweens, watch);
        var newcomer = new Salvager(game, delegate { }) { TurnsWhenHit = true };
        newcomer.Gather("ironVein", "ironOre", until: 6);
        newcomer.Gather("boulder", "stone", until: 10);
        newcomer.Gather("scrapHeap", "scrap", until: 3);
        FrameLoop.Remove(FramePhase.Tweens, watch);

        Assert.Empty(unseen);
        Assert.Equal(UserState.Alive, game.User.State);
        Assert.Equal(6, game.BagCount("ironOre"));
    }
}
