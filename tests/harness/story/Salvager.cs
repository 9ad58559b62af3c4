namespace Veltrane.Harness;

/// <summary>Plays by pointer and keys alone. It reads the model as a player reads the screen, and never writes to it.</summary>
/// <remarks>It never rolls or aims for the head, so what it survives a beginner can.</remarks>
/// <param name="notice">Told of each moment that is worth a picture.</param>
public sealed class Salvager(Playthrough game, Action<string> notice)
{
    private const int LowHealth = 55;
    private const double Patience = 90;
    private const float ArmsLength = 1.3f;
    private const float Glance = 1;

    /// <summary>Metres clear of a red ring's edge that one who has seen it keeps while it shows.</summary>
    private const float RingClearance = 1;

    private static readonly string[] Remedies = ["medkit", "bandage", "roastMeat", "cannedFood"];

    private readonly Reins _reins = new(game);
    private double _nextRemedy;
    private (ILocationObject?, int) _lastWound;
    private (ILocationObject? Who, int Health, double When) _blow = (null, int.MaxValue, 0);
    private double _lastWoundTime;
    private long _nextGlance;

    /// <summary>What is thrown away to keep room in the bag.</summary>
    public string[] Junk { get; set; } = [];

    /// <summary>
    /// Told, every <see cref="Glance"/> seconds of the game's time, of what the player is about in a place. The model's
    /// ticks keep that time, not the frames: a place takes a frame more to show for each thing in it, and a look that
    /// fell a frame later would let the walk run on differently, where the story has not changed.
    /// </summary>
    public Action<string>? OnTheWay { get; init; }

    /// <summary>
    /// The furthest, in metres, that this player shoots from: by default well inside any gun's reach, as a beginner goes;
    /// a player who goes by what a step says of a gun's reach shoots from as far as that.
    /// </summary>
    public float ShootsFrom { get; init; } = 7;

    /// <summary>The red rings that this player walks out of, as the step tells them; without them, rings go unheeded.</summary>
    public RedRings? Rings { get; init; }

    /// <summary>
    /// Whether this player, as one new to fights, keeps on at what they came for, with the crosshair on what they shoot at
    /// only half of the time, and turns on a foe only once it has hurt them, a second after the blow.
    /// </summary>
    public bool TurnsWhenHit { get; init; }

    /// <summary>
    /// The share of the time that one who turns only when hit keeps the crosshair on what they shoot at: half, for one new
    /// to the mouse; less, for one whose hand follows the screen a second late.
    /// </summary>
    public double OnTarget { get; init; } = 0.5;

    /// <summary>The health below which this player reaches for a remedy.</summary>
    public int HealsBelow { get; init; } = LowHealth;

    /// <summary>
    /// Seconds by which this player's hand follows the screen: they turn on a foe that long after the startle, and reach
    /// for a remedy that long after their health has shown low. Their red rings carry their own delay.
    /// </summary>
    public double Lag { get; init; }

    private double _lowSince = double.MaxValue;

    private static LocationAvatar Avatar => Services.Game.Avatar;

    /// <summary>Skips talk, sits out films and closes popups, until the game is in the player's hands.</summary>
    public void Attend()
    {
        for (var deadline = Time.RealSeconds + Patience; IsInterrupted(); game.Run(0.3))
        {
            _reins.Drop();
            if (Time.RealSeconds > deadline || game.User.State != UserState.Alive)
                throw new JourneyException($"The player, who is {game.User.State}, does not get the controls back.");

            if (InterfaceController.IsScreen<DialogScreenSetup>() && !InterfaceController.IsAnythingOpened())
            {
                game.Run(0.5);
                notice("dialog");
                game.Click("UIScreenDialog/skip");
            }
            else if (game.IsLoaded && InterfaceController.IsAnythingOpened())
            {
                notice("popup");

                // A warning has to be acknowledged; everything else gives way to Escape.
                if (game.Shows("UNDERSTOOD"))
                    game.Click("UNDERSTOOD");
                else
                    game.Press(InputKey.Escape);
            }
        }
    }

    public void Gather(string template, string item, int until)
    {
        while (game.BagCount(item) < until)
        {
            MakeRoom();
            var (source, had) = (game.Nearest(template), game.BagCount(item));
            Use(source, () => game.BagCount(item) > had || source.IsSuspended);
        }
    }

    /// <summary>Walks up to a thing, fighting whatever attacks on the way, and holds the use button until something is so.</summary>
    public void Use(ILocationObject thing, Func<bool> isDone) => UseOneOf([thing], isDone);

