/*
 * Drives a whole shipped game for the tests, with one method for each thing a player does, such as
 * gathering, crafting, building, fighting and travelling. Actions are sent as commands through
 * Game.Do, and time passes only in Wait, which ticks the game and handles quests, dialogs,
 * teleports and healing. WaitUntil repeats Wait until a condition holds and fails the test when
 * that takes too long; walking, using and fighting are conditions of this kind that also steer the
 * avatar. The constructor runs the loader bonus before it enters a location.
 */
using System.IO.Compression;
using Veltrane.Model.Tests;

namespace Veltrane.Content.Tests;

/// <summary>Plays the shipped game through the commands that the client sends, and through nothing else.</summary>
/// <remarks>It never dodges or aims for the head, so what it survives a beginner can.</remarks>
internal sealed class Player : IDisposable
{
    /// <summary>
    /// The number of rounds, normally one tick each, that a single WaitUntil may take before the
    /// test fails. At ten ticks a second this is 90 seconds of game time.
    /// </summary>
    private const int Patience = 900;
    /// <summary>
    /// How near to its goal, in units of position, a walk counts as finished.
    /// </summary>
    private const int Stride = 500;
    /// <summary>
    /// Below this health Wait uses a remedy, if the bag has one.
    /// </summary>
    private const int LowHealth = 45;

    private static readonly string Packed = Path.Combine(AppContext.BaseDirectory, "Packed");
    /// <summary>
    /// The order is the order of use: the first of these found in the bag is taken, so a medkit
    /// goes only when the others are gone.
    /// </summary>
    private static readonly string[] Remedies = ["bandage", "roastMeat", "cannedFood", "medkit"];

    /// <param name="record">A nickname and a seed, unless given.</param>
    public Player(string record = TestGame.NewPlayer)
    {
        Game = new TestGame(ShippedFiles(), record);
        Start();
        Game.Enter();
    }

    public TestGame Game { get; }

    /// <summary>The longest that the player has had to wait for a workbench or a journey, in ticks.</summary>
    public int LongestWait { get; private set; }

    /// <summary>The least health that the player has had since it was last set.</summary>
    public int LowestHealth { get; set; } = int.MaxValue;

    /// <summary>Items that are thrown away when the bag fills up.</summary>
    public string[] Junk { get; set; } = [];

    private User User => Game.User;
    private InventoryWithOwner Bag => User.GetInventoryWithOwner(InventoryType.InventoryBag);
    private InventoryWithOwner Worn => User.GetInventoryWithOwner(InventoryType.InventoryWithSlots);

    public static JObject NewRecord() => JsonText.ParseObject(File.ReadAllText(Path.Combine(Packed, "NewRecord.json")));

    public bool IsOn(string questId) => User.Quests.ActiveQuests.ContainsKey(questId);

    /// <summary>
    /// Squared distances order the objects just as true ones would, without a root. MinBy gives
    /// null for an empty sequence, which becomes an error that names the template and the location.
    /// </summary>
    public ILocationObject Nearest(string template) =>
        Game.Objects(template).MinBy(found => found.Position.SqDistance(Game.Avatar.Position))
        ?? throw new InvalidOperationException($"There is no {template} left in {Game.Location.Config.Key}.");

    /// <summary>
    /// The loader bonus runs again, as at each launch. Unlike the constructor, this does not call
    /// Enter afterwards.
    /// </summary>
    public void Restart()
    {
        Game.Restart();
        Start();
    }

