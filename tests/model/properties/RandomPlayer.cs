/*
 * Drives a TestGame through a random but repeatable game at home and keeps the books on its raw
 * items. The constructor enters the location, places the saw and the creatures and fills a chest;
 * Play then makes moves, lets time pass between them and handles death. CountRawItems adds up the
 * stacks in both saves and in _gone, turning crafted items back into what they were made of. A
 * move that uses up items for good must therefore add them to _gone, and a new recipe needs an
 * entry in MadeOf.
 */
namespace Veltrane.Model.Tests;

/// <summary>Plays at home at random, with every kind of command: walks, fights, drags, crafts, builds, dies.</summary>
public sealed class RandomPlayer : IDisposable
{
    /// <summary>
    /// The club, plank and wall recipes each use the item set logs, which is 2 wood. MadeOf and the
    /// entry for walls in _gone repeat these amounts and must change with them: one plank job turns
    /// 2 wood into 2 planks, hence 1 unit each.
    /// </summary>
    private const string Rows = """
        {
          location: {home: {components: [{locationComponentBuildingZone: {startPosition: {x: 0, y: 0}, width: 40000, height: 40000}}]}},
          item: {
            plank: {stackQuantity: 6},
            club: {slots: ['weapon'], mainSlotId: 'weapon', skills: {durability: 100}},
            rucksack: {slots: ['backpack'], capacity: 5},
            helmet: {slots: ['head'], skills: {armor: 30, durability: 1000000}}
          },
          itemSet: {logs: {items: [{itemId: 'wood', amount: 2}]}},
          recipe: {club: {craftItem: {itemId: 'club', amount: 1}, itemSetId: 'logs', progressParameterId: 'clubs'}},
          workbenchRecipe: {plank: {duration: 30, itemSetId: 'logs', resultItem: {itemId: 'plank', amount: 2}}},
          workbenchLevel: {first: {level: 1, workbenchRecipes: ['plank']}},
          workbenchLevelSet: {saw: {workbenchLevels: ['first']}},
          workbench: {saw: {defaultLevelSetIdId: 'saw', resultSlotCosts: [{amount: 0}, {amount: 0}]}},
          wall: {span: {walls: [1, 1]}},
          furnitureRecipe: {wall: {locationObjectId: 'wall', itemSetId: 'logs'}},
          interactionDamage: {strike: {attackSkill: 'damage', itemChooseAlgorithm: 'slot', toolTypeId: 'attack'}},
          interactionDamageSimple: {bite: {attackSkill: 'damage', swingDuration: 6, hitDuration: 4, attackDistance: 1000}},
          monsterBehaviour: {hunt: {interactionId: 'bite'}},
          wanderingBehaviour: {graze: {walkRadius: 5000, idleTime: 5, straightChance: 500000}},
          locationObject: {
            chest: {bagCapacity: 12},
            saw: {workbenchId: 'saw', skills: {health: 10}},
            wall: {constructionType: 'Wall', wallHash: {walk: 'span'}},
            deer: {skills: {health: 30, speed: 200}, behaviourId: 'graze', interactionId: 'strike', colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}},
            wolf: {skills: {health: 200, damage: 2, speed: 300}, behaviourId: 'hunt', interactionId: 'strike', colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}}
          }
        }
        """;

    /// <summary>What each thing is worth in the raw item that it was made of.</summary>
    private static readonly Dictionary<string, (string Raw, int Units)> MadeOf = new()
    {
        ["plank"] = ("wood", 1),
        ["club"] = ("wood", 2),
    };

    /// <summary>
    /// Decides the player's choices, so the seed fixes them. An extra draw anywhere shifts the
    /// choices that come after it.
    /// </summary>
    private readonly Random _random;

    /// <summary>What the rules have taken out of the game: walls' ingredients and the contents of older corpses.</summary>
    private readonly List<(string ItemId, int Quantity)> _gone = [];

    /// <summary>
    /// The property initializer has created Game before this body runs. The chest is spawned before
    /// the stock is given because the stock goes into it.
    /// </summary>
    public RandomPlayer(int seed)
    {
        _random = new Random(seed);
        Game.Enter();
        var chest = Game.Spawn("chest");
        Game.Spawn("saw", dx: -2000);
        foreach (var (template, dx) in new[] { ("deer", 5000), ("deer", -5000), ("wolf", 9000), ("wolf", -9000) })
            Game.Spawn(template, dx, dy: 6000);
        foreach (var (itemId, quantity) in new[] { ("wood", 140), ("stone", 25), ("rucksack", 1), ("helmet", 1) })
            Game.Give(itemId, quantity, chest);
    }

    public TestGame Game { get; } = new(Rows);

    /// <summary>The whole saved game.</summary>
    public string Save() => $"{Game.SaveUser()}\n{Game.SaveLocation()}";

    /// <summary>Without the living avatar, whose record repeats the player's and is not read back.</summary>
    public JObject SaveLocation()
    {
        var saved = Game.SaveLocation();
        // Left in, this record would make CountRawItems count the player's items twice. Single
        // throws unless exactly one avatar is recorded.
        saved["LocationObjects"]!.Single(record => (string?)record["TemplateId"] == "avatar").Remove();
        return saved;
    }