    /// <summary>
    /// Walks up to the nearest of some things, and holds the use button, while it offers one of them, until something is
    /// so: of two chests side by side, a player opens whichever the button offers first.
    /// </summary>
    private void UseOneOf(IReadOnlyList<ILocationObject> things, Func<bool> isDone) =>
        Persist(
            $"using {string.Join(" or ", things.Select(thing => $"{thing.TemplateIdRef.Key} at {thing.Position}"))}",
            isDone,
            () =>
            {
                bool IsOffered() =>
                    InteractionManager.Instance.CurrentUseObject is { } offered && things.Contains(offered);
                if (Attacker() is { } attacker)
                {
                    Fight(attacker);
                }
                else if (IsOffered())
                {
                    _reins.Drop();
                    // The button is let go once it offers something else, as it may while the avatar walks up to the
                    // thing past another beside it: held on, it would walk on to that one and use it instead.
                    var end = Time.RealSeconds + 3;
                    if (!IsInterrupted() && game.Shows("UseButton"))
                        game.Hold(
                            "UseButton",
                            () => isDone() || Time.RealSeconds > end || Attacker() is not null || !IsOffered()
                        );
                }
                else
                {
                    // With something else on offer, as remains that lie by a chest, a player steps on up to the thing meant
                    // until the hand button offers it, and one who is at it and is still offered the other steps round to
                    // its far side, away from the other.
                    var thing = things.MinBy(thing => Reins.MetresTo(thing.Position))!;
                    var offered = InteractionManager.Instance.CurrentUseObject;
                    _reins.Face(LocationController.ModelToViewPos(thing.Position) + Vector3.Up);
                    if (offered is null)
                        Approach(thing.Position, _reins.IsClearTo(thing.Position) ? ArmsLength : 0);
                    else if (Reins.MetresTo(thing.Position) > ArmsLength)
                        Approach(thing.Position, 0);
                    else
                        Approach(FarSide(thing.Position, offered.Position), 0);
                }
            }
        );

    public void Open(string template) => _ = Open([game.Nearest(template)]);

    /// <summary>Opens whichever of some containers the hand button offers first, and tells which it was.</summary>
    private ILocationObject? Open(IReadOnlyList<ILocationObject> containers)
    {
        UseOneOf(containers, () => game.Shows<InventoryWindowUI>() || game.Shows<UIWindowWorkbench>());
        game.Run(0.3);
        var opened = game.Shows<InventoryWindowUI>()
            ? (game.Find<InventoryWindowUI>().OpenedInventoryWithOwner.Owner as IHasLocationObject)?.LocationObject
            : containers[0];
        notice((opened ?? containers[0]).TemplateIdRef.Key ?? "");
        return opened;
    }

    public void WalkTo(MPoint goal) =>
        Persist(
            $"the walk to {goal}",
            () => Reins.MetresTo(goal) < 1,
            () =>
            {
                if (Attacker() is { } attacker)
                    Fight(attacker);
                else
                    _reins.Head(goal);
            }
        );

    public void Kill(string template)
    {
        var prey = game.Nearest(template);
        var isNoticed = false;
        Persist(
            $"the hunt for {template}",
            () => prey.IsSuspended,
            () =>
            {
                Fight(Foe() ?? prey);
                if (!isNoticed && (isNoticed = Attacker() == prey))
                    notice(template);
            }
        );
    }

    /// <summary>
    /// Walks once round a point at a distance, with the view on an enemy as one does who shoots at it, leaving its red rings
    /// and healing as need be; <paramref name="look"/> is told of every frame.
    /// </summary>
    public void Circle(MPoint centre, float metres, ILocationObject enemy, Action look)
    {
        const float Lead = 25;
        var deadline = Time.RealSeconds + Patience;
        var (swept, last) = (0f, BearingFrom(centre));
        while (MathF.Abs(swept) < 360)
        {
            if (Time.RealSeconds > deadline || game.User.State != UserState.Alive)
                throw new JourneyException($"No end to the walk round {centre}, {swept:0} degrees of it done.");

            Attend();
            Heal();
            if (!LeaveRedRing())
            {
                var ahead = (last + Lead) * Maths.DegToRad;
                FaceBody(enemy);
                _reins.Head(centre + PositionLib.Create(MathF.Cos(ahead) * metres, MathF.Sin(ahead) * metres));
            }
            game.Step();
            game.Until(() => InputFeed.IsDrained);
            look();
            var now = BearingFrom(centre);
            (swept, last) = (swept + Maths.DeltaAngle(last, now), now);
        }
        _reins.Drop();
    }