    /// <summary>Ticks, and meanwhile does what the client does by itself: completes quests, closes dialogs and follows teleports.</summary>
    public void Wait(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            // Noted before the tick, because the tick itself may take the player out of the
            // location.
            var wasInLocation = Game.Game.CurrentLocation is not null;
            Game.Tick();
            Game.Forget();
            if (Game.TakeErrors() is [var error, ..])
                Assert.Fail(error);
            // Death ends the test at once, so a test that goes on has a living player.
            Assert.True(User.State == UserState.Alive, $"The player died in {User.MapMovement.TargetSlotId}.");
            LowestHealth = Math.Min(LowestHealth, (int)User.Parameters.Health);
            // The list is copied because completing a quest changes the collection that is being
            // walked through.
            foreach (var quest in User.Quests.ActiveQuests.Values.ToList())
            {
                // A quest that an earlier completion of this tick cancelled is no longer the client's to complete.
                if (!User.Quests.IsQuestActive(quest.QuestId))
                    continue;
                quest.CheckAutoCompleted(Game.Ticks, tap: false, out var isDone, out _);
                if (isDone)
                    Game.Do(new CompleteQuestCommand(quest.QuestId));
                // Looked at after each quest, since a completion can open a dialog.
                if (User.CurrentDialogId is not null)
                    Game.Do(new CompleteCurrentDialogCommand());
            }
            // Only a location that vanished during this very tick, without a journey, is a
            // teleport to follow. In Travel the location was left earlier, so Travel enters the
            // next one itself.
            if (Game.Game.CurrentLocation is null && !User.MapMovement.IsTravelling && wasInLocation)
                Game.Enter();
            // At most one remedy is used in a tick, and it works on the health left after the
            // quests were completed.
            if (User.Parameters.Health < LowHealth && Remedies.FirstOrDefault(InBag) is { } remedy)
                Game.Do(new InventoryConsumeCommand(Bag, IndexOf(remedy)));
        }
    }

    /// <summary>Walks up to the nearest object of a kind and uses it once, fighting whatever attacks on the way.</summary>
    public ILocationObject Use(string template) => Use(Nearest(template));

    /// <summary>
    /// An attack breaks off the use, so it starts afresh after each fight until it ends with nobody
    /// attacking. TryUse returns false only when there is an attacker, which is why Attacker() is
    /// taken as not null here.
    /// </summary>
    public ILocationObject Use(ILocationObject target)
    {
        while (!TryUse(target))
            Fight(Attacker()!);
        return target;
    }

    /// <summary>Steers straight to a point, as the keys would.</summary>
    public void WalkTo(MPoint goal)
    {
        var input = Game.Game.CharacterInput;
        WaitUntil(
            () =>
            {
                // Runs before each tick, so the direction is corrected all the way. The vector is
                // the direction in thousandths: a way of (600, 800) has the length 1000 and gives
                // (600, 800), and one of (3000, 4000) gives the same. DivOrZero covers standing
                // exactly on the goal. The speed is set to 0 in the same round that ends the walk,
                // so the avatar does not run on.
                var way = goal - Game.Avatar.Position;
                var length = (int)Math.Sqrt(way.SqLength());
                input.SetSpeed(length < Stride ? 0 : 1);
                input.SetVector(new((way.X * 1000).DivOrZero(length), (way.Y * 1000).DivOrZero(length)));
                return length < Stride;
            },
            $"the walk to {goal}"
        );
    }

    public void Gather(string template, string item, int until)
    {
        for (var tries = 0; Game.Count(item) < until; tries++)
        {
            // Allows ten uses for each item wanted, 50 for five, so that a source that yields
            // nothing ends in a message and not in an endless loop.
            Assert.True(tries < until * 10, $"{template} gives no {item}; the bag holds {Contents()}.");
            MakeRoom();
            Use(template);
        }
    }

    public void Kill(string template) => Fight(Nearest(template));

    /// <summary>Kills the nearest of the horde's wave, whichever of its templates that is.</summary>
    public void KillNearestOfTheHorde() =>
        Fight(Game.Horde().MinBy(found => found.Position.SqDistance(Game.Avatar.Position))!);

    public void Loot(string template)
    {
        var container = Use(template);
        // Room is made after the container is opened and just before its contents are taken, so
        // that they find free cells.
        MakeRoom();
        Game.Do(new UserTakeAllCommand(container.GetInventoryWithOwner(InventoryType.InventoryBag)));
        Wait();
    }

    /// <summary>Kills the nearest creature of a kind and takes what it leaves.</summary>
    public void Hunt(string template)
    {
        Kill(template);
        // What a creature leaves is a separate object named after it: wolf leaves wolfRemains.
        Loot($"{template}Remains");
    }

    public void Craft(params string[] recipes)
    {
        MakeRoom();
        foreach (var recipe in recipes)
        {
            // The recipe must be in the player's current set; otherwise the test fails here,
            // before the command is sent.
            Assert.Contains(recipe, User.RecipeSet.CurrentRecipeSet!.Recipes);
            Game.Do(new CraftCommand(recipe));
        }
        Wait();
    }

    public void Wield(string item)
    {
        // Does nothing when the item is not in the bag, for instance because it is already worn.
        if (InBag(item))
            Game.Do(
                new InventoryMoveCommand(Bag, IndexOf(item), Worn, Globals.Configs.ItemTable[item].GetMainSlotId())
            );
    }

    public void Build(string recipeId, int x, int y, int angle = 0)
    {
        var recipe = Globals.Configs.FurnitureRecipeTable[recipeId];
        // Counts the materials in the inventories within reach and not in the bag alone, though
        // the message lists only the bag.
        Assert.True(
            GlobalInventoriesHelper.InReach().HasEnoughItems(recipe.ItemSetIdRef!.Items, out _),
            $"No materials for {recipeId}: {Contents()}."
        );
        Game.Do(new BuildCommand(recipe, new(x, y), angle));
        Wait();
    }

    public void Produce(string workbench, string recipe, int times = 1)
    {
        var bench = Use(workbench);
        for (var i = 0; i < times; i++)
            Game.Do(new WorkbenchAddToQueueCommand(bench, recipe));
        // The whole queue shares one limit of patience, so a large number of times can run out of
        // it.
        WaitIdly(() => !bench.Workbench!.AnyItemInProgress);
        MakeRoom();
        // Takes the first stack of results only.
        Game.Do(new WorkbenchTakeItemsCommand(bench, bench.Workbench!.ResultItems.Items[0].InventoryIndex));
        Wait();
    }

    /// <summary>Puts into a frame what its recipe asks for.</summary>
    public ILocationObject Fill(string frameId)
    {
        var frame = Use(frameId);
        var inside = frame.GetInventoryWithOwner(InventoryType.InventoryBag);
        // The position of a part in the recipe is also its cell in the frame: the first part goes
        // into cell 0, the second into cell 1.
        foreach (var (cell, part) in Globals.Configs.FurnitureRecipeTable[frameId].ItemSetIdRef!.Items.Index())
        {
            Assert.True(Game.Count(part.ItemId!) >= part.Amount, $"No {part.ItemId} for {frameId}: {Contents()}.");
            var stack = User.InventoryBag.Items.Where(item => item.ItemId == part.ItemId).MaxBy(item => item.Quantity)!;
            // The command is told how much stays behind, not how much moves. From a stack of 12
            // with 5 needed, 7 stay; when nothing would stay, -1 is passed and the whole stack
            // goes.
            var staying = stack.Quantity - part.Amount;
            Game.Do(new InventoryMoveCommand(Bag, stack.InventoryIndex, inside, cell, staying > 0 ? staying : -1));
        }
        Wait(2);
        return frame;
    }

    public void Complete(string frameId)
    {
        // Fill runs first, as the command's argument, so the parts are in the frame before the
        // upgrade is asked for.
        Game.Do(new UpgradeBuildCommand(Fill(frameId)));
        Wait();
    }

    public void Refuel(string transportId)
    {
        var tank = User.Transports.Get(transportId)!.GetInventoryWithOwner(InventoryType.InventoryWithSlots);
        // The fuel has to lie in the transport's fuel slot before the refill is asked for. Without
        // fuel in the bag, IndexOf throws.
        Game.Do(new InventoryMoveCommand(Bag, IndexOf("fuel"), tank, Transport.FuelSlotIndex));
        Game.Do(new RefillTransportCommand(transportId, TransportHelper.TransportParams.Fuel));
    }

    public void Travel(string slot, string by = TransportHelper.Walk)
    {
        // Attackers are dealt with before leaving, and each fight may draw another, so the search
        // is repeated until none is left.
        while (Attacker() is { } attacker)
            Fight(attacker);
        Game.Leave();
        Game.Do(new MapMoveCommand(slot, by));
        // Going on foot is the default way of moving; a transport needs a second command to set it
        // running.
        if (by != TransportHelper.Walk)
            Game.Do(new MapRunCommand(by));
        WaitIdly(() => !User.MapMovement.IsTravelling);
        Game.Enter();
        Wait();
    }

    /// <summary>
    /// The condition is asked before the first tick, so it may hold without any time passing. It is
    /// asked again before each further tick, and callers use this to send input or commands from
    /// within it.
    /// </summary>
    public void WaitUntil(Func<bool> done, string what)
    {
        for (var ticks = 0; !done(); ticks++)
        {
            Assert.True(ticks < Patience, $"Still waiting for {what} at {Game.Game.CurrentAvatar?.Position}.");
            Wait();
        }
    }

    public void Dispose() => Game.Dispose();

    private void Start() =>
        Game.Do(() => Processor.Instance.Execute(Globals.Configs.Constants.PrimaryLoaderBonusIdRef!));

    /// <summary>
    /// Waits like WaitUntil and also records the time in LongestWait. Walks and fights do not go
    /// through here, so they leave that figure alone.
    /// </summary>
    private void WaitIdly(Func<bool> done)
    {
        var since = Game.Ticks;
        WaitUntil(done, "time to pass");
        LongestWait = Math.Max(LongestWait, (int)(Game.Ticks - since));
    }

    /// <summary>
    /// Ends when the interaction is over or when an attacker appears and the interaction could be
    /// broken off. The result is false if somebody is attacking at that moment.
    /// </summary>
    private bool TryUse(ILocationObject target)
    {
        Game.Do(new InteractionCommand(target, isRepeated: false));
        WaitUntil(
            () => Game.Avatar.Interaction is null || (Attacker() is not null && Interrupt()),
            $"{target.TemplateIdRef.Key} at {target.Position}"
        );
        return Attacker() is null;
    }

    /// <summary>
    /// Tells whether the avatar is free afterwards. An interaction that cannot be rejected goes on,
    /// and the caller has to ask again after a tick.
    /// </summary>
    private bool Interrupt()
    {
        if (Game.Avatar.Interaction is { CanReject: true })
            Game.Do(new RejectInteractionCommand(Game.Avatar));
        return Game.Avatar.Interaction is null;
    }

    private void Fight(ILocationObject enemy) =>
        WaitUntil(
            () =>
            {
                // A blow at the right target is left to finish. The right target is the nearest
                // attacker, or the enemy when nobody attacks. Any other interaction is broken off
                // first, and while that is impossible the round ends here.
                if (Game.Avatar.Interaction is { } busy && ((Attacker() ?? enemy) == busy.Target || !Interrupt()))
                    return false;
                // Only the end of the chosen enemy ends the fight, even when attackers were struck
                // down on the way.
                if (enemy.IsSuspended)
                    return true;
                // Applies to a weapon that lies in an inventory, since a bare hand has no index to
                // reload. The ticks spent waiting for the reload pass inside one round and do not
                // count towards Patience.
                if (
                    Game.Avatar.WeaponOrHandItem is { InventoryIndex: not Item.NoIndex } weapon
                    && !weapon.HasWeaponBulletsInClip(User)
                )
                {
                    Wait(User.Skills.Get("reload"));
                    Game.Do(new ReloadAllBulletsCommand(Worn, weapon.InventoryIndex));
                }
                Game.Do(new InteractionCommand(Attacker() ?? enemy, isRepeated: false));
                return false;
            },
            $"the end of {enemy.TemplateIdRef.Key}"
        );

    /// <summary>
    /// The nearest active object whose current interaction does damage to the player, or null when
    /// there is none. A creature that is merely near is not an attacker.
    /// </summary>
    private ILocationObject? Attacker() =>
        Game
            .Location.LocationObjects.Where(other =>
                !other.IsSuspended && other.Interaction is DamageInteraction { Target.IsPlayer: true }
            )
            .MinBy(other => other.Position.SqDistance(Game.Avatar.Position));

    private void MakeRoom()
    {
        // Works on a copy, because consuming or destroying an item changes the bag during the
        // loop. Items that are used on selection are consumed; of the others, only those listed in
        // Junk are thrown away.
        foreach (var item in User.InventoryBag.Items.ToArray())
        {
            if (item.ItemIdRef.UseOnSelection)
                Game.Do(new InventoryConsumeCommand(Bag, item.InventoryIndex));
            else if (Junk.Contains(item.ItemId))
                Game.Do(new InventoryDestroyCommand(Bag, item.InventoryIndex));
        }
    }

    private bool InBag(string item) => User.InventoryBag.Items.Any(stack => stack.ItemId == item);

    /// <summary>
    /// Throws when the bag has no such item, so callers check InBag first or count on having it.
    /// </summary>
    private int IndexOf(string item) => User.InventoryBag.Items.First(stack => stack.ItemId == item).InventoryIndex;

    /// <summary>What the bag holds, for messages.</summary>
    public string Contents() =>
        string.Join(", ", User.InventoryBag.Items.Select(item => $"{item.Quantity} {item.ItemId}"));

    /// <summary>The data folder as the shipped archive and location documents fill it.</summary>
    public static MemoryConfigStorage ShippedFiles()
    {
        var storage = new MemoryConfigStorage();
        using var archive = ZipFile.OpenRead(Path.Combine(Packed, "Configs", "Configs.zip"));
        foreach (var entry in archive.Entries)
        {
            using var reader = new StreamReader(entry.Open());
            // The archive's paths are put under /Configs/, so an entry common/bonus.json is read
            // as /Configs/common/bonus.json.
            storage[$"/Configs/{entry.FullName}"] = reader.ReadToEnd();
        }
        // Location documents lie beside the archive as plain files and are stored under the folder
        // where the game looks for them.
        foreach (var path in Directory.GetFiles(Path.Combine(Packed, "Locations")))
            storage[TamberPlatform.LocationsFolder + Path.GetFileName(path)] = File.ReadAllText(path);
        return storage;
    }
}