    public void Play(int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            try
            {
                Move();
            }
            catch (Exception refusal) when (refusal is InvalidOperationException or ArgumentOutOfRangeException)
            {
                // Much of what is tried is rightly refused, and must then change nothing.
            }

            // Zero, one or two ticks pass, even after a refused move. The avatar can also die
            // during them, so its health is looked at afterwards.
            Game.Tick(_random.Next(3));
            if (Game.Avatar.Health == 0)
                Die();
        }
    }

    /// <summary>Lets the saw finish, and counts the raw items behind all that is saved or that a rule has taken.</summary>
    public SortedDictionary<string, int> CountRawItems()
    {
        Game.Tick();
        // The 140 wood could feed at most 70 plank jobs of duration 30, or 2100 in all, which
        // leaves ample room in the 10,000.
        Game.Skip(10_000);
        Game.Tick(2);

        SortedDictionary<string, int> totals = [];
        foreach (var (itemId, quantity) in StacksIn(Game.SaveUser()).Concat(StacksIn(SaveLocation())).Concat(_gone))
        {
            // An item without an entry is its own raw item. For example, 3 planks, 2 clubs and 133
            // wood make 3 + 4 + 133 = 140 wood.
            var (raw, units) = MadeOf.GetValueOrDefault(itemId, (itemId, 1));
            totals[raw] = totals.GetValueOrDefault(raw) + quantity * units;
        }
        return totals;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Takes an object at any depth that has both keys for a stack, so it does not matter where in
    /// the save an item lies. Records under Appearance stay out of the sum.
    /// </summary>
    private static IEnumerable<(string, int)> StacksIn(JObject saved) =>
        from stack in saved.Descendants().OfType<JObject>()
        where stack.ContainsKey("ItemId") && stack.ContainsKey("Quantity") && !stack.Path.Contains("Appearance")
        select ((string)stack["ItemId"]!, (int)stack["Quantity"]!);

    private void Move()
    {
        var (from, to, saw) = (AnyInventory(), AnyInventory(), Game.Objects("saw")[0]);
        var creatures = Game.Objects("wolf").Concat(Game.Objects("deer")).ToList();
        // A case whose guard fails goes to default, as do 16 to 39, so at least 24 draws in 40
        // move items. A chosen death needs a second draw and comes about once in 160 moves.
        switch (_random.Next(40))
        {
            case 0 when _random.Next(4) == 0:
                Die();
                break;
            case 1 when HasLogs():
                Game.Do(
                    new BuildCommand(Globals.Configs.FurnitureRecipeTable["wall"], AnyCorner(), 90 * _random.Next(4))
                );
                // A refused build throws past this line, so the wood is written off only when it
                // was really spent.
                _gone.Add(("wood", 2));
                break;
            case 2 when HasLogs():
                Game.Do(new CraftCommand("club"));
                break;
            case 3 or 4 when HasLogs():
                Game.Do(new WorkbenchAddToQueueCommand(saw, "plank"));
                break;
            case 5 or 6:
                Game.Do(new WorkbenchTakeItemsCommand(saw, _random.Next(2)));
                break;
            case 7:
                Game.Do(new WorkbenchDiscardCommand(saw, _random.Next(2)));
                break;
            case 8 or 9 when creatures.Count > 0:
                Game.Game.CharacterInput.SetSpeed(0);
                Game.Do(new InteractionCommand(creatures[_random.Next(creatures.Count)], isRepeated: true));
                break;
            case 10 or 11:
                // Always roughly towards the middle, so as never to walk out of the location.
                var heading =
                    Fixture.Start
                    - Game.Avatar.Position
                    + new MPoint(_random.Next(-4000, 4000), _random.Next(-4000, 4000));
                Game.Game.CharacterInput.SetVector(MathHelper.LimitVector(heading, 1000).Vector);
                Game.Game.CharacterInput.SetSpeed(1);
                Game.Tick(8);
                Game.Game.CharacterInput.SetSpeed(0);
                break;
            case 12:
                Game.Do(new InventorySortCommand(from));
                break;
            case 13 when from.Owner is not User:
                Game.Do(new UserTakeAllCommand(from));
                break;
            case 14 or 15:
                Game.Do(new InventorySplitCommand(from, AnyCell(from)));
                break;
            default:
                // The quantity runs from -9 to 2, and both inventories and cells may be the same,
                // so odd requests are tried as well as plain ones.
                Game.Do(new InventoryMoveCommand(from, AnyCell(from), to, AnyCell(to), _random.Next(-9, 3)));
                break;
        }
    }

    private void Die()
    {
        // Must come before the death: afterwards the new corpse, whose contents the saved location
        // still shows, would be written off here and counted there as well.
        _gone.AddRange(Game.Objects("corpse").SelectMany(corpse => StacksIn(JsonEncoder.ToJson(corpse))));
        Game.Do(() => Game.Avatar.Health = 0);
        Game.Do(new KillDyingAvatarCommand());
        Game.Tick();
        Game.Enter();
    }

    /// <summary>The commands leave it to their callers to check for a shortage.</summary>
    private bool HasLogs() => Game.Count("wood", Game.Objects("chest")[0]) >= 2;

    /// <summary>
    /// Gives multiples of 4000 from 8000 to 32,000, inside the building zone of 40,000.
    /// </summary>
    private MPoint AnyCorner() => new(4000 * _random.Next(2, 9), 4000 * _random.Next(2, 9));

    /// <summary>
    /// A draw of 2 needs exactly one corpse; with none or several it goes to the chest, whose share
    /// then rises from a quarter to a half.
    /// </summary>
    private InventoryWithOwner AnyInventory() =>
        _random.Next(4) switch
        {
            0 => Game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots),
            1 => Game.User.GetInventoryWithOwner(InventoryType.InventoryBag),
            2 when Game.Objects("corpse") is [var corpse] => corpse.GetInventoryWithOwner(InventoryType.InventoryBag),
            _ => Game.Objects("chest")[0].GetInventoryWithOwner(InventoryType.InventoryBag),
        };

    /// <summary>
    /// A bag's cells run from 0 to its capacity less one; another kind of inventory gets 0 to 5.
    /// </summary>
    private int AnyCell(InventoryWithOwner pair) => _random.Next(pair.Inventory is InventoryBag bag ? bag.Capacity : 6);
}