    /// <summary>Sneaks up on a shy animal from behind, going round it while it looks this way, and strikes.</summary>
    /// <remarks>It goes by what the screen shows: where the animal stands and which way its head is turned.</remarks>
    public void Stalk(string template)
    {
        const float Wary = 6;
        const float Aside = 45;
        if (!game.User.Stealth)
            Click("StealthButton");

        var prey = game.Nearest(template);
        Persist(
            $"the stalk of {template}",
            () => prey.IsSuspended,
            () =>
            {
                // One that has fled out of sight is given up for the nearest other.
                if (Reins.MetresTo(prey.Position) > 2 * Wary)
                    prey = game.Nearest(template);
                var looks = game.View(prey).Transform.Forward;
                var (facing, towardMe) = (
                    Vector2.Normalize(new(looks.X, looks.Z)),
                    Vector2.Normalize(
                        new Vector2(Avatar.Position.X - prey.Position.X, Avatar.Position.Y - prey.Position.Y)
                    )
                );
                var isSeen = Vector2.Dot(facing, towardMe) > MathF.Cos(100 * Maths.DegToRad);
                if (Reins.MetresTo(prey.Position) > Wary || !isSeen)
                {
                    Fight(prey);
                    return;
                }

                // Round the side that is nearer its back, at a distance it does not heed.
                var side = facing.X * towardMe.Y - facing.Y * towardMe.X > 0 ? 1 : -1;
                var way = Vector2.Transform(towardMe, Matrix3x2.CreateRotation(side * Aside * Maths.DegToRad));
                game.SetKey(InputKey.E, false);
                _reins.Face(LocationController.ModelToViewPos(prey.Position) + Vector3.Up * 0.3f);
                _reins.Head(prey.Position + PositionLib.Create(way.X * Wary, way.Y * Wary));
            }
        );
    }

    /// <summary>Sneaks straight up on an animal from where the player stands, and strikes once it is within reach.</summary>
    /// <returns>Whether it was brought down before it got away.</returns>
    public bool CreepUp(ILocationObject prey, float gotAway)
    {
        if (!game.User.Stealth)
            Click("StealthButton");
        var deadline = Time.RealSeconds + Patience;
        while (!prey.IsSuspended && Reins.MetresTo(prey.Position) < gotAway && Time.RealSeconds < deadline)
        {
            Fight(prey);
            game.Step();
        }
        _reins.Drop();
        return prey.IsSuspended;
    }

    /// <summary>
    /// Goes at an animal, sneaking or not, as a newcomer does in the window: they turn the view to it with the mouse and
    /// keep it level, walk at it with the keys, and once its caption reads 2 m stand and hold E, as the step says.
    /// </summary>
    /// <returns>Whether it was brought down before the given moment of real time.</returns>
    public bool RunDown(ILocationObject prey, bool sneaking, double until)
    {
        if (game.User.Stealth != sneaking)
            Click("StealthButton");
        while (!prey.IsSuspended && Time.RealSeconds < until)
        {
            var eye = Camera.Main.Required().Transform;
            var way = LocationController.ModelToViewPos(prey.Position) - eye.Position;
            var level = Vector2.Normalize(new(way.X, way.Z)) * new Vector2(eye.Forward.X, eye.Forward.Z).Length();
            _reins.Face(eye.Position + new Vector3(level.X, eye.Forward.Y, level.Y) * 10);
            var isNear = MathF.Round(Reins.MetresTo(prey.Position)) <= 2;
            if (isNear)
                foreach (var key in (InputKey[])[InputKey.W, InputKey.A, InputKey.S, InputKey.D])
                    game.SetKey(key, isDown: false);
            else
                _reins.Head(prey.Position);
            game.SetKey(InputKey.E, isNear);
            game.Step();
        }
        _reins.Drop();
        return prey.IsSuspended;
    }

    public void Loot(string template)
    {
        MakeRoom();
        Open(template);
        game.Click("captionButtonTakeAll");
        game.Run(0.3);
    }

    /// <summary>
    /// Empties containers that stand together, each as the hand button offers it, as a player does who finds remains
    /// beside a chest: whichever opens is emptied and closed, and then the next.
    /// </summary>
    public void LootEach(params string[] templates)
    {
        var left = templates.Select(game.Nearest).ToList();
        while (left is not [])
        {
            MakeRoom();
            var opened = Open(left);
            game.Click("captionButtonTakeAll");
            game.Run(0.3);
            if (opened is null || !left.Remove(opened))
                throw new JourneyException(
                    $"The hand button opened {opened?.TemplateIdRef.Key} in place of any of {string.Join(", ", templates)}."
                );
            if (left is not [] && game.Shows<InventoryWindowUI>())
            {
                game.Press(InputKey.Escape);
                game.Until(() => !game.Shows<InventoryWindowUI>(), within: 5, "the container's window to close");
            }
        }
    }

    /// <summary>
    /// Brings down the nearest of a template and empties its remains and any containers named beside them, in whichever
    /// order the hand button offers them.
    /// </summary>
    public void Hunt(string template, params string[] containersBeside)
    {
        Kill(template);
        game.Until(() => game.Objects($"{template}Remains") is not []);
        LootEach([$"{template}Remains", .. containersBeside]);
    }

    public void Craft(params string[] recipes)
    {
        MakeRoom();
        Click("CraftButton");
        foreach (var recipe in recipes)
        {
            game.Click(game.CraftRecipe(recipe));
            game.Click("craft.make");
        }
        notice("craft");
        game.Press(InputKey.Escape);
    }

    /// <summary>Puts on, takes in hand or eats something from the bag, if it is there.</summary>
    public void UseFromBag(string item)
    {
        if (game.BagCount(item) == 0)
            return;

        Click("InventoryButton");
        game.Click(game.Mine(item));
        game.Click("InventoryWindowUI/Use");
        game.Press(InputKey.Escape);
    }

    public void Pocket(string item)
    {
        Click("InventoryButton");
        game.Run(0.3);
        notice("bag");
        game.Carry(game.Mine(item), game.Find("pocketSlot"));
        game.Press(InputKey.Escape);
    }

    /// <summary>Builds things where building mode proposes them.</summary>
    public void Build(params string[] recipes)
    {
        Click("BuildButton");
        game.Run(0.3);
        foreach (var recipe in recipes)
        {
            if (game.Builder.CurrentRecipeConfig?.Key != recipe)
            {
                if (game.Shows("CancelPlacing"))
                    game.Click("CancelPlacing");
                var isFurniture = Globals.Configs.FurnitureRecipeTable[recipe].Category == "furniture";
                game.Click(isFurniture ? "building.furniture" : "building.constructions");
                game.ChooseToBuild(recipe);
            }
            notice(recipe);
            game.Click("Ok");
            game.Run(1.1);
        }
        if (game.Shows("building.done"))
            game.Click("building.done");
    }

    public void Produce(string workbench, string recipe, int times = 1)
    {
        MakeRoom();
        Open(workbench);
        game.Click(game.BenchRecipe(recipe));
        for (var i = 0; i < times; i++)
            game.Click("Create");
        notice(recipe);
        var bench = game.Nearest(workbench).Workbench.Required();
        game.Until(() => !bench.AnyItemInProgress, Patience);

        // Finishing a quest may have begun a talk, which closes the window.
        game.Run(1);
        if (!game.Shows<UIWindowWorkbench>())
            Open(workbench);
        game.Click("Take");
    }

    /// <summary>Puts into a frame what its recipe asks for.</summary>
    public void Fill(string frame)
    {
        Open(frame);
        foreach (var part in Globals.Configs.FurnitureRecipeTable[frame].ItemSetIdRef.Required().Items)
            game.DoubleClick(game.Mine(part.ItemId));
    }

    /// <param name="vehicle">Null to go on foot, at a run.</param>
    public void Travel(string slot, string? vehicle = null)
    {
        Persist(
            "the way out",
            () => Attacker() is null && Services.ExitLocationService.IsExitEnabled,
            () =>
            {
                if (Attacker() is { } attacker)
                    Fight(attacker);
            }
        );
        Click("LeaveButton");
        game.Find<UIScreenWorldMap>(within: 60);
        game.UntilLoaded();
        // News of a new place greets the map alone, or not at all: a click on its way as it springs up goes where it was
        // aimed, and once it has been there long enough to be seen it takes the map's clicks.
        if (game.Shows<UIPanelEventLocation>())
        {
            notice("news");
            game.Until(
                () => game.Find<UIPanelEventLocation>().Get<PassesPressesWhileAppearing>() is not { IsAppearing: true },
                within: 1,
                "the news to settle"
            );
            var home = game.Find("map.goHome");
            if (Pointers.HitTest(home.ScreenBounds.Center)?.Transform.IsWithin(home) == true)
                throw new JourneyException("The news of a new place leaves the map's buttons open to a click.");
            if (game.Find<UIPanelEventLocation>().GetInChildren<Label>()?.Text is not { Length: > 0 })
                throw new JourneyException("The news of a new place does not say what it is.");
            Attend();
        }
        game.Run(2);
        Unannounced("the map had opened");
        Attend();
        notice("map");
        DragMapTo(slot);
        game.Click(game.IconOf(slot).GetSlotHintObject());
        Unannounced($"the hint's {slot} was clicked");
        if (vehicle is not null)
        {
            game.Run(0.3);
            notice($"choice-{slot}");
            game.Click($"Transports/{vehicle}");
        }
        game.Run(0.3);
        notice($"map-{slot}");
        game.Click(
            vehicle is not null ? "map.drive"
            : game.Shows("map.run") ? "map.run"
            : "map.walk"
        );
        game.Find("map.enter", Patience);
        notice($"at-{slot}");
        Click("map.enter");
        game.Until(() => game.IsLoaded && Services.Game.CurrentLocation is not null, within: 60);
        game.Run(0.5);
        Attend();
        notice($"in-{slot}");
    }

    private void Unannounced(string after)
    {
        if (game.Shows<UIPanelEventLocation>())
            throw new JourneyException(
                $"The news of {game.Find<UIPanelEventLocation>().GetInChildren<Label>()?.Text} sprang up after {after}, over the map's click."
            );
    }

    private static bool IsInterrupted() =>
        LoaderManager.IsLoading
        || InterfaceController.IsAnythingOpened()
        || !(
            InterfaceController.IsScreen<LocationScreenSetup>() || InterfaceController.IsScreen<WorldMapScreenSetup>()
        );

    private void Click(string name)
    {
        _reins.Drop();
        Attend();
        game.Click(name);
    }

    private void DragMapTo(string slot)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        var reach = middle * 0.4f;
        for (var drags = 0; drags < 8 && (game.PointOf(slot) - middle).Length() > reach.X; drags++)
        {
            game.Drag(middle, middle - Vector2.Clamp(game.PointOf(slot) - middle, -reach, reach));
            game.Run(0.3);
        }
    }

    private void Persist(string what, Func<bool> isDone, Action strive)
    {
        Attend();
        var deadline = Time.RealSeconds + Patience;
        while (!isDone())
        {
            if (Time.RealSeconds > deadline)
                throw new JourneyException($"No end to {what}.");

            Attend();
            Heal();
            if (!LeaveRedRing())
                strive();
            game.Step();
            game.Until(() => InputFeed.IsDrained);
            if (OnTheWay is not null && Services.Game.Ticks >= _nextGlance && !IsInterrupted())
            {
                _nextGlance = Services.Game.Ticks + (long)(Glance * Globals.Configs.Units.TicksPerSecond);
                OnTheWay(what);
            }
        }
        _reins.Drop();
    }

    /// <summary>
    /// Walks straight out of a red ring that the player stands in, away from its middle, and keeps a little clear of it
    /// while it shows: one who has just stepped out of a ring does not walk back into it on the way to their foe.
    /// </summary>
    /// <returns>Whether the player was in one, or too near it.</returns>
    private bool LeaveRedRing()
    {
        if (Rings?.Under(Avatar.Position, RingClearance) is not { } ring)
            return false;

        var away = new Vector2(Avatar.Position.X - ring.Centre.X, Avatar.Position.Y - ring.Centre.Y);
        away = away.LengthSquared() < 1 ? new Vector2(1, 0) : Vector2.Normalize(away);
        var metres = ring.Metres + 1.5f;
        game.SetKey(InputKey.E, false);
        _reins.Head(ring.Centre + PositionLib.Create(away.X * metres, away.Y * metres));
        return true;
    }

    /// <summary>The point a metre past a thing, on the side away from another beside it.</summary>
    private static MPoint FarSide(MPoint thing, MPoint other)
    {
        var gap = new Vector2(thing.X - other.X, thing.Y - other.Y);
        if (gap == Vector2.Zero)
            return thing;
        var away = Vector2.Normalize(gap);
        return thing + PositionLib.Create(away.X, away.Y);
    }

    private void Approach(MPoint goal, float metres)
    {
        if (Reins.MetresTo(goal) > metres)
            _reins.Head(goal);
        else
            game.SteerTowards(goal, float.MaxValue);
    }

    private void Fight(ILocationObject enemy)
    {
        var reach =
            Avatar.WeaponOrHandItem.GetAttackTool().Required().GetAttackDistance(Avatar)
            / (float)Globals.Configs.Units.UnitsPerMeter;
        if ((enemy, enemy.Health) != _lastWound)
            (_lastWound, _lastWoundTime) = ((enemy, enemy.Health), Time.RealSeconds);

        // Shots that do nothing are stopped by something on the way.
        var isInTheOpen = _reins.IsClearTo(enemy.Position) && Time.RealSeconds < _lastWoundTime + 3;
        reach = Math.Min(reach, ShootsFrom);
        var error = FaceBody(enemy);
        Approach(enemy.Position, isInTheOpen ? reach : ArmsLength);
        game.SetKey(
            InputKey.E,
            TurnsWhenHit
                ? IsOnTarget()
                : Reins.MetresTo(enemy.Position) < reach + 0.5f && error < (Reins.MetresTo(enemy.Position) > 4 ? 4 : 30)
        );
    }

    /// <summary>Turns the view towards the bulk of an enemy's body, and says how many degrees were left to go.</summary>
    private float FaceBody(ILocationObject enemy)
    {
        var body = game.View(enemy)
            .GetAllInChildren<Collider>()
            .Where(part => part.SceneObject.Tag == DamageLib.Body)
            .MaxBy(part => part.Bounds.Size.X * part.Bounds.Size.Y * part.Bounds.Size.Z);
        return _reins.Face(body?.Bounds.Center ?? game.View(enemy).Transform.Position);
    }

    /// <summary>Degrees, counter-clockwise from east, of the way from a point to the player.</summary>
    private static float BearingFrom(MPoint centre) =>
        MathF.Atan2(Avatar.Position.Y - centre.Y, Avatar.Position.X - centre.X) * Maths.RadToDeg;

    private void Heal()
    {
        if (game.User.Parameters.Health >= HealsBelow)
        {
            _lowSince = double.MaxValue;
            return;
        }
        _lowSince = Math.Min(_lowSince, Time.RealSeconds);
        if (Time.RealSeconds < _nextRemedy || Time.RealSeconds < _lowSince + Lag)
            return;

        if (game.User.InventoryWithSlots.Items.Any(item => Remedies.Contains(item.ItemId)))
            Click("Pocket1/PocketButton");
        else if (Remedies.FirstOrDefault(item => game.BagCount(item) > 0) is { } remedy)
            UseFromBag(remedy);
        _nextRemedy = Time.RealSeconds + 1.5;
    }

    /// <summary>
    /// Whether the crosshair of one who turns only when hit is on what they shoot at, for <see cref="OnTarget"/> of each
    /// 1.6 s.
    /// </summary>
    private bool IsOnTarget() => Time.RealSeconds % AimSpell < AimSpell * OnTarget;

    private const double AimSpell = 1.6;

    /// <summary>What this player fights first: what is at them, or, for one who turns only when hit, what hit them last.</summary>
    private ILocationObject? Foe()
    {
        const double Startled = 1;
        if (!TurnsWhenHit)
            return Attacker();

        var health = game.User.Parameters.Health;
        if (health < _blow.Health)
            _blow = (Attacker() ?? _blow.Who, health, Time.RealSeconds);
        else
            _blow.Health = health;
        return _blow.Who is { IsSuspended: false } who && Time.RealSeconds > _blow.When + Startled + Lag ? who : null;
    }

    private ILocationObject? Attacker() =>
        game
            .Location.LocationObjects.Where(other =>
                !other.IsSuspended && other.Interaction is DamageInteraction { Target.IsPlayer: true }
            )
            .MinBy(other => other.Position.SqDistance(Avatar.Position));

    private void MakeRoom()
    {
        // A call may come in while the bag is open: it is heard out, and the bag opened again.
        while (Spare() is not null)
        {
            Click("InventoryButton");
            while (Spare() is { } item && !IsCalled())
            {
                game.Tap(game.Mine(item.ItemId));
                if (!item.ItemIdRef.UseOnSelection && !IsCalled())
                    game.Click("InventoryWindowUI/Destroy");
            }
            if (!IsCalled())
                game.Press(InputKey.Escape);
        }

        static bool IsCalled() => InterfaceController.IsScreen<DialogScreenSetup>();

        Item? Spare() =>
            game.User.InventoryBag.Items.FirstOrDefault(item =>
                item.ItemIdRef.UseOnSelection || Junk.Contains(item.ItemId)
            );
    }
}
